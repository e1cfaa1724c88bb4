/*
 * Builds the modal panels of the gameplay screen and connects them to its handler. BuildHud calls
 * BuildPanels once; each panel is created, filled with its texts and buttons, switched off, and
 * stored in a field of the GamePlay_GUI_Handler, whose methods the buttons call. BuildHud must run
 * this before FailureReason, which hangs its texts on the failed panel stored here. PanelButton
 * and CoinsText supply the parts that several panels share.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Seconds the "good hunting" note stays after the objective is confirmed.</summary>
    private const float ConfirmNoteTime = 2.5f;

    /// <summary>Where the "good hunting" note sits: low on the screen, below every panel.</summary>
    private static readonly Vector2 ConfirmNoteOffset = new(0f, 285f);

    /// <summary>The briefing, pause, outcome, loading and tutorial panels; returns the briefing's OK button.</summary>
    private static Button BuildPanels(RectLayout root, GamePlay_GUI_Handler screen, SharedContent shared, GameSkin skin)
    {
        // The briefing: typed objective and OK, which also sends the level's targets out.
        var objective = skin.MakePanel(root, "ObjectivePanel", new Vector2(760f, 320f), "OBJECTIVE");
        // The margins keep the text between title and button: OK is 64 high and sits 24 above the
        // bottom edge, so it reaches up to 88, and the bottom margin of 104 leaves 16 free.
        var typed = GameSkin.MakeReadout(objective, "ObjectiveText", "", 32, Color.White).Fill(30f, 76f, 30f, 104f);
        var briefing = typed.GameObject.AddComponent<TypingText>();
        briefing.DlgBar_Text = typed;
        var ok = skin.MakeButton(objective, "OK", "OK", screen.OnObjectiveOk, 30).Place(Ui.Bottom, new Vector2(0f, -24f), new Vector2(220f, 64f));
        screen.ObjectivePanel = objective.GameObject;
        objective.GameObject.SetActive(false);

        var confirm = skin.MakePanel(root, "Cfpanel", new Vector2(420f, 110f), "GOOD HUNTING", ConfirmNoteOffset);
        // The note comes up during play, so its panel must not catch clicks meant for what lies
        // behind it.
        confirm.RaycastTarget = false;
        var bar = Ui.Image(confirm, "Bar", null, Gold).Place(Ui.Bottom, new Vector2(0f, -16f), new Vector2(360f, 12f));
        bar.Type = ImageType.Filled;
        var note = confirm.GameObject.AddComponent<panelDelay>();
        note.Bar = bar;
        note.TimeDelay = ConfirmNoteTime;
        confirm.GameObject.SetActive(false);
        screen.Cfpanel = confirm.GameObject;

        var paused = skin.MakePanel(root, "PausedPanel", new Vector2(420f, 460f), "PAUSED");
        PanelButton(skin, paused, "Resume", "RESUME", screen.OnTapResume, 0);
        PanelButton(skin, paused, "Restart", "RESTART", screen.OnTapRestart, 1);
        PanelButton(skin, paused, "Home", "HOME", screen.OnTapHome, 2);
        var pauseSettings = BuildPauseSettings(skin);
        // The settings are built once, before this button, and the click only switches them on;
        // the paused panel stays active meanwhile.
        PanelButton(skin, paused, "Settings", "SETTINGS", () => pauseSettings.SetActive(true), 3);
        paused.GameObject.SetActive(false);
        screen.pausedPanel = paused.GameObject;

        var success = skin.MakePanel(root, "SuccessPanel", new Vector2(600f, 600f), "LEVEL COMPLETE");
        screen.starsText = GameSkin.MakeReadout(success, "Stars", "", 52, Gold).Place(Ui.Top, new Vector2(0f, 72f), new Vector2(300f, 60f));
        screen.completeCoinsText = CoinsText(success, shared, 136f);
        screen.reportText = GameSkin.MakeReadout(success, "Report", "", 24, Color.White).Place(Ui.Top, new Vector2(0f, 200f), new Vector2(560f, 70f));
        // The fractional rows start the buttons below the report, which ends at 200 + 70 = 270:
        // row 2.4 gives 90 + 201.6 = 291.6. The last button ends at 459.6 + 64 = 523.6, inside the
        // 600 high panel. A taller report needs higher rows.
        PanelButton(skin, success, "Next", "NEXT", screen.OnTapNext, 2.4f);
        // Restarting after a success has its own handler; the paused and failed panels share
        // OnTapRestart.
        PanelButton(skin, success, "Restart", "RESTART", screen.OnTapRestart_Success, 3.4f);
        PanelButton(skin, success, "Home", "HOME", screen.OnTapHome, 4.4f);
        success.GameObject.SetActive(false);
        screen.successPanel = success.GameObject;

        var failed = skin.MakePanel(root, "FailedPanel", new Vector2(480f, 440f), "LEVEL FAILED");
        screen.failCoinsText = CoinsText(failed, shared, 130f);
        PanelButton(skin, failed, "Restart", "RESTART", screen.OnTapRestart, 1.6f);
        PanelButton(skin, failed, "Home", "HOME", screen.OnTapHome, 2.6f);
        failed.GameObject.SetActive(false);
        screen.failedPanel = failed.GameObject;

        var loading = Ui.Panel(root, "LoadingPanel", new Color(0f, 0f, 0f, 0.92f)).Fill();
        GameSkin.MakeReadout(loading, "Label", "LOADING...", 40, Gold).Place(Ui.Center, new Vector2(0f, -40f), new Vector2(500f, 60f));
        Ui.Panel(loading, "BarBack", new Color(0.25f, 0.25f, 0.25f)).Place(Ui.Center, new Vector2(0f, 30f), new Vector2(600f, 26f));
        // Same place and size as BarBack, so the gold covers the grey exactly as FillAmount grows
        // from 0. Move or resize the two together.
        var loadingBar = Ui.Image(loading, "Bar", null, Gold).Place(Ui.Center, new Vector2(0f, 30f), new Vector2(600f, 26f));
        loadingBar.Type = ImageType.Filled;
        loadingBar.FillAmount = 0f;
        loading.GameObject.SetActive(false);
        screen.loadingPanel = loading.GameObject;
        screen.loadingimage = loadingBar;

        // Right of the rectangle banner that shows with the briefing, and above the thermal button, so nothing covers it.
        var tutorial = Ui.Image(root, "TutorialImg", new Sprite(shared.Menus.Tutorial(PlayerSettings.BoundKeyLabels())))
            .Place(Ui.Center, new Vector2(143f, -22f), new Vector2(776f, 436f));
        // The key labels are read once, when the panel is built, and the picture keeps its
        // proportions inside the 776 by 436 box.
        tutorial.PreserveAspect = true;
        skin.MakeButton(tutorial, "Close", "X", screen.CloseTutorial, 30).Place(Ui.TopRight, new Vector2(-8f, 8f), new Vector2(56f, 56f));
        tutorial.GameObject.SetActive(false);
        screen.TutorialImg = tutorial.GameObject;

        return ok;
    }

    /// <summary>
    /// Rows count from 0 and may be fractional. The pitch of 84 leaves 20 between buttons 64 high:
    /// row 0 starts at 90, row 1 at 174, row 3 at 342.
    /// </summary>
    private static Button PanelButton(GameSkin skin, Image panel, string name, string label, Action onClick, float row) =>
        skin.MakeButton(panel, name, label, onClick, 28).Place(Ui.Top, new Vector2(0f, 90f + row * 84f), new Vector2(260f, 64f));

    /// <summary>The coins earned in the level, counting up from 0 when its panel opens, with a ticking sound.</summary>
    private static Text CoinsText(Image panel, SharedContent shared, float top)
    {
        var text = GameSkin.MakeReadout(panel, "Coins", "0", 40, Color.White).Place(Ui.Top, new Vector2(30f, top), new Vector2(300f, 56f));
        // The icon is 48 high beside a text 56 high, so 4 further down centres it on the number.
        Ui.Image(panel, "CoinIcon", new Sprite(shared.Menus.CoinIcon)).Place(Ui.Top, new Vector2(-120f, top + 4f), new Vector2(48f, 48f));
        var counter = text.GameObject.AddComponent<Counter>();
        var tick = text.GameObject.AddComponent<AudioSource>();
        tick.Clip = shared.Sounds.CountTick;
        tick.Loop = true;
        // The looping tick must stay silent when the panel appears; the counter receives the
        // source to control it.
        tick.PlayOnAwake = false;
        counter.countingAudioSource = tick;
        text.GameObject.AddComponent<CountOnShow>().counter = counter;
        return text;
    }
}
