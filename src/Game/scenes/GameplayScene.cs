using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The hunting scene "gameplay", built as a level editor would: one terrain with its props, dressed as forest, snow
/// or desert by <see cref="Game_Handler"/>; the gameplay screen on the object tagged "GameController"; the countdown;
/// the level setup with a content group for every level of both sets; the player at one of the terrain's lookouts.
/// The level's targets are sent out by the objective panel's OK button, together with the start of play.
/// </summary>
public static partial class GameplayScene
{
    public const string Name = "gameplay";

    /// <summary>Each environment's ground is the same for every level; each grows from its own seed.</summary>
    public static int TerrainSeed(Theme theme) => theme switch
    {
        Theme.Snow => 23,
        Theme.Desert => 41,
        _ => 7,
    };

    public const int SlotCount = LevelTables.MaxSpawned;

    /// <summary>Seconds below 20 frames per second before the resolution drops a step.</summary>
    public const float SlowFrameRateSeconds = 5f;

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build()
    {
        var tables = LevelTables.Current;
        var table = tables.For(MM_Script.CheckAnimal);
        var entry = table[Global_Scripts.CurrLevelIndex];
        var theme = Game_Handler.ThemeOf(MM_Script.CheckEnv);
        var shared = SharedContent.Instance;

        var world = BuildWorld(theme, shared);
        var hud = BuildHud(shared, table.Kills());
        var player = BuildPlayer(hud, RifleCatalogue.Build(theme, shared.Skies));
        PlaceLandmarks(world.Terrain, world.Props, player.View.GetComponent<Camera>()!);
        var creatures = CreatureCatalogue.Build(SpeciesOf(entry));
        EquipCreatures(creatures);
        EquipAnimals(creatures, entry);
        FenceHuntingGround(world.Terrain);
        var levels = BuildLevel(tables, table, world.Terrain, player.Player, creatures);
        hud.ObjectiveOk.OnClick.AddListener(levels.Target_Instantiater);
        ShowHealthWithPredators(hud);
        BuildThermalButton(hud, levels);
        var theming = BuildTheming(world, player, shared);
        theming.AnimalsParent = levels.DinoLevels;
        BuildQualityAdjuster();
    }

    /// <summary>What every gameplay scene stands on: the sun, the ground with its props and water, and the prop libraries.</summary>
    internal sealed record World(Light Sun, GameTerrain Terrain, GameObject Ground, PropLibrary[] Libraries, PropRenderers Props, GameObject ForestOnly, GameObject Water);

    /// <summary>The hunting ground of <paramref name="theme"/> with its props and water.</summary>
    internal static World BuildWorld(Theme theme, SharedContent shared)
    {
        var sun = ThemeLighting.Apply(Theme.Forest, shared.Skies.Forest);
        var terrain = TerrainGenerator.Generate(theme, TerrainSeed(theme));
        // The ground's colouring is baked into its meshes, so it is made for the chosen look; the theming swaps its material.
        var ground = TerrainBuilder.Build(terrain, theme, shared.TerrainMaterials.For(theme));
        var libraries = new[] { PropLibrary.Build(Theme.Snow), PropLibrary.Build(Theme.Forest), PropLibrary.Build(Theme.Desert) };
        var forestOnly = new GameObject("ForestTree");
        var props = BuildProps(terrain, libraries[LookIndex(theme)], forestOnly);
        forestOnly.SetActive(false);
        var water = BuildWater(terrain, libraries[LookIndex(theme)]);
        return new World(sun, terrain, ground, libraries, props, forestOnly, water);
    }

    /// <summary>The environment theming with its weather on the player's view, and the ground and props it dresses.</summary>
    internal static Game_Handler BuildTheming(World world, PlayerParts player, SharedContent shared)
    {
        var weather = new GameObject("Weather", player.View.Transform);
        var snowfall = EngineObject.Instantiate(Weather.Snowfall(), weather.Transform);
        snowfall.SetActive(false);
        var rain = EngineObject.Instantiate(Weather.Rain(), weather.Transform);
        rain.SetActive(false);

        var theming = new GameObject("Game_Handler").AddComponent<Game_Handler>();
        theming.Snowfalling = snowfall;
        theming.Raining = rain;
        theming.water = world.Water;
        theming.SnowSound = Ambience("SnowSound", shared.Sounds.SnowAmbience);
        theming.ForestSound = Ambience("ForestSound", shared.Sounds.ForestAmbience);
        LoopingSound.Make("HuntMusic", shared.Sounds.HuntingBed, AudioGroup.Music, LoopingSound.HuntMusicVolume);
        theming.ForestTree = world.ForestOnly;
        theming.directionallight = world.Sun.GameObject;
        theming.skyboxes = [shared.Skies.Snow, shared.Skies.Forest, shared.Skies.Desert];
        theming.ScopeCupemap = [shared.Skies.SnowReflection, shared.Skies.ForestReflection];
        theming.ScopeMaterial = player.ScopeMaterial;
        WireTerrain(theming, world.Ground, shared.TerrainMaterials);
        WireProps(theming, world.Props, world.Libraries);
        return theming;
    }

    internal static void BuildQualityAdjuster()
    {
        var quality = new GameObject(nameof(QualitySettingsAdjuster)).AddComponent<QualitySettingsAdjuster>();
        quality.thisSceneType = QualitySettingsAdjuster.SceneType.Gameplay;
        quality.timerForFPS_Low = SlowFrameRateSeconds;
    }

    /// <summary>Index of a theme's prop library and sky: 0 snow, 1 forest, 2 desert, the order of the theming's tables.</summary>
    private static int LookIndex(Theme theme) => theme switch
    {
        Theme.Snow => 0,
        Theme.Desert => 2,
        _ => 1,
    };

    private static void WireTerrain(Game_Handler theming, GameObject ground, TerrainMaterials materials)
    {
        var chunks = new List<Renderer>();
        ground.CollectInChildren(chunks, includeInactive: true);
        if (chunks.Count > 0)
        {
            theming.Terrain = chunks[0];
            theming.TerrainParts = [.. chunks.GetRange(1, chunks.Count - 1)];
        }
        theming.Snowterrain = materials.Snow;
        theming.forestterrain = materials.Forest;
        theming.desertterrain = materials.Desert;
        theming.forestterrainlow = materials.ForestLowDetail;
    }
}
