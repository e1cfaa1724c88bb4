using PrimalScope.Game.Content;
using PrimalScope.Kits;

namespace PrimalScope.Game;

public static partial class MissionScene
{
    /// <summary>Where the staged animals walk: this far ahead of the ranger's start.</summary>
    private const float StageDistance = 38f;

    private const float StageRadius = 7f;

    /// <summary>How far the staging camera stands back from the staged animals.</summary>
    private const float StageViewDistance = 24f;

    /// <summary>The wild animals staged in the opening on each ground.</summary>
    public static string StagedWild(Theme ground) => ground switch
    {
        Theme.Snow => "Wolf",
        Theme.Desert => "Camel",
        _ => "Stag",
    };

    private static readonly string[] StagedDinosaurs = ["Rex", "Stego", "Bronto"];

    public static string StagedDinosaur(int mission) => StagedDinosaurs[mission % StagedDinosaurs.Length];

    /// <summary>
    /// The ranger's rig laid out for the objectives' rig choice (the body first, the view, the map marker third),
    /// and a start marker per mission at its lookout for <see cref="position_script"/>, facing the middle of the ground.
    /// </summary>
    private static void BuildMarkers(GameTerrain terrain, GameObject player, MissionProps props)
    {
        var rig = player.Transform;
        var view = rig.GetChild(0);
        view.SetParent(null);
        props.RangerBody(rig);
        view.SetParent(rig);
        EngineObject.Instantiate(props.Flag, rig).Name = "MapMarker";

        var root = new GameObject("Change_Position");
        var markers = new GameObject?[MissionCampaign.MissionCount];
        for (var m = 0; m < markers.Length; m++)
        {
            var start = StartOf(terrain, m);
            markers[m] = Marker(root.Transform, start, QuaternionMath.Euler(0f, MathF.Atan2(-start.X, -start.Z) * Mathf.Rad2Deg, 0f), $"Mission{m}");
        }
        var placing = new GameObject(nameof(position_script)).AddComponent<position_script>();
        placing.Main_Player = player;
        placing.Change_Position = markers;
        placing.playerscript = player.GetComponent<CharacterController>();
        rig.Rotation = markers[Global_Scripts.CurrLevelIndex]!.Transform.Rotation;
    }

