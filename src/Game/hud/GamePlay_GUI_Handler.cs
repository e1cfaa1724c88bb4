using PrimalScope.Kits.Ads;

namespace PrimalScope.Game;

/// <summary>
/// The gameplay screen: panels, hit texts, counters and the level outcome. Sits on the interface object
/// tagged "GameController"; every other behaviour reaches it through <see cref="instance"/>.
/// </summary>
public partial class GamePlay_GUI_Handler : Behaviour
{
    public GameObject? successPanel;
    public GameObject? failedPanel;
    public GameObject? pausedPanel;
    public GameObject? loadingPanel;
    public GameObject? BloodImage;
    public GameObject? ObjectivePanel;
    public GameObject? hitText;
    public GameObject? ScoreText;
    public Text? completeCoinsText;
    public Text? failCoinsText;
    public Text? HuntedAnimal;
    public bool loading;
    public Image? loadingimage;
    public int[] kills = [];
    public Text? failedText;
    public GameObject? CrossHair_Image;
    public Text? ZoomText;
    public GameObject? bodyimg;
    public GameObject? headimg;
    public GameObject? TutorialImg;
    public GameObject[] GunsModel = [];
    public GameObject[] DummyGuns = [];
    public GameObject[] GunsBolt = [];
    public GameObject? adsBanner;
    public int totaloins;
    public GameObject? Cfpanel;

    public static GamePlay_GUI_Handler? instance;
    public static int bodycounts;
    public static int headcounts;

    // The counter text is rebuilt only when one of its numbers changes, so steady play allocates nothing.
    private int _shownKills = -1;
    private int _shownGoal = -1;

    /// <summary>The kill goal of the level being played; 0 (logged) when the table has no entry for it.</summary>
    public int KillGoal
    {
        get
        {
            var level = Global_Scripts.CurrLevelIndex;
            return (uint)level < (uint)kills.Length ? kills[level] : 0;
        }
    }

    protected override void Awake()
    {
        instance = this;
        // A level opens on its briefing, also when the last attempt ended in a failure that left play flagged on.
        Global_Scripts.GameStarted = false;
        var rifle = Guns_Selection.g_no;
        for (var i = 0; i < GunsModel.Length; i++)
        {
            Show(GunsModel[i], false);
            if (i < GunsBolt.Length) Show(GunsBolt[i], false);
        }
        ShowOnly(GunsModel, rifle, "GunsModel");
        ShowOnly(DummyGuns, rifle, "DummyGuns");
        Show(ObjectivePanel, true);
        if ((uint)Global_Scripts.CurrLevelIndex >= (uint)kills.Length)
            DebugLog.LogError($"Gameplay screen: no kill goal for level {Global_Scripts.CurrLevelIndex} ({kills.Length} levels in the table)");
    }

    protected override void Start()
    {
        totaloins = 0;
        HuntReport.Begin(Timer.timemanager != null ? Timer.timemanager.time : 0f);
        Show(TutorialImg, Global_Scripts.CurrLevelIndex == 0);
        AdMoments.SwapToLarge();
    }

    /// <summary>An analytics event of the level being played, named after the moment.</summary>
    private static void LogMoment(string moment) => CustomAnalytics.logLevelStarted(moment, Global_Scripts.CurrLevelIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void Update()
    {
        if (bodycounts > 0) Show(bodyimg, true);
        if (headcounts > 0) Show(headimg, true);
        UpdateHuntedAnimal();
        if (PlayerSettings.KeyPressed(GameAction.Pause) && !FullScreenAds.IsOpen) TogglePause();
        // A player who leaves the window has stopped playing: the level waits on the pause panel.
        if (!Application.IsFocused && CanPause) OnTapPause();
        if (!loading) return;
        AudioListener.Pause = true;
        if (loadingimage == null) return;
        loadingimage.FillAmount += 0.25f * Time.DeltaTime;
        if (loadingimage.FillAmount >= 1f)
        {
            loading = false;
            StartCoroutine(Loading_off());
        }
    }

    private void UpdateHuntedAnimal()
    {
        if (HuntedAnimal == null) return;
        var killed = DamageManager.KilledAnimal;
        var goal = KillGoal;
        if (killed == _shownKills && goal == _shownGoal) return;
        _shownKills = killed;
        _shownGoal = goal;
        HuntedAnimal.Value = killed + "/" + goal;
    }

    /// <summary>The desktop's Esc key: the pause button while playing, the resume button while paused.</summary>
    private void TogglePause()
    {
        if (pausedPanel != null && pausedPanel.ActiveSelf) OnTapResume();
        else if (CanPause) OnTapPause();
    }

    /// <summary>
    /// Only a level being played pauses: not the briefing, nor a failed level, whose flag stays set and where resuming
    /// would start the world again under the panel.
    /// </summary>
    private bool CanPause => Global_Scripts.GameStarted && !IsShown(failedPanel);

    /// <summary>The level is being played: started, and no pause, success or failure panel over it.</summary>
    internal bool IsPlaying => CanPause && !IsShown(pausedPanel) && !IsShown(successPanel);

    /// <summary>The pause button on the screen.</summary>
    public void PauseIfPlaying()
    {
        if (CanPause) OnTapPause();
    }

    internal static void Show(GameObject? target, bool value)
    {
        if (target != null) target.SetActive(value);
    }

    private static void ShowOnly(GameObject[] models, int index, string list)
    {
        foreach (var model in models) Show(model, false);
        if ((uint)index < (uint)models.Length) Show(models[index], true);
        else if (models.Length > 0) DebugLog.LogError($"Gameplay screen: rifle {index} has no entry in {list} ({models.Length} rifles)");
    }
}
