using PrimalScope.Game;
using PrimalScope.Kits;

namespace PrimalScope.Bench;

/// <summary>A bullet camera ride in a running hunting level: its last kill, at a target brought in front of the sight.</summary>
internal static class BulletRide
{
    private const float TargetDistance = 40f;

    /// <summary>Puts a living target in line, makes it the level's last kill and fires; true when the ride has begun.</summary>
    public static bool Start(HeadlessHost host)
    {
        var gun = Gun.instance;
        var levels = LevelsHandler.instance;
        if (gun is null || levels is null || gun.NormalCamera is not { } view || TargetZone(host) is not { } zone) return false;
        DamageManager.KilledAnimal = levels.Total_TargetCount - 1;
        // Twice: the first frame lets the sight see the target, the second puts it back where the creature has walked from.
        for (var i = 0; i < 2; i++)
        {
            var root = zone.Transform.Root;
            root.Position += view.Transform.Position + view.Transform.Forward * TargetDistance - zone.Transform.Position;
            host.Step();
        }
        gun.Shoot();
        return gun.RidingBullet;
    }

    /// <summary>Lands the shot at once (as a click would) and runs on until the level's panels have settled.</summary>
    public static void Land(HeadlessHost host)
    {
        if (Gun.instance is { } gun) gun.SkipRide();
        host.StepSeconds(5f);
    }

    private static HitReceiver? TargetZone(HeadlessHost host)
    {
        foreach (var o in host.Engine.SceneObjects)
            if (o.ActiveInHierarchy && o.CompareTag("Body") && o.GetComponent<HitReceiver>() is { } zone &&
                o.Transform.Root.GameObject.GetComponent<DamageManager>() is { Dead: false })
                return zone;
        return null;
    }
}
