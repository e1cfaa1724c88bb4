/*
 * Gives the menu tests one place that knows how the scene's objects are named and nested. Each
 * property searches the scene again when read, so a result belongs to the scene loaded at that
 * moment and must be fetched anew after a reload. Names with slashes are paths through parents,
 * which tell apart buttons with common names such as Close or Back. Renaming or moving an object
 * in the menu means changing its string here.
 */
namespace PrimalScope.Game.Tests;

/// <summary>The objects and buttons a player meets in the running menu scene, found through the engine by type and name.</summary>
internal sealed class MenuParts(SceneLookup scene)
{
    /// <summary>
    /// The order is a contract: tests pick cards by index, with 0 to 2 for dinosaurs and 3 to 5 for
    /// wild animals, each as forest, snow, desert.
    /// </summary>
    private static readonly string[] HuntNames =
        ["DINOSAURS FOREST", "DINOSAURS SNOW", "DINOSAURS DESERT", "WILD ANIMALS FOREST", "WILD ANIMALS SNOW", "WILD ANIMALS DESERT"];

    public MM_Script Menu => scene.FindOfType<MM_Script>();
    public MissionSelection Missions => scene.FindOfType<MissionSelection>();
    public SettingPanel Settings => scene.FindOfType<SettingPanel>();
    public MenuKeyboard Keyboard => scene.FindOfType<MenuKeyboard>();
    public GameObject SettingsPanel => Settings.GameObject;
    public Button Play => scene.Find<Button>("Playbtn");
    public Button SettingsButton => scene.Find<Button>("SettingsBtn");
    public Button Exit => scene.Find<Button>("ExitBtn");
    public Button Privacy => scene.Find<Button>("PrivacyBtn");
    public Button ExitYes => scene.Find<Button>("ExitPanel/Dialog/Yes");
    public Button ExitNo => scene.Find<Button>("ExitPanel/Dialog/No");
    public Button PrivacyClose => scene.Find<Button>("PrivacySubPanel/Notice/Close");
    public Button PrivacyRead => scene.Find<Button>("PrivacySubPanel/Notice/Read");
    public Button Rate => scene.Find<Button>("RateBtn");
    public Button More => scene.Find<Button>("Morebtn");
    public Button EnvironmentBack => scene.Find<Button>("EnvironmentSel/Box/Back");
    public Button LevelsBack => scene.Find<Button>("BackMain");
    public Button SettingsClose => scene.Find<Button>("SettingsPanel/Box/Close");
    public Button SoundSwitch => scene.Find<Button>("SoundSwitch");
    public Button AudioTab => scene.Find<Button>("TabAUDIO");
    public Button MusicSwitch => scene.Find<Button>("MusicSwitch");
    /// <summary>
    /// Relies on the label being the switch's first child.
    /// </summary>
    public Text SoundLabel => SoundSwitch.Transform.GetChild(0).GetComponent<Text>()!;

    /// <summary>The six hunt choices: dinosaur forest, snow, desert, then wild-animal forest, snow, desert.</summary>
    public Button[] Hunts => [.. HuntNames.Select(scene.Find<Button>)];
}
