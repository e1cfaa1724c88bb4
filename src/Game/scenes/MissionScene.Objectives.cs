/*
 * Builds the objective chain of every mission in the campaign, with real objects only for the one
 * being played. BuildMissions walks the plans and hands the played mission's steps to
 * BuildObjective, which picks a builder by task and wraps each result in an AssociatedObject.
 * Dogs, tanks, cages and flags are left inactive, so whoever runs the chain must switch them on.
 * The checkpoint is one shared object, and its steps add just a marker for where it goes.
 */
using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class MissionScene
{
    /// <summary>
    /// SpeciesOf looks this name up in CreatureKindTable and skips a name it doesn't find without
    /// an error, so it has to match an entry there.
    /// </summary>
    public const string DogSpecies = "Dog";

    /// <summary>Metres between two dogs or two cages of one objective.</summary>
    private const float Spacing = 6f;

    /// <summary>Where a rescue brings the ranger: this far short of the cages, on the way from the start.</summary>
    private const float RescueStandOff = 14f;

    /// <summary>The animal a poacher of each ground keeps caged.</summary>
    public static string CagedSpecies(Theme ground) => ground switch
    {
        Theme.Snow => "Fox",
        Theme.Desert => "Gazelle",
        _ => "Deer",
    };

    /// <summary>
    /// One mission per index of the campaign. The mission being played gets its objects in the scene; the others
    /// keep their chains as data only, since a scene plays one mission.
    /// </summary>
    private static Level[] BuildMissions(MissionPlan played, MissionGround ground, MissionProps props, CreatureCatalogue creatures, MissionFlow flow)
    {
        var missions = new Level[MissionCampaign.MissionCount];
        var checkpoint = props.Checkpoint;
        // Added once, ahead of the loop, because every checkpoint step refers to this same object;
        // adding it per step would stack components on it.
        checkpoint.AddComponent<MissionCheckpoint>().flow = flow;
        for (var m = 0; m < missions.Length; m++)
        {
            var plan = MissionCampaign.Current.For(m);
            var level = new Level { Name = $"Mission {m + 1}", All = new Objective[plan.Steps.Count] };
            for (var i = 0; i < plan.Steps.Count; i++)
            {
                var step = plan.Steps[i];
                // An unplayed mission still gets step.Count blank entries, so its objectives have
                // the same kinds and counts as the plan.
                level.All[i] = m == played.Index
                    ? BuildObjective(step, ground, props, creatures, flow, $"Objective{i}")
                    : new Objective { type = step.Kind, AsociatedObjects = [.. Enumerable.Range(0, step.Count).Select(_ => new AssociatedObject())] };
            }
            missions[m] = level;
        }
        return missions;
    }

    private static Objective BuildObjective(MissionStep step, MissionGround ground, MissionProps props, CreatureCatalogue creatures, MissionFlow flow, string name)
    {
        var root = new GameObject(name);
        var objective = new Objective { type = step.Kind };
        var entries = new AssociatedObject[step.Count];
        // Spacing / Distance is an angle in radians, turned into degrees to add to the bearing, so
        // Distance must not be zero. Three entries at 60 m sit at -5.7, 0 and +5.7 degrees from
        // it; two sit at -2.9 and +2.9.
        for (var e = 0; e < entries.Length; e++)
        {
            // Dogs and cages stand in a row across the bearing, the middle one on it.
            var at = ground.At(step.Bearing + (e - (entries.Length - 1) / 2f) * Spacing * Mathf.Rad2Deg / step.Distance, step.Distance);
            var facing = ground.FacingStart(at);
            // The checkpoint skips Placed: its marker stays active and gives the pose, while the
            // shared object travels as Prefab. Tanks and cages pass removed as false, so
            // DisableOnNext stays off for them.
            entries[e] = step.Task switch
            {
                MissionTask.Dogs => Placed(BuildGuardDog(creatures, props.Spray, root.Transform, at, facing, $"GuardDog{e}"), removed: true),
                MissionTask.Checkpoint => new AssociatedObject { DisableOnNext = true, Prefab = props.Checkpoint, AObject = Marker(root.Transform, at, facing, "CheckpointMarker") },
                MissionTask.Barrel => Placed(BuildTank(props, flow, root.Transform, at, facing), removed: false),
                MissionTask.Cages => Placed(BuildCage(props, creatures, flow, ground, root.Transform, at, facing, step.Ground, e), removed: false),
                _ => Placed(Placing(EngineObject.Instantiate(props.Flag, root.Transform), at, facing), removed: true),
            };
        }
        objective.AsociatedObjects = entries;
        // The stand lies on the step's bearing, short of the row's middle. Cages at 60 m put it at
        // 46 m; at 15 m the floor of 3 m applies instead of 1 m, which keeps it ahead of the
        // start.
        if (step.Task == MissionTask.Cages)
        {
            objective.SwitchPlayer = true;
            var stand = ground.At(step.Bearing, Math.Max(step.Distance - RescueStandOff, 3f));
            // Facing the cages: the ranger is turned this way when brought here.
            objective.PositionRef = Marker(root.Transform, stand, MissionGround.FacingFrom(stand, ground.At(step.Bearing, step.Distance)), "RescueStand").Transform;
        }
        return objective;
    }

    private static AssociatedObject Placed(GameObject placed, bool removed)
    {
        placed.SetActive(false);
        return new AssociatedObject { DisableOnNext = removed, AObject = placed };
    }

    /// <summary>
    /// Sets the position and rotation in the world, not relative to the parent, so callers attach
    /// the parent first.
    /// </summary>
    private static GameObject Placing(GameObject placed, Vector3 at, Quaternion facing)
    {
        placed.Transform.Position = at;
        placed.Transform.Rotation = facing;
        return placed;
    }

    private static GameObject Marker(Transform parent, Vector3 at, Quaternion facing, string name) =>
        Placing(new GameObject(name, parent), at, facing);

    private static GameObject BuildTank(MissionProps props, MissionFlow flow, Transform parent, Vector3 at, Quaternion facing)
    {
        var tank = props.Tank("PoachersTank", out var barrel, out var blast);
        tank.Transform.SetParent(parent, false);
        var fuse = barrel.AddComponent<FuelBarrel>();
        fuse.flow = flow;
        fuse.Blast = blast;
        fuse.HitSounds = [SharedContent.Instance.Sounds.ImpactFlesh];
        return Placing(tank, at, facing);
    }

    private static GameObject BuildCage(MissionProps props, CreatureCatalogue creatures, MissionFlow flow, MissionGround ground, Transform parent, Vector3 at, Quaternion facing, Theme theme, int index)
    {
        var cage = props.Cage($"Cage{index}", out var door, out var padlock);
        cage.Transform.SetParent(parent, false);
        Placing(cage, at, facing);
        var latch = padlock.AddComponent<CageLock>();
        latch.flow = flow;
        latch.Door = door;
        var template = creatures.Template(CagedSpecies(theme));
        // Without a template the cage is still returned and can be placed, but it has no captive
        // and the lock's Escape stays unset.
        if (template == null) return cage;
        var animal = EngineObject.Instantiate(template, at, facing, cage.Transform);
        animal.Name = "Captive";
        // Freed, it runs out through the door and away from the ranger's start.
        var path = animal.AddComponent<WaypointPathMover>();
        // Extends the line from the start through the cage by 40 m: a cage 60 m out gives a point
        // 100 m out. The lower bound of 1 avoids dividing by zero when the cage stands on the
        // start.
        var away = at + (at - ground.Start) * (40f / Math.Max(Vector3.Distance(at, ground.Start), 1f));
        var doorway = ground.OnGround(at + QuaternionMath.Rotate(facing, Vector3.UnitZ) * 4f);
        // The waypoints hang under the cage and not under the animal, which would otherwise carry
        // its own targets along as it runs.
        path.Waypoints = [Marker(cage.Transform, at, facing, "Inside").Transform, Marker(cage.Transform, doorway, facing, "Doorway").Transform,
            Marker(cage.Transform, ground.OnGround(away), facing, "Away").Transform];
        path.Loop = false;
        path.Speed = 6f;
        // Kept off so the captive stays put; the lock receives the mover through Escape.
        path.Enabled = false;
        latch.Escape = path;
        return cage;
    }
}
