namespace PrimalScope.Engine;

/// <summary>What every host needs to start the engine: data folder, seed, device, network, window size and build list.</summary>
public class HostOptions
{
    /// <summary>The data folder; null makes a fresh temporary folder that the host deletes when it shuts down.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The seed of the game's random numbers, so a run can be replayed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>The device profile; null reads this machine as a desktop.</summary>
    public DeviceProfile? Device { get; init; }

    /// <summary>Whether the game sees an internet connection.</summary>
    public bool InternetReachable { get; init; } = true;

    /// <summary>The window size in pixels: the interface is laid out for it and the 3D view starts at it.</summary>
    public int WindowWidth { get; init; } = 1280;

    /// <inheritdoc cref="WindowWidth"/>
    public int WindowHeight { get; init; } = 720;

    /// <summary>Start in full screen.</summary>
    public bool FullScreen { get; init; }

    /// <summary>The build list, in build order.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];
}
