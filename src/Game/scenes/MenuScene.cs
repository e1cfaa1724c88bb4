using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>
/// The menu scene "menuscene": the main menu, the hunt (level set and environment) choice, the level grids of both
/// sets, settings, the exit dialog, the privacy notice and the loading screen, over a quiet 3D landscape with a
/// creature or two. <see cref="MM_Script"/> switches the panels; <see cref="MenuKeyboard"/> gives Esc and Enter.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "menuscene";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>What the last build made, for tests.</summary>
    public static Parts? Current { get; private set; }

    /// <summary>The objects and buttons a player meets in the menu.</summary>
    public sealed class Parts
    {
        public required MM_Script Menu { get; init; }
        public required MissionSelection Missions { get; init; }
        public required SettingPanel Settings { get; init; }
        public required MenuKeyboard Keyboard { get; init; }
        public required GameObject SettingsPanel { get; init; }
        public required Button Play { get; init; }
        public required Button SettingsButton { get; init; }
        public required Button Exit { get; init; }
        public required Button Privacy { get; init; }
        public required Button ExitYes { get; init; }
        public required Button ExitNo { get; init; }
        public required Button PrivacyClose { get; init; }
        public required Button PrivacyRead { get; init; }
        public required Button Rate { get; init; }
        public required Button More { get; init; }
        public required Button EnvironmentBack { get; init; }
        public required Button LevelsBack { get; init; }
        public required Button SettingsClose { get; init; }
        public required Button SoundSwitch { get; init; }
        public required Button MusicSwitch { get; init; }
        public required Text SoundLabel { get; init; }

        /// <summary>The six hunt choices: dinosaur forest, snow, desert, then wild-animal forest, snow, desert.</summary>
        public required Button[] Hunts { get; init; }
    }

    public static void Build()
    {
        var shared = SharedContent.Instance;
        var skin = new MenuSkin(shared.Menus);
        BuildBackdrop(shared);
        var click = new GameObject(MenuPanels.ClickSoundObject).AddComponent<AudioSource>();
        click.Clip = shared.Sounds.ButtonClick;
        click.PlayOnAwake = false;

        var canvas = Ui.Canvas("MenuCanvas");
        var root = Ui.Rect(canvas, "Root");
        root.Stretch();
        var menu = new GameObject("MM_Script").AddComponent<MM_Script>();
        var main = BuildMain(root, menu, skin);
        var hunts = BuildHunts(root, menu, skin);
        var levels = BuildLevels(root, menu, hunts, skin);
        var quality = new GameObject(nameof(QualitySettingsAdjuster)).AddComponent<QualitySettingsAdjuster>();
        quality.thisSceneType = QualitySettingsAdjuster.SceneType.Mainmenu;
        var settings = BuildSettings(root, skin, quality);
        var dialogs = BuildDialogs(root, menu, skin);
        var loading = BuildLoading(root, menu, skin);
        levels.Missions.loadingPanel = loading;
        main.Settings.OnClick.AddListener(MenuPanels.Click);
        main.Settings.OnClick.AddListener(settings.Refresh);
        main.Settings.OnClick.AddListener(() => settings.Panel.GameObject.SetActive(true));

        var keyboard = menu.GameObject.AddComponent<MenuKeyboard>();
        keyboard.Layers =
        [
            new MenuLayer(loading, null, null),
            new MenuLayer(menu.ExitPanel!, dialogs.No, dialogs.No),
            new MenuLayer(menu.PrivacySubPanel!, dialogs.PrivacyClose, dialogs.PrivacyRead),
            new MenuLayer(settings.Panel.GameObject, settings.Close, settings.Close),
            new MenuLayer(menu.LevelSelection!, levels.Back, null),
            new MenuLayer(menu.EnvironmentSel!, hunts.Back, hunts.Choices[0]),
            new MenuLayer(menu.MainMenuPanel!, main.Exit, main.Play),
        ];

        Current = new Parts
        {
            Menu = menu,
            Missions = levels.Missions,
            Settings = settings.Panel,
            Keyboard = keyboard,
            SettingsPanel = settings.Panel.GameObject,
            Play = main.Play,
            SettingsButton = main.Settings,
            Exit = main.Exit,
            Privacy = main.Privacy,
            ExitYes = dialogs.Yes,
            ExitNo = dialogs.No,
            PrivacyClose = dialogs.PrivacyClose,
            PrivacyRead = dialogs.PrivacyRead,
            Rate = main.Rate,
            More = main.More,
            EnvironmentBack = hunts.Back,
            LevelsBack = levels.Back,
            SettingsClose = settings.Close,
            SoundSwitch = settings.Sound,
            MusicSwitch = settings.Music,
            SoundLabel = settings.SoundLabel,
            Hunts = hunts.Choices,
        };
    }
}
