using PrimalScope.Game.Content;
namespace PrimalScope.App.Launch;

/// <summary>The command line, parsed and checked. Null means the option was not given.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    /// <summary>True for <c>--fullscreen</c>, false for <c>--windowed</c>.</summary>
    public bool? FullScreen { get; init; }

    /// <summary>Window size in pixels from <c>--size WxH</c>.</summary>
    public (int Width, int Height)? Size { get; init; }

    public required string Scene { get; init; }

    /// <summary>The level to go straight into: set, environment, level index and rifle index (both from 0, as the game counts them).</summary>
    public LevelSet? Set { get; init; }

    public Theme? Environment { get; init; }

    public int? Level { get; init; }

    public int? Rifle { get; init; }

    public DeviceType? Device { get; init; }

    public int? MemoryMb { get; init; }

    public bool Offline { get; init; }

    /// <summary>Print the recorded analytics of the data folder instead of starting the game.</summary>
    public bool Analytics { get; init; }

    public int? Seed { get; init; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last frame.</summary>
    public string? ScreenshotPath { get; init; }
}
