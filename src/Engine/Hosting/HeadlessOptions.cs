namespace PrimalScope.Engine;

/// <summary>Options of a <see cref="HeadlessHost"/>.</summary>
public sealed class HeadlessOptions
{
    /// <summary>The data folder; null makes a fresh temporary folder that the host deletes on dispose.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The device profile; defaults to a 4096 MB desktop so results do not depend on the machine.</summary>
    public DeviceProfile Device { get; init; } = new(4096, DeviceType.Desktop);

    public bool InternetReachable { get; init; } = true;

    /// <summary>Window size the interface is laid out for.</summary>
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>The build list, in build order.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];
}