    /// <summary>
    /// The opening: a staging camera over the mission's own animals walking a loop ahead of the ranger, each
    /// stopping now and then in a burst of fire, until the START button hands over to the ranger.
    /// </summary>
    private static StatementAnimals BuildStaging(MissionPlan plan, MissionGround ground, MissionProps props, CreatureCatalogue creatures, GameObject player)
    {
        var spot = ground.At(0f, StageDistance);
        var camera = new GameObject("StagingCamera");
        var back = Vector3.Normalize(ground.Start - spot) * StageViewDistance;
        camera.Transform.Position = ground.OnGround(spot + back) + new Vector3(0f, 3f, 0f);
        // Aimed a little under the animals, so they walk in the upper half of the screen, above the briefing.
        camera.Transform.LookAt(spot - new Vector3(0f, 1.5f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.Depth = 5f;
        lens.FieldOfView = 40f;
        lens.FarClipPlane = 1000f;
        lens.CullingMask = GameplayRig.WorldMask | (1 << GameplayRig.AnimalLayer);

        var staged = new GameObject("StagedAnimals");
        var stage = staged.AddComponent<StatementAnimals>();
        stage.Camera1 = camera;
        stage.player = player;
        stage.Anm = staged;
        stage.Animals = new GameObject?[MissionCampaign.MissionCount];
        stage.Dinosaurs = new GameObject?[MissionCampaign.MissionCount];
        var stop = StagedStop();
        for (var m = 0; m < MissionCampaign.MissionCount; m++)
        {
            stage.Animals[m] = StagedGroup(staged.Transform, $"Animals{m}", m == plan.Index ? creatures.Template(StagedWild(plan.Ground)) : null, spot, ground, props, stop, dinosaur: false);
            stage.Dinosaurs[m] = StagedGroup(staged.Transform, $"Dinosaurs{m}", m == plan.Index ? creatures.Template(StagedDinosaur(plan.Index)) : null, spot, ground, props, stop, dinosaur: true);
        }
        return stage;
    }

    /// <summary>The staged animals' stop: an event-only clip, so the animal holds its pose while it stands in the fire.</summary>
    private static AnimationClip StagedStop()
    {
        var clip = new AnimationClip("StagedStop", 2f);
        clip.AddEvent(new AnimationEvent(0.05f, nameof(playevents_dino.dinogr)));
        clip.AddEvent(new AnimationEvent(0.9f, nameof(playevents_dino.dinogr1)));
        return clip;
    }

    private static GameObject StagedGroup(Transform parent, string name, GameObject? template, Vector3 spot, MissionGround ground, MissionProps props, AnimationClip stop, bool dinosaur)
    {
        var group = new GameObject(name, parent);
        group.SetActive(false);
        if (template == null) return group;
        // A staged herd of dinosaurs takes its place one step nearer the camera than the scene set it.
        if (dinosaur) group.AddComponent<DinosaurTransform>();
        group.Transform.Rotation = QuaternionMath.Euler(0f, ground.Facing + 180f, 0f);
        var loop = new Transform[6];
        for (var i = 0; i < loop.Length; i++)
        {
            var a = i * MathF.PI * 2f / loop.Length;
            loop[i] = new GameObject($"Waypoint{i}", group.Transform).Transform;
            loop[i].Position = ground.OnGround(spot + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * StageRadius);
        }
        var animal = EngineObject.Instantiate(template, loop[0].Position, Quaternion.Identity, group.Transform);
        var path = animal.AddComponent<WaypointPathMover>();
        path.Waypoints = loop;
        path.Speed = dinosaur ? 2.5f : 3f;
        var clips = animal.GetComponent<Animation>()!;
        var cycle = animal.AddComponent<AnimationCrossFade>();
        cycle.clips = [clips.GetClip(CreatureClips.Walk)!, clips.GetClip(CreatureClips.Idle)!, stop];
        cycle.crossFade = true;
        var events = animal.AddComponent<playevents_dino>();
        events.sp = path;
        events.dinosaur = animal;
        events.particle_fire = EngineObject.Instantiate(props.Fire, animal.Transform);
        events.particle_fire.SetActive(false);
        return group;
    }

    /// <summary>
    /// The poachers' camp at the first objective: tents and crates cloned onto random slots around its fire, which
    /// the camp switches on when the scene starts and the first objective shows.
    /// </summary>
    private static void BuildCamp(MissionGround ground, MissionProps props, MissionPlan plan, Objective first)
    {
        var centre = ground.At(plan.Steps[0].Bearing, plan.Steps[0].Distance + 12f);
        var camp = new GameObject("PoachersCamp");
        var fire = EngineObject.Instantiate(props.Fire, centre, Quaternion.Identity, camp.Transform);
        fire.SetActive(false);
        var slots = new GameObject("Targets_Root", camp.Transform);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var slot = new GameObject($"Slot{i}", slots.Transform);
            slot.Transform.Position = ground.OnGround(centre + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 7f);
            slot.Transform.Rotation = QuaternionMath.Euler(0f, -a * Mathf.Rad2Deg, 0f);
        }
        camp.SetActive(false);
        var handler = new GameObject(nameof(MissionHandler)).AddComponent<MissionHandler>();
        handler.Targets_Root = slots;
        handler.TargetsObject = [props.Tent, props.Crate];
        handler.TargetCount = [2, 3];
        handler.Total_TargetCount = 5;
        handler.EnableObjects = [fire];
        first.Use = true;
        first.AsociatedObjectsToEnable = [camp];
    }
}
