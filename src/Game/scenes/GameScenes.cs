using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The game's build list, for the app and for tests driving the game through a headless host, and the game's
/// registration with the hosts: once registered, every host that starts puts the game's static state back and
/// reports any problem of the level tables in its log.
/// </summary>
public static class GameScenes
{
    /// <summary>Environments of the <see cref="StartLevel"/> option, in order: forest, snow, desert.</summary>
    public const int EnvironmentCount = 3;

    public const int RifleCount = 10;

    /// <summary>The game as the hosts know it: its state is every changeable static field of the game and the kits.</summary>
    public static GameDefinition Definition { get; } = new()
    {
        StateAssemblies = [typeof(GameScenes).Assembly, typeof(Kits.ScaleTween).Assembly],
        HostStarted = static _ =>
        {
            LevelTables.Current.LogErrors();
            MissionCampaign.Current.LogErrors();
            AnimalTable.Current.LogErrors();
            PlayerSettings.ApplyAtStart();
        },
    };

    /// <summary>Registers the game with the hosts; the app, the tests and the benchmarks call it once at start.</summary>
    public static void Register() => GameHosting.Register(Definition);

    /// <summary>Build position of the rifle shop, right after the menu (its back button loads the scene before it).</summary>
    public const int RifleShopPosition = 2;

    /// <summary>
    /// The scenes in build order: 0 "start", 1 "menuscene", 2 the rifle shop, 3 "gameplay", 4 the ad loading
    /// screen "adsloading", 5 the mission scene "Game_Play".
    /// </summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } =
    [
        StartScene.Definition,
        MenuScene.Definition,
        RifleShopScene.Definition,
        GameplayScene.Definition,
        AdsLoadingScene.Definition,
        MissionScene.Definition,
    ];

    /// <summary>
    /// Puts a level choice into the game's state, as the menus would before loading <see cref="GameplayScene.Name"/>:
    /// <paramref name="set"/> 1 the dinosaur levels or 2 the wild-animal levels, <paramref name="environment"/> 0 forest,
    /// 1 snow, 2 desert, and 0-based <paramref name="level"/> and <paramref name="rifle"/>. A value out of range is
    /// logged and replaced by the first choice.
    /// </summary>
    public static void StartLevel(int set, int environment, int level, int rifle)
    {
        if (set is not (1 or 2))
        {
            DebugLog.LogError($"Level set {set} does not exist (1 dinosaurs, 2 wild animals); playing set 1");
            set = 1;
        }
        if ((uint)environment >= EnvironmentCount)
        {
            DebugLog.LogError($"Environment {environment} does not exist (0 forest, 1 snow, 2 desert); playing in the forest");
            environment = 0;
        }
        var levels = LevelTables.Current.For(set).Count;
        if ((uint)level >= (uint)levels)
        {
            DebugLog.LogError($"Level {level} is not in set {set} (levels 0 to {levels - 1}); playing level 0");
            level = 0;
        }
        if ((uint)rifle >= RifleCount)
        {
            DebugLog.LogError($"Rifle {rifle} does not exist (0 to {RifleCount - 1}); using rifle 0");
            rifle = 0;
        }
        MM_Script.CheckAnimal = set;
        // Environment codes 1-3 go with the dinosaur levels, 4-6 with the wild-animal levels.
        MM_Script.CheckEnv = (set == 1 ? 1 : 4) + environment;
        Global_Scripts.CurrLevelIndex = level;
        Guns_Selection.g_no = rifle;
    }
}
