/*
 * Builds the settings panel and the loading screen. In the settings, the slider and the two
 * switches act through SettingPanel, and small local functions rewrite their labels after each
 * change. Build calls the returned Refresh before it shows the panel, so the slider matches the
 * quality in force. The loading screen is only laid out here; its bar and text are handed to
 * MM_Script.
 */
using System.Globalization;

namespace PrimalScope.Game;

public static partial class MenuScene
{
    /// <summary><paramref name="Refresh"/> brings the slider back to the quality in force, which the adjuster may have changed.</summary>
    private sealed record SettingsParts(SettingPanel Panel, Button Close, Action Refresh);

    private static SettingsParts BuildSettings(RectLayout root, MenuSkin skin, QualitySettingsAdjuster adjuster)
    {
        var modal = MenuSkin.Modal(root, "SettingsPanel");
        var pages = SettingsScreen.Build(modal, skin);
        var box = pages.Box;
        var settings = modal.GameObject.AddComponent<SettingPanel>();

        var levels = QualitySettings.Names;
        var video = pages.Video;
        SettingsScreen.Label(video, 0, 0, "GRAPHICS");
        var at = SettingsScreen.ControlAt(0, 0);
        var quality = GameSkin.MakeReadout(video, "QualityName", "", 22, Gold, TextAnchor.MiddleLeft).Place(Ui.TopLeft, at + new Vector2(0f, 36f), new Vector2(220f, 40f));
        // The top of the range is the last index, so four names give 0 to 3; Math.Max keeps it at
        // 0 when there are no names. Whole numbers make the cast to int in ShowQuality exact.
        var slider = Ui.Slider(video, "MySLider", 0f, Math.Max(levels.Length - 1, 0), QualitySettings.GetQualityLevel(), wholeNumbers: true)
            .Place(Ui.TopLeft, at + new Vector2(0f, 8f), new Vector2(220f, 24f));
        settings.MySLider = slider;
        void ShowQuality() => quality.Value = QualityName((int)slider.Value);
        slider.OnValueChanged.AddListener(_ => settings.QualityFun());
        // A new quality also starts the resolution steps afresh.
        slider.OnValueChanged.AddListener(_ => adjuster.QualityChange());
        slider.OnValueChanged.AddListener(_ => ShowQuality());
        // The slider got its value before any listener was attached, so the label needs this first
        // fill by hand.
        ShowQuality();

        var sound = skin.MakeButton(pages.Audio, "SoundSwitch", "", settings.Soundfun, 24).Place(Ui.TopLeft, new Vector2(0f, 0f), new Vector2(250f, 60f));
        // The caption is taken as the button's first child, so this depends on the order in which
        // MakeButton creates its children.
        var soundLabel = sound.Transform.GetChild(0).GetComponent<Text>()!;
        // The flag reads the other way round from its name: true shows OFF. Soundfun was
        // registered first, through MakeButton, so the label is written from the flag as that call
        // left it.
        void ShowSound() => soundLabel.Value = SettingPanel.issound ? "SOUND: OFF" : "SOUND: ON";
        sound.OnClick.AddListener(MenuPanels.Click);
        sound.OnClick.AddListener(ShowSound);
        ShowSound();

        var music = skin.MakeButton(pages.Audio, "MusicSwitch", "", settings.Musicfun, 24).Place(Ui.TopLeft, new Vector2(0f, 80f), new Vector2(250f, 60f));
        var musicLabel = music.Transform.GetChild(0).GetComponent<Text>()!;
        // As with issound, true shows OFF.
        void ShowMusic() => musicLabel.Value = SettingPanel.ismusic ? "MUSIC: OFF" : "MUSIC: ON";
        music.OnClick.AddListener(MenuPanels.Click);
        music.OnClick.AddListener(ShowMusic);
        ShowMusic();

        var close = skin.MakeButton(box, "Close", "DONE", MenuPanels.Click, 28).Place(Ui.Bottom, new Vector2(0f, -30f), new Vector2(220f, 68f));
        close.OnClick.AddListener(() => modal.GameObject.SetActive(false));
        // The settings have no ad moment of their own: opening them is one (full-screen ad, large banner), and closing
        // them puts back the menu's small banner.
        modal.GameObject.AddComponent<panelAds>();
        var banners = modal.GameObject.AddComponent<AdsScript>();
        close.OnClick.AddListener(banners.ShowSmallBanner);
        close.OnClick.AddListener(banners.HideMediumBanner);
        modal.GameObject.SetActive(false);
        void Refresh()
        {
            // Setting the value normally would run the slider's listeners, and merely opening the
            // settings would restart the adjuster's resolution steps. Since the listeners are
            // skipped, the label has to be updated separately.
            slider.SetValueWithoutNotify(QualitySettings.GetQualityLevel());
            ShowQuality();
        }
        return new SettingsParts(settings, close, Refresh);
    }

    private static string QualityName(int level)
    {
        var names = QualitySettings.Names;
        // The unsigned cast checks both ends at once, since -1 becomes a huge number and fails the
        // test. With three names, level 1 gives its name in capitals and level 3 gives "3".
        return (uint)level < (uint)names.Length ? names[level].ToUpperInvariant() : level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Build calls this last, and gives the returned screen a keyboard layer with no buttons.
    /// </summary>
    private static GameObject BuildLoading(RectLayout root, MM_Script menu, MenuSkin skin)
    {
        var screen = Ui.Panel(root, "Loading", new Color(0.03f, 0.04f, 0.03f, 0.94f)).Fill();
        var title = Ui.Text(screen, "Title", "PRIMAL SCOPE", 72, Gold).Place(Ui.Center, new Vector2(0f, -120f), new Vector2(640f, 100f));
        title.Bold = true;
        title.Outlined(Ink, 3f);
        Ui.Text(screen, "Label", "LOADING...", 30, Color.White).Place(Ui.Center, new Vector2(0f, -30f), new Vector2(500f, 44f));
        Ui.Image(screen, "BarBack", skin.Panel).Place(Ui.Center, new Vector2(0f, 30f), new Vector2(640f, 40f));
        var bar = Ui.Image(screen, "Bar", null, Gold).Place(Ui.Center, new Vector2(0f, 30f), new Vector2(620f, 24f));
        // A filled image is drawn in proportion to FillAmount, so progress from 0 to 1 needs no
        // resizing. The bar is 20 narrower and 16 lower than its backing, which leaves a rim
        // around it.
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0f;
        var percent = Ui.Text(screen, "Percent", "", 24, Color.White).Place(Ui.Center, new Vector2(0f, 90f), new Vector2(300f, 50f));
        screen.GameObject.SetActive(false);
        menu.loading = screen.GameObject;
        menu.loadingBar = bar.GameObject;
        menu.loadingText = percent;
        return screen.GameObject;
    }
}
