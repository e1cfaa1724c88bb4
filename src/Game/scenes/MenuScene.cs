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

    public static void Build()
    {
        var shared = SharedContent.Instance;
        var skin = new MenuSkin(shared.Menus);
        BuildBackdrop(shared);
        var click = new GameObject(MenuPanels.ClickSoundObject).AddComponent<AudioSource>();
        click.Clip = shared.Sounds.ButtonClick;
        click.PlayOnAwake = false;
        LoopingSound.Make("MenuMusic", shared.Sounds.MenuTheme, AudioGroup.Music, LoopingSound.MenuMusicVolume);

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
        var missions = BuildMissions(root, menu, skin, main.Missions);
        var records = BuildRecords(root, skin, main.Records);
        var loading = BuildLoading(root, menu, skin);
        levels.Missions.loadingPanel = loading;
        main.Settings.OnClick.AddListener(MenuPanels.Click);
        main.Settings.OnClick.AddListener(settings.Refresh);
        main.Settings.OnClick.AddListener(() => settings.Panel.GameObject.SetActive(true));
        loading.AddComponent<AdIcon_off>().AdIcon = main.AdBadge;

        var keyboard = menu.GameObject.AddComponent<MenuKeyboard>();
        keyboard.Layers =
        [
            new MenuLayer(loading, null, null),
            new MenuLayer(missions.Panel, missions.Back, missions.Continue),
            new MenuLayer(menu.ExitPanel!, dialogs.No, dialogs.No),
            new MenuLayer(menu.PrivacySubPanel!, dialogs.PrivacyClose, dialogs.PrivacyRead),
            new MenuLayer(settings.Panel.GameObject, settings.Close, settings.Close),
            new MenuLayer(records.Panel, records.Close, records.Close),
            new MenuLayer(menu.LevelSelection!, levels.Back, null),
            new MenuLayer(menu.EnvironmentSel!, hunts.Back, hunts.Choices[0]),
            new MenuLayer(menu.MainMenuPanel!, main.Exit, main.Play),
        ];
    }
}
