/*
 * Gives tests typed access to the running gameplay scene through a SceneLookup. Scene objects are
 * looked up again on each read, so a property follows changes in the scene while a reference kept
 * from it does not. The level entry comes from static game state instead, so it depends on the
 * level choice held there.
 */
namespace PrimalScope.Game.Tests;

/// <summary>The main pieces of the running gameplay scene, found through the engine by type, tag and name.</summary>
internal sealed class GameplayParts(SceneLookup scene)
{
    /// <summary>
    /// Built once and kept, which is harmless before the elements exist because the constructor
    /// only stores the lookup.
    /// </summary>
    public HudParts Hud { get; } = new(scene);

    public LevelsHandler Levels => scene.FindOfType<LevelsHandler>();

    public Game_Handler Theming => scene.FindOfType<Game_Handler>();

    public GameObject Player => scene.FindWithTag("Player");

    public GameTerrain Terrain => scene.FindOfType<HuntingField>().Ground!;

    /// <summary>The table entry of the level being played.</summary>
    public LevelEntry? Entry => LevelTables.Current.For(MM_Script.CheckAnimal)[Global_Scripts.CurrLevelIndex];

    /// <summary>The gameplay screen's elements.</summary>
    internal sealed class HudParts(SceneLookup scene)
    {
        public GamePlay_GUI_Handler Screen => scene.FindOfType<GamePlay_GUI_Handler>();
        public Timer Timer => scene.FindOfType<Timer>();
        public count Tallies => scene.FindOfType<count>();
        public TypingText Briefing => scene.FindOfType<TypingText>();
        /// <summary>
        /// Restart and Home occur under several panels, so the path names the panel to tell them
        /// apart.
        /// </summary>
        public Button ObjectiveOk => scene.Find<Button>("ObjectivePanel/OK");
        public Button Pause => scene.Find<Button>("Pause");
        public Button Resume => scene.Find<Button>("PausedPanel/Resume");
        public Button PauseRestart => scene.Find<Button>("PausedPanel/Restart");
        public Button PauseHome => scene.Find<Button>("PausedPanel/Home");
        public Button SuccessNext => scene.Find<Button>("SuccessPanel/Next");
        public Button SuccessRestart => scene.Find<Button>("SuccessPanel/Restart");
        public Button SuccessHome => scene.Find<Button>("SuccessPanel/Home");
        public Button FailedRestart => scene.Find<Button>("FailedPanel/Restart");
        public Button FailedHome => scene.Find<Button>("FailedPanel/Home");
        public Button TutorialClose => scene.Find<Button>("TutorialImg/Close");
    }
}
