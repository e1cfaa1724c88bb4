namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// How the desktop host opens its window and runs: the options every host shares (the data folder should exist
/// and be writable, see <see cref="Engine.DataFolder.Prepare"/>), with the window's title, the start scene and the frame limit.
/// </summary>
public sealed class DesktopHostOptions : HostOptions
{
    public const string DefaultTitle = "Primal Scope";

    /// <summary>The smallest window the host opens or lets the player drag it down to, in pixels.</summary>
    public const int MinimumWindowWidth = 320;

    public const int MinimumWindowHeight = 180;

    /// <summary>The largest window side accepted, in pixels.</summary>
    public const int MaximumWindowSide = 16384;

    /// <summary>Stop after this many frames; null runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last drawn frame here as a PNG when the loop ends.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The scene built before the first frame; it must be in <see cref="HostOptions.Scenes"/>.</summary>
    public required string StartScene { get; init; }

    /// <summary>Runs once the engine exists, just before the start scene is built (the game puts a launch choice into its state here).</summary>
    public Action? BeforeStartScene { get; init; }

    public string Title { get; init; } = DefaultTitle;
}
