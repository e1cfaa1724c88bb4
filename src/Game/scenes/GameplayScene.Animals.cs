using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Height of the invisible walls round the hunting ground and over the lake, for the walkable grid.</summary>
    private const float BarrierHeight = 2000f;

    /// <summary>Side of the squares the ground is tested for water in, in units.</summary>
    private const float WetTile = 4f;

    /// <summary>How far from the lake's middle, in lake radii, wet ground still belongs to the lake.</summary>
    private const float LakeReach = 1.6f;

    /// <summary>The player's walking capsule, which a bite must reach.</summary>
    private const float PlayerRadius = 0.4f;
    private const float PlayerHeight = 1.8f;

    /// <summary>
    /// Brings the level's creatures to life: every template wanders and takes fright; in the levels where attackers
    /// hunt, each attacker also turns into its aggressive counterpart once the player comes near.
    /// </summary>
    private static void EquipAnimals(CreatureCatalogue creatures, LevelEntry? entry)
    {
        var table = AnimalTable.Current;
        var attackers = entry is not null && AnimalTable.AttackersIn(entry.Set, entry.Level);
        var watchers = new List<ChangeAi>();
        var hunters = new List<AnimalAi>();
        foreach (var creature in creatures.Entries)
        {
            var behaviour = table[creature.Name];
            var template = creature.Template;
            var enemy = Wanderer(template, creature, behaviour);
            var fright = template.AddComponent<AnimalAlarm>();
            fright.Herd = creature.Name;
            fright.HerdRadius = behaviour.Herd;
            fright.FleeSeconds = behaviour.Flee;
            fright.RunSpeed = behaviour.Run;
            fright.Wander = enemy;
            fright.Agent = template.GetComponent<NavMeshAgent>();
            if (!attackers || !behaviour.Attacks) continue;
            var change = template.AddComponent<ChangeAi>();
            change.max_followdistance = behaviour.Notice;
            change.AggrasiveModel = Aggressive(creatures, creature, behaviour);
            template.AddComponent<Predator>();
            watchers.Add(change);
            if (change.AggrasiveModel != null) hunters.Add(change.AggrasiveModel.GetComponent<AnimalAi>()!);
        }
        if (watchers.Count == 0) return;
        var sight = new GameObject(nameof(PredatorSight)).AddComponent<PredatorSight>();
        sight.Watchers = [.. watchers];
        sight.Hunters = [.. hunters];
    }

    /// <summary>The parts every living creature carries: health, its walking capsule, the wanderer and its ground check, a resting agent.</summary>
    private static Enemy Wanderer(GameObject template, CreatureEntry creature, AnimalEntry behaviour)
    {
        var health = template.GetComponent<AnimalHealth>();
        if (health != null) health.HitPoints = behaviour.Health;
        // Bullets and sight lines pass the walking capsule and meet the hit zones inside it.
        template.Layer = Physics.IgnoreRaycastLayer;
        var body = template.AddComponent<CharacterController>();
        var radius = Math.Clamp(creature.Bounds.Size.X * 0.6f, 0.2f, 1.6f);
        var height = MathF.Max(creature.Height, radius * 2f + 0.05f);
        body.Radius = radius;
        body.Height = height;
        body.Center = new Vector3(0f, height * 0.5f, 0f);
        var enemy = template.AddComponent<Enemy>();
        enemy.Speed = behaviour.Walk;
        // Wandering is a walk; the run is kept for flight and the charge.
        enemy.RunPose = "Walk";
        template.AddComponent<KeepToGround>().Wanderer = enemy;
        var agent = template.AddComponent<NavMeshAgent>();
        agent.Speed = behaviour.Run;
        agent.Acceleration = behaviour.Run * 2f;
        agent.AngularSpeed = 360f;
        agent.Enabled = false;
        return enemy;
    }

    /// <summary>The aggressive counterpart: the same look, zones and health, chasing and biting through the animal-AI kit.</summary>
    private static GameObject? Aggressive(CreatureCatalogue creatures, CreatureEntry creature, AnimalEntry behaviour)
    {
        var template = creatures.NewTemplate(creature.Name);
        if (template == null) return null;
        template.Name = creature.Name + "_Aggressive";
        GameplayRig.EquipTarget(template, creature);
        var enemy = Wanderer(template, creature, behaviour);
        enemy.Enabled = false;
        var hunter = template.AddComponent<AnimalAi>();
        hunter.Wander = enemy;
        hunter.Agent = template.GetComponent<NavMeshAgent>();
        hunter.RunSpeed = behaviour.Run;
        hunter.NoticeDistance = behaviour.Notice;
        hunter.GiveUpDistance = behaviour.GiveUp;
        hunter.BiteRange = behaviour.Reach;
        hunter.BiteInterval = behaviour.BiteEvery;
        hunter.BiteVolume = Jaws(template, behaviour);
        template.AddComponent<Predator>();
        return template;
    }

    /// <summary>
    /// The bite: a trigger on the jaw, large enough to reach a standing player from where the animal stops to bite,
    /// that hurts the player through <see cref="damageGiver"/>.
    /// </summary>
    private static GameObject? Jaws(GameObject template, AnimalEntry behaviour)
    {
        var jaw = template.Transform.FindDeep(CreatureSkeleton.Names[CreatureSkeleton.Jaw]);
        if (jaw == null) return null;
        var jaws = new GameObject("Jaws", jaw) { Layer = Physics.IgnoreRaycastLayer };
        var at = jaw.Position - template.Transform.Position;
        var ahead = MathF.Max(0f, behaviour.Reach - at.Z - PlayerRadius);
        var above = MathF.Max(0f, at.Y - PlayerHeight);
        var sphere = jaws.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = MathF.Sqrt(ahead * ahead + above * above) + 0.5f;
        jaws.AddComponent<damageGiver>().DamageHealth = (int)MathF.Round(behaviour.Bite);
        return jaws;
    }

    /// <summary>
    /// Marks the lake and everything beyond the hunting ground as closed on the walkable grid, so creatures stay out
    /// of the water and inside the ground whatever the terrain looks like (wherever it calls the lake's hollow wet).
    /// </summary>
    internal static void FenceHuntingGround(GameTerrain terrain)
    {
        var root = new GameObject("AnimalBounds");
        var half = TerrainGenerator.HuntingHalfSize;
        var wide = terrain.Size * 2f;
        Barrier(root, new Vector3(0f, 0f, half + wide * 0.5f), new Vector3(wide, BarrierHeight, wide));
        Barrier(root, new Vector3(0f, 0f, -half - wide * 0.5f), new Vector3(wide, BarrierHeight, wide));
        Barrier(root, new Vector3(half + wide * 0.5f, 0f, 0f), new Vector3(wide, BarrierHeight, wide));
        Barrier(root, new Vector3(-half - wide * 0.5f, 0f, 0f), new Vector3(wide, BarrierHeight, wide));
        // The lake or pond as runs of wet tiles along X, one barrier a run. A river stays open: it is the only way
        // from one bank to the other, and creatures ford it.
        var lake = new Vector2(terrain.LakeCenter.X, terrain.LakeCenter.Z);
        var shore = terrain.LakeRadius * LakeReach;
        for (var z = -half; z < half; z += WetTile)
        {
            var run = float.NaN;
            for (var x = -half; x <= half; x += WetTile)
            {
                var middle = new Vector2(x + WetTile * 0.5f, z + WetTile * 0.5f);
                var wet = x < half && Vector2.Distance(middle, lake) < shore && terrain.IsWet(middle.X, middle.Y);
                if (wet && float.IsNaN(run)) run = x;
                if (wet || float.IsNaN(run)) continue;
                Barrier(root, new Vector3((run + x) * 0.5f, 0f, z + WetTile * 0.5f), new Vector3(x - run, BarrierHeight, WetTile));
                run = float.NaN;
            }
        }
    }

    private static void Barrier(GameObject root, Vector3 center, Vector3 size)
    {
        var barrier = new GameObject("Barrier", root.Transform);
        barrier.Transform.Position = center;
        barrier.AddComponent<NavMeshObstacle>().Size = size;
    }
}
