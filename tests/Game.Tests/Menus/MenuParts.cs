namespace PrimalScope.Game.Tests;

/// <summary>The objects and buttons a player meets in the running menu scene, found through the host by type and name.</summary>
internal sealed class MenuParts(HeadlessHost host)
{
    private static readonly string[] HuntNames =
        ["DINOSAURS FOREST", "DINOSAURS SNOW", "DINOSAURS DESERT", "WILD ANIMALS FOREST", "WILD ANIMALS SNOW", "WILD ANIMALS DESERT"];

    public MM_Script Menu => host.FindOfType<MM_Script>();
    public MissionSelection Missions => host.FindOfType<MissionSelection>();
    public SettingPanel Settings => host.FindOfType<SettingPanel>();
    public MenuKeyboard Keyboard => host.FindOfType<MenuKeyboard>();
    public GameObject SettingsPanel => Settings.GameObject;
    public Button Play => host.Find<Button>("Playbtn");
    public Button SettingsButton => host.Find<Button>("SettingsBtn");
    public Button Exit => host.Find<Button>("ExitBtn");
    public Button Privacy => host.Find<Button>("PrivacyBtn");
    public Button ExitYes => host.Find<Button>("ExitPanel/Dialog/Yes");
    public Button ExitNo => host.Find<Button>("ExitPanel/Dialog/No");
    public Button PrivacyClose => host.Find<Button>("PrivacySubPanel/Notice/Close");
    public Button PrivacyRead => host.Find<Button>("PrivacySubPanel/Notice/Read");
    public Button Rate => host.Find<Button>("RateBtn");
    public Button More => host.Find<Button>("Morebtn");
    public Button EnvironmentBack => host.Find<Button>("EnvironmentSel/Box/Back");
    public Button LevelsBack => host.Find<Button>("BackMain");
    public Button SettingsClose => host.Find<Button>("SettingsPanel/Box/Close");
    public Button SoundSwitch => host.Find<Button>("SoundSwitch");
    public Button MusicSwitch => host.Find<Button>("MusicSwitch");
    public Text SoundLabel => SoundSwitch.Transform.GetChild(0).GetComponent<Text>()!;

    /// <summary>The six hunt choices: dinosaur forest, snow, desert, then wild-animal forest, snow, desert.</summary>
    public Button[] Hunts => [.. HuntNames.Select(host.Find<Button>)];
}
