namespace PrimalScope.Game.Tests;

/// <summary>The main pieces of the running gameplay scene, found through the host by type, tag and name.</summary>
internal sealed class GameplayParts(HeadlessHost host)
{
    public HudParts Hud { get; } = new(host);

    public LevelsHandler Levels => host.FindOfType<LevelsHandler>();

    public Game_Handler Theming => host.FindOfType<Game_Handler>();

    public GameObject Player => host.FindWithTag("Player");

    public GameTerrain Terrain => host.FindOfType<HuntingField>().Ground!;

    /// <summary>The table entry of the level being played.</summary>
    public LevelEntry? Entry => LevelTables.Current.For(MM_Script.CheckAnimal)[Global_Scripts.CurrLevelIndex];

    /// <summary>The gameplay screen's elements.</summary>
    internal sealed class HudParts(HeadlessHost host)
    {
        public GamePlay_GUI_Handler Screen => host.FindOfType<GamePlay_GUI_Handler>();
        public Timer Timer => host.FindOfType<Timer>();
        public count Tallies => host.FindOfType<count>();
        public TypingText Briefing => host.FindOfType<TypingText>();
        public Button ObjectiveOk => host.Find<Button>("ObjectivePanel/OK");
        public Button Pause => host.Find<Button>("Pause");
        public Button Resume => host.Find<Button>("PausedPanel/Resume");
        public Button PauseRestart => host.Find<Button>("PausedPanel/Restart");
        public Button PauseHome => host.Find<Button>("PausedPanel/Home");
        public Button SuccessNext => host.Find<Button>("SuccessPanel/Next");
        public Button SuccessRestart => host.Find<Button>("SuccessPanel/Restart");
        public Button SuccessHome => host.Find<Button>("SuccessPanel/Home");
        public Button FailedRestart => host.Find<Button>("FailedPanel/Restart");
        public Button FailedHome => host.Find<Button>("FailedPanel/Home");
        public Button TutorialClose => host.Find<Button>("TutorialImg/Close");
    }
}
