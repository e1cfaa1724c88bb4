using PrimalScope.Game.Content;

namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>Seconds the "good hunting" note stays after the objective is confirmed.</summary>
    private const float ConfirmNoteTime = 2.5f;

    /// <summary>The briefing, pause, outcome, loading and tutorial panels; returns the briefing's OK button.</summary>
    private static Button BuildPanels(RectLayout root, GamePlay_GUI_Handler screen, SharedContent shared)
    {
        // The briefing: typed objective and OK, which also sends the level's targets out.
        var objective = Panel(root, "ObjectivePanel", new Vector2(760f, 300f), "OBJECTIVE");
        var typed = Ui.Text(objective, "ObjectiveText", "", 34, Color.White).Fill(30f, 70f, 30f, 100f);
        var briefing = typed.GameObject.AddComponent<TypingText>();
        briefing.DlgBar_Text = typed;
        var ok = Ui.Button(objective, "OK", "OK", screen.OnObjectiveOk, 30).Place(Ui.Bottom, new Vector2(0f, -24f), new Vector2(200f, 60f));
        screen.ObjectivePanel = objective.GameObject;
        objective.GameObject.SetActive(false);

        var confirm = Panel(root, "Cfpanel", new Vector2(420f, 110f), "GOOD HUNTING");
        confirm.GameObject.GetComponent<RectLayout>()!.AnchoredPosition = new Vector2(0f, -170f);
        var bar = Ui.Image(confirm, "Bar", null, Gold).Place(Ui.Bottom, new Vector2(0f, -16f), new Vector2(360f, 12f));
        bar.Type = ImageType.Filled;
        var note = confirm.GameObject.AddComponent<panelDelay>();
        note.Bar = bar;
        note.TimeDelay = ConfirmNoteTime;
        confirm.GameObject.SetActive(false);
        screen.Cfpanel = confirm.GameObject;

        var paused = Panel(root, "PausedPanel", new Vector2(420f, 380f), "PAUSED");
        PanelButton(paused, "Resume", "RESUME", screen.OnTapResume, 0);
        PanelButton(paused, "Restart", "RESTART", screen.OnTapRestart, 1);
        PanelButton(paused, "Home", "HOME", screen.OnTapHome, 2);
        paused.GameObject.SetActive(false);
        screen.pausedPanel = paused.GameObject;

        var success = Panel(root, "SuccessPanel", new Vector2(480f, 460f), "LEVEL COMPLETE");
        screen.completeCoinsText = CoinsText(success, shared);
        PanelButton(success, "Next", "NEXT", screen.OnTapNext, 1);
        PanelButton(success, "Restart", "RESTART", screen.OnTapRestart_Success, 2);
        PanelButton(success, "Home", "HOME", screen.OnTapHome, 3);
        success.GameObject.SetActive(false);
        screen.successPanel = success.GameObject;

        var failed = Panel(root, "FailedPanel", new Vector2(480f, 380f), "LEVEL FAILED");
        screen.failCoinsText = CoinsText(failed, shared);
        PanelButton(failed, "Restart", "RESTART", screen.OnTapRestart, 1);
        PanelButton(failed, "Home", "HOME", screen.OnTapHome, 2);
        failed.GameObject.SetActive(false);
        screen.failedPanel = failed.GameObject;

        var loading = Ui.Panel(root, "LoadingPanel", new Color(0f, 0f, 0f, 0.92f)).Fill();
        Ui.Text(loading, "Label", "LOADING...", 40, Color.White).Place(Ui.Center, new Vector2(0f, -40f), new Vector2(500f, 60f));
        Ui.Panel(loading, "BarBack", new Color(0.25f, 0.25f, 0.25f)).Place(Ui.Center, new Vector2(0f, 30f), new Vector2(600f, 26f));
        var loadingBar = Ui.Image(loading, "Bar", null, Gold).Place(Ui.Center, new Vector2(0f, 30f), new Vector2(600f, 26f));
        loadingBar.Type = ImageType.Filled;
        loadingBar.FillAmount = 0f;
        loading.GameObject.SetActive(false);
        screen.loadingPanel = loading.GameObject;
        screen.loadingimage = loadingBar;

        var tutorial = Ui.Image(root, "TutorialImg", new Sprite(shared.Menus.Tutorial)).Place(Ui.Center, new Vector2(0f, 0f), new Vector2(900f, 560f));
        tutorial.PreserveAspect = true;
        Ui.Button(tutorial, "Close", "X", screen.CloseTutorial, 30).Place(Ui.TopRight, new Vector2(-8f, 8f), new Vector2(56f, 56f));
        tutorial.GameObject.SetActive(false);
        screen.TutorialImg = tutorial.GameObject;

        return ok;
    }

    private static Image Panel(RectLayout root, string name, Vector2 size, string title)
    {
        var panel = Ui.Panel(root, name, PanelColor).Place(Ui.Center, Vector2.Zero, size).Outlined(Gold, 2f);
        Ui.Text(panel, "Title", title, 40, Gold).Place(Ui.Top, new Vector2(0f, 14f), new Vector2(size.X - 20f, 52f));
        return panel;
    }

    private static Button PanelButton(Image panel, string name, string label, Action onClick, int row) =>
        Ui.Button(panel, name, label, onClick, 28).Place(Ui.Top, new Vector2(0f, 90f + row * 84f), new Vector2(260f, 64f));

    /// <summary>The coins earned in the level, counting up from 0 when its panel opens, with a ticking sound.</summary>
    private static Text CoinsText(Image panel, SharedContent shared)
    {
        var text = Ui.Text(panel, "Coins", "0", 40, Color.White).Place(Ui.Top, new Vector2(30f, 80f), new Vector2(300f, 56f));
        Ui.Image(panel, "CoinIcon", new Sprite(shared.Menus.CoinIcon)).Place(Ui.Top, new Vector2(-120f, 84f), new Vector2(48f, 48f));
        var counter = text.GameObject.AddComponent<Counter>();
        var tick = text.GameObject.AddComponent<AudioSource>();
        tick.Clip = shared.Sounds.CountTick;
        tick.Loop = true;
        tick.PlayOnAwake = false;
        counter.countingAudioSource = tick;
        text.GameObject.AddComponent<CountOnShow>().counter = counter;
        return text;
    }
}
