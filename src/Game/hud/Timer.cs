namespace PrimalScope.Game;

/// <summary>
/// The level countdown: minutes and seconds on screen, red in the last 10 seconds, and the failure panel at zero.
/// It runs only while play has started and the level is not over.
/// </summary>
public class Timer : Behaviour
{
    /// <summary>Time scale while the briefing is being set up; the briefing text sets it back to 1.</summary>
    public const float BriefingTimeScale = 0.0000001f;

    public const float DefaultTime = 300f;

    public Text? timerText;
    public float time;
    public GameObject? Timeup;
    public string minutes = "";
    public string seconds = "";

    /// <summary>The countdown of the loaded scene; the level setup writes the level's duration through it.</summary>
    public static Timer? timemanager;

    protected override void Awake()
    {
        time = DefaultTime;
        timemanager = this;
        Time.TimeScale = BriefingTimeScale;
    }

    /// <summary>The level's whole time is on show during the briefing, so the countdown's box is never empty.</summary>
    protected override void Start()
    {
        TimerLabels.Prepare(time);
        ShowTime();
    }

    protected override void Update()
    {
        if (Global_Scripts.timeOver || !Global_Scripts.GameStarted || PlayerWatchesTheShot) return;
        ShowTime();
        time -= Time.DeltaTime;
        if (time < 10f && timerText != null) timerText.Color = Color.Red;
        if (time <= 0f && !Global_Scripts.timeOver)
        {
            Global_Scripts.timeOver = true;
            GamePlay_GUI_Handler.Show(Timeup, true);
            if (GamePlay_GUI_Handler.instance != null) GamePlay_GUI_Handler.instance.Level_Failed();
        }
    }

    /// <summary>While a shot is ridden the player cannot act, so the level's time must not run out under them.</summary>
    private static bool PlayerWatchesTheShot => Gun.instance != null && Gun.instance.RidingBullet;

    private void ShowTime()
    {
        var wholeMinutes = (int)time / 60;
        // The remainder is rounded to even like the "f0" format, so 59.6 s shows 0:60.
        var roundedSeconds = (int)MathF.Round(time % 60f);
        minutes = TimerLabels.Number(wholeMinutes);
        seconds = TimerLabels.Number(roundedSeconds);
        if (timerText != null) timerText.Value = TimerLabels.Label(wholeMinutes, roundedSeconds);
    }
}
