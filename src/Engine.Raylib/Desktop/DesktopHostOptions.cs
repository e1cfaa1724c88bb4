namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>How the desktop host opens its window and builds its engine.</summary>
public sealed class DesktopHostOptions
{
    public const string DefaultTitle = "Primal Scope";

    /// <summary>The smallest window the host opens or lets the player drag it down to, in pixels.</summary>
    public const int MinimumWindowWidth = 320;

    public const int MinimumWindowHeight = 180;

    /// <summary>The largest window side accepted, in pixels.</summary>
    public const int MaximumWindowSide = 16384;

    /// <summary>The player's data folder; it must exist and be writable (see <see cref="DataFolder.Prepare"/>).</summary>
    public required string DataFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    /// <summary>The device profile; null reads this machine as a desktop.</summary>
    public DeviceProfile? Device { get; init; }

    public bool InternetReachable { get; init; } = true;

    /// <summary>The windowed size in pixels.</summary>
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Start in full screen (a borderless window the size of the display).</summary>
    public bool FullScreen { get; init; }

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last drawn frame here as a PNG when the loop ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The build list, in build order.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>The scene built before the first frame; it must be in <see cref="Scenes"/>.</summary>
    public required string StartScene { get; init; }

    /// <summary>Runs once the engine exists, just before the start scene is built (the game puts a launch choice into its state here).</summary>
    public Action? BeforeStartScene { get; init; }

    public string Title { get; init; } = DefaultTitle;
}
