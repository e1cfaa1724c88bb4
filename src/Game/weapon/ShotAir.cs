using System.Globalization;
using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// Bullet drop and a light wind, a choice of the player's (off unless chosen). The wind is drawn once per level: a
/// side from which it blows and a strength, so long shots need holdover on the reticle's marks.
/// </summary>
public static class ShotAir
{
    /// <summary>Downward pull on a bullet, units per second squared.</summary>
    public const float Gravity = 9.81f;

    public const float LightestWind = 2f, StrongestWind = 6f;

    /// <summary>The level's wind in units per second squared across the view; positive blows to the right.</summary>
    public static float Wind;

    public static bool On => PlayerSettings.IsOn(PlayerSettings.BulletDrop);

    /// <summary>A new wind for a new level.</summary>
    public static void DrawWind()
    {
        var strength = Rand.Range(LightestWind, StrongestWind);
        Wind = Rand.Range(0, 2) == 0 ? -strength : strength;
    }

    public static void Apply(BallisticBullet? bullet)
    {
        if (bullet == null || !On) return;
        bullet.GravityDrop = Gravity;
        bullet.Wind = bullet.Transform.Right * Wind;
    }

    /// <summary>"WIND 3.5 >>": the strength, with arrows the way it blows.</summary>
    public static string Readout() =>
        $"WIND {(Wind < 0f ? "<< " : "")}{MathF.Abs(Wind).ToString("0.0", CultureInfo.InvariantCulture)}{(Wind > 0f ? " >>" : "")}";
}
