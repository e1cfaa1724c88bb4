using PrimalScope.Kits;

namespace PrimalScope.Game;

// The game's name for this preset is all lower case.
#pragma warning disable CS8981
/// <summary>The bullets' camera preset: a bullet that finds a target in line keeps the shot followed.</summary>
public class follow : CameraPreset
#pragma warning restore CS8981
{
    /// <summary>The current shot is followed: its look-ahead scores the zone and slows the game near the target.</summary>
    public static bool followChk;

    public override void OnFirstDetected(RaycastHit hit, BallisticBullet bullet)
    {
        followChk = true;
        base.OnFirstDetected(hit, bullet);
    }

    public override void OnTargetDetected(RaycastHit hit, BallisticBullet bullet)
    {
        followChk = true;
        base.OnTargetDetected(hit, bullet);
    }
}
