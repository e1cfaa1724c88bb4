namespace PrimalScope.Engine;

/// <summary>How an engine is put together: data folder, seed, device, network and the backends.</summary>
public sealed class EngineOptions
{
    /// <summary>The player's data folder (preferences, log, analytics); null uses a fresh temporary folder.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = Environment.TickCount;

    public DeviceProfile? Device { get; init; }

    public bool InternetReachable { get; init; } = true;

    public IWebPageOpener? WebOpener { get; init; }

    public IInputSource? InputSource { get; init; }

    public IRenderer? Renderer { get; init; }
}
