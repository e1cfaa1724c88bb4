namespace PrimalScope.Engine;

/// <summary>
/// The screen and quality settings the game sets and the backend reads: the render resolution of the 3D view,
/// full screen, the display's own resolution, quality levels, target frame rate and vertical sync.
/// </summary>
public sealed class DisplaySettings
{
    // A desktop starts at the best level; the game lowers it on small handhelds.
    private int _qualityLevel = 2;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public bool FullScreen { get; set; }

    /// <summary>The display's own resolution; the backend reports it.</summary>
    public int DisplayWidth { get; set; } = 1280;

    public int DisplayHeight { get; set; } = 720;

    /// <summary>The window's size in pixels; the interface is drawn at this size.</summary>
    public int WindowWidth { get; set; } = 1280;

    public int WindowHeight { get; set; } = 720;

    /// <summary>The window has the keyboard and mouse; the backend reports it (a headless run counts as focused).</summary>
    public bool WindowFocused { get; set; } = true;

    public string[] QualityNames { get; } = ["Low", "Medium", "High"];

    public int QualityLevel => _qualityLevel;

    /// <summary>Frames per second the main loop aims at; -1 leaves it to vertical sync.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 for no vertical sync, 1 to wait for every refresh.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>A window size the game asked for and the backend has not applied yet.</summary>
    public (int Width, int Height)? PendingWindowSize { get; set; }

    public event Action? Changed;

    /// <summary>Asks the backend for a window of this size (at least 16 pixels a side); a full-screen window ignores it.</summary>
    public void RequestWindowSize(int width, int height) => PendingWindowSize = (Math.Max(16, width), Math.Max(16, height));

    /// <summary>Sets the render resolution of the 3D view; values are kept at least 16 pixels.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        Width = Math.Max(16, width);
        Height = Math.Max(16, height);
        FullScreen = fullScreen;
        Changed?.Invoke();
    }

    public void SetQualityLevel(int level)
    {
        _qualityLevel = Math.Clamp(level, 0, QualityNames.Length - 1);
        Changed?.Invoke();
    }
}
