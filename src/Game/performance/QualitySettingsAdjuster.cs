namespace PrimalScope.Game;

/// <summary>
/// Keeps the game playable on slow machines: caps the frame rate, lengthens the physics step and picks the quality
/// level by memory on its first frame; in the gameplay scene it lowers the render resolution of the 3D view one step
/// (90 %, 80 %, 70 %, 60 % of the device's own) each time the frame rate has stayed below 20 for
/// <see cref="timerForFPS_Low"/> seconds. The reduced resolution is saved and applied again by the next gameplay
/// scene; the menu always goes back to the device's own resolution.
/// </summary>
public class QualitySettingsAdjuster : Behaviour
{
    public enum SceneType
    {
        Mainmenu = 0,
        Gameplay = 1,
    }

    public const int FPS_BOX_WIDTH = 420;
    public const int FPS_BOX_HEIGHT = 64;

    /// <summary>Frame rate below which the low-rate timer runs.</summary>
    public const float LowFrameRate = 20f;

    public const float PhysicsStep = 0.0334f;

    public const int FrameRateCap = 60;

    /// <summary>Above this many megabytes a handheld gets quality level 1.</summary>
    public const int HighQualityMemoryMb = 4000;

    /// <summary>Share of the device's own resolution applied by each step, indexed by <see cref="counter"/>.</summary>
    private static readonly float[] StepFactors = [0.9f, 0.8f, 0.7f, 0.6f];

    public SceneType thisSceneType;
    public float currentFrameRate;
    public float timerForFPS_Low;
    public float updateRate = 1f;
    public float accum;
    public int frames;
    public float timeleft;
    public int counter;
    public float timer;
    public float screenWidth;
    public float screenHeight;
    public int RAM;

    protected override void Awake()
    {
        // A desktop player keeps the window mode chosen with F11; a handheld always runs full screen.
        if (!IsDesktop) Screen.FullScreen = true;
        if (Prefs.HasKey(SavedKeys.GotOriginals))
        {
            screenWidth = Prefs.GetInt(SavedKeys.OriginalResolutionWidth);
            screenHeight = Prefs.GetInt(SavedKeys.OriginalResolutionHeight);
        }
        else
        {
            GetOriginalResolution();
        }
        if (thisSceneType == SceneType.Gameplay)
        {
            UseOptimalResolution();
            counter = Prefs.HasKey(SavedKeys.ScreenResolutionCounter) ? Prefs.GetInt(SavedKeys.ScreenResolutionCounter) : 0;
        }
        else
        {
            UseOriginalResolution();
        }
    }

    protected override void Start()
    {
        Time.FixedDeltaTime = PhysicsStep;
        // Without a choice of the player's this is no vertical sync and FrameRateCap.
        PlayerSettings.ApplyFrameRate();
        RAM = SystemInfo.SystemMemorySize;
        // A desktop keeps the quality level its player chose.
        if (IsDesktop) return;
        QualitySettings.SetQualityLevel(RAM > HighQualityMemoryMb ? 1 : 0);
    }

    protected override void Update()
    {
        var frameTime = Time.DeltaTime;
        timeleft -= frameTime;
        // The frame time is scaled, so this is the real rate of the frame; a frozen frame gives NaN, never "slow".
        accum += Time.TimeScale / frameTime;
        frames++;
        if (timeleft <= 0f)
        {
            currentFrameRate = accum / frames;
            ResetTimeLeft();
            accum = 0f;
            frames = 0;
        }
        if (thisSceneType != SceneType.Gameplay || !(currentFrameRate < LowFrameRate)) return;
        // Not cleared when the rate recovers: separate slow spells add up.
        timer += frameTime;
        if (timer < timerForFPS_Low) return;
        timer = 0f;
        if (counter <= 3) AdjustResolution();
    }

    /// <summary>Stores the device's own resolution in pixels, once per installation.</summary>
    public void GetOriginalResolution()
    {
        var (width, height) = DeviceResolution();
        screenWidth = width;
        screenHeight = height;
        // The flag is never saved without the sizes it vouches for.
        Prefs.WriteTogether(() =>
        {
            Prefs.SetInt(SavedKeys.OriginalResolutionWidth, width);
            Prefs.SetInt(SavedKeys.OriginalResolutionHeight, height);
            Prefs.SetInt(SavedKeys.GotOriginals, 1);
        });
    }

    /// <summary>One step down, always a share of the device's own resolution; saved for the next gameplay scene.</summary>
    public void AdjustResolution()
    {
        if ((uint)counter >= (uint)StepFactors.Length) return;
        var factor = StepFactors[counter];
        // The player may keep the resolution from dropping this far.
        if (factor < PlayerSettings.ResolutionFloor - 0.001f) return;
        // Products kept in single precision before the floor, so 500 x 0.9 gives 450.
        float w = screenWidth * factor;
        float h = screenHeight * factor;
        var width = (int)MathF.Floor(w);
        var height = (int)MathF.Floor(h);
        SetResolution(width, height);
        // Saved before the raise: the next gameplay scene repeats the factor in use before going lower.
        var saved = counter == 0 ? 1 : counter;
        Prefs.WriteTogether(() =>
        {
            Prefs.SetInt(SavedKeys.ScreenResolutionWidth, width);
            Prefs.SetInt(SavedKeys.ScreenResolutionHeight, height);
            Prefs.SetInt(SavedKeys.ScreenResolutionCounter, saved);
        });
        counter = saved == counter ? counter + 1 : saved;
    }

    /// <summary>Back to the device's own resolution; the reduction starts again from 90 %.</summary>
    public void QualityChange()
    {
        if (Prefs.HasKey(SavedKeys.GotOriginals))
        {
            UseOriginalResolution();
            Prefs.WriteTogether(() =>
            {
                Prefs.DeleteKey(SavedKeys.ScreenResolutionWidth);
                Prefs.DeleteKey(SavedKeys.ScreenResolutionCounter);
            });
        }
        counter = 0;
        timer = 0f;
    }

    /// <summary>Applies the saved reduced resolution, if any.</summary>
    public void UseOptimalResolution()
    {
        if (Prefs.HasKey(SavedKeys.ScreenResolutionWidth)) SetResolution(Prefs.GetInt(SavedKeys.ScreenResolutionWidth), Prefs.GetInt(SavedKeys.ScreenResolutionHeight));
    }

    /// <summary>Applies the saved device's own resolution, if it has been stored.</summary>
    public void UseOriginalResolution()
    {
        if (Prefs.HasKey(SavedKeys.GotOriginals)) SetResolution(Prefs.GetInt(SavedKeys.OriginalResolutionWidth), Prefs.GetInt(SavedKeys.OriginalResolutionHeight));
    }

    public void ResetTimeLeft() => timeleft = 1f / updateRate;

    private static bool IsDesktop => SystemInfo.DeviceType == DeviceType.Desktop;

    /// <summary>
    /// The device's own resolution: the display on a handheld; on a desktop the window the 3D view fills, since
    /// rendering the whole monitor's size into a smaller window would cost more than it shows.
    /// </summary>
    private static (int Width, int Height) DeviceResolution()
    {
        if (!IsDesktop) return Screen.CurrentResolution;
        var display = GameEngine.Current.Display;
        return (display.WindowWidth, display.WindowHeight);
    }

    /// <summary>Sets the render resolution; a handheld always with full screen off, a desktop keeping its window mode.</summary>
    private static void SetResolution(int width, int height) =>
        Screen.SetResolution(width, height, IsDesktop && Screen.FullScreen);
}
