using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// What a shot does to the animals it passes: every calm animal within <see cref="Radius"/> of the bullet's path,
/// from the muzzle to where it stopped, takes fright with its herd; a predator there turns on the shooter instead
/// (one that has not yet turned aggressive does so at once). A hit is a shot that stopped on the animal, so it
/// frightens or provokes it too.
/// </summary>
internal static class ShotAlarm
{
    /// <summary>How near the bullet's path an animal notices it, in units.</summary>
    public const float Radius = 6f;

    // Reused by every shot, so a shot costs no garbage; only the frame thread touches them.
    private static readonly List<GameObject> Bodies = [];
    private static readonly List<AnimalAlarm> Calm = [];

    public static void AfterShot(Vector3 from, Vector3 to)
    {
        Bodies.Clear();
        Calm.Clear();
        GameObject.FindGameObjectsWithTag("Body", Bodies);
        var calm = Calm;
        foreach (var body in Bodies)
        {
            var change = body.GetComponentInParent<ChangeAi>();
            if (change != null)
            {
                if (change.IsActiveAndEnabled && AnimalAlarm.DistanceToSegment(change.Transform.Position, from, to) <= Radius)
                    change.InstiateAggrasiveAnimal();
                continue;
            }
            var fright = body.GetComponentInParent<AnimalAlarm>();
            if (fright != null && !calm.Contains(fright)) calm.Add(fright);
            var hunter = body.GetComponentInParent<AnimalAi>();
            if (hunter != null && hunter.IsActiveAndEnabled && AnimalAlarm.DistanceToSegment(hunter.Transform.Position, from, to) <= Radius)
                hunter.Provoke();
        }
        AnimalAlarm.AlarmAlong(calm, from, to, Radius, from);
        Bodies.Clear();
        Calm.Clear();
    }
}
