using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The mission scene "Game_Play", built as a level editor would: the hunting ground of the mission's environment
/// with the gameplay screen and player rig of the hunting scene, the objectives of every mission of the campaign
/// (the one being played with its dogs, checkpoints, fuel tank and cages in place), the staged opening handed over
/// by the START button, the per-mission start markers, the fade overlay, the kill counter and the message panel.
/// </summary>
public static partial class MissionScene
{
    public const string Name = MM_Script.MissionScene;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build()
    {
        var mission = PlayedMission();
        var plan = MissionCampaign.Current.For(mission);
        // The theming dresses the ground from the menu's environment code; a mission brings its own environment.
        MM_Script.CheckEnv = (MM_Script.CheckAnimal == 2 ? 4 : 1) + (int)plan.Ground;
        var shared = SharedContent.Instance;

        var world = GameplayScene.BuildWorld(plan.Ground, shared);
        // A mission is won by its objectives, never by the hunting screen's kill goal.
        var kills = new int[MissionCampaign.MissionCount];
        Array.Fill(kills, int.MaxValue);
        var hud = GameplayScene.BuildHud(shared, kills);
        var player = GameplayScene.BuildPlayer(hud, RifleCatalogue.Build(plan.Ground, shared.Skies));
        var view = player.View.GetComponent<Camera>()!;
        GameplayScene.PlaceLandmarks(world.Terrain, world.Props, view);
        GameplayScene.FenceHuntingGround(world.Terrain);
        GameplayScene.ShowHealthWithPredators(hud);
        var theming = GameplayScene.BuildTheming(world, player, shared);
        GameplayScene.BuildQualityAdjuster();

        var props = new MissionProps();
        var ground = new MissionGround(world.Terrain, StartOf(world.Terrain, mission));
        var screen = hud.Screen;
        var flow = new GameObject(nameof(MissionFlow)).AddComponent<MissionFlow>();
        flow.screen = screen;
        // Blind until the hand-over, so the opening costs the staging camera's drawing alone.
        flow.playerView = view;
        flow.playerViewFar = view.FarClipPlane;
        view.FarClipPlane = view.NearClipPlane * 2f;
        var handler = BuildObjectives(flow, player.Player);
        var overlay = BuildMissionHud(screen, handler, flow, plan);
        handler.toFade = overlay;
        var creatures = CreatureCatalogue.Build(SpeciesOf(plan));
        handler.AllObjectives = BuildMissions(plan, ground, props, creatures, flow);
        flow.objectives = handler;
        // A mission that opens without a kill objective times its countdown by all the dogs it holds.
        handler.Enemies = plan.Steps.Where(s => s.Task == MissionTask.Dogs).Sum(s => s.Count);
        flow.objectiveTexts = [.. plan.Steps.Select(s => s.Text)];

        BuildMarkers(world.Terrain, player.Player, props);
        var staging = BuildStaging(plan, ground, props, creatures, player.Player);
        theming.AnimalsParent = staging.Anm;
        flow.staging = staging;
        BuildCamp(ground, props, plan, handler.AllObjectives[plan.Index].All[0]);
    }

    /// <summary>The mission index to play: <c>CurrLevelIndex</c>, or the nearest mission (logged) when it is past the campaign.</summary>
    private static int PlayedMission()
    {
        var index = Global_Scripts.CurrLevelIndex;
        if ((uint)index < MissionCampaign.MissionCount) return index;
        var played = Math.Clamp(index, 0, MissionCampaign.MissionCount - 1);
        DebugLog.LogError($"Mission {index} is not in the campaign (missions 0 to {MissionCampaign.MissionCount - 1}); playing mission {played}");
        Global_Scripts.CurrLevelIndex = played;
        return played;
    }

    /// <summary>Each mission starts the ranger at another of the ground's lookouts.</summary>
    private static Vector3 StartOf(GameTerrain terrain, int mission) =>
        terrain.SpawnPoints.Count > 0 ? terrain.SpawnPoints[mission % terrain.SpawnPoints.Count] : terrain.GroundPoint(0f, -120f);

    /// <summary>The objectives behaviour; the player rig is its first rig, and no second character is offered.</summary>
    private static ObjectiveHandler BuildObjectives(MissionFlow flow, GameObject player)
    {
        var handler = new GameObject(nameof(ObjectiveHandler)).AddComponent<ObjectiveHandler>();
        handler.players = player;
        handler.LevelsOrder = [.. Enumerable.Range(0, MissionCampaign.MissionCount)];
        return handler;
    }

    /// <summary>The species the mission's scene shows: guard dogs, the animals in its cages and its staged animals.</summary>
    private static IEnumerable<CreatureKind> SpeciesOf(MissionPlan plan)
    {
        string[] names = [DogSpecies, CagedSpecies(plan.Ground), StagedWild(plan.Ground), StagedDinosaur(plan.Index)];
        foreach (var name in names)
            if (CreatureKindTable.Find(name) is { } kind) yield return kind;
    }
}
