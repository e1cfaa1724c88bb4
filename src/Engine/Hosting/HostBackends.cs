namespace PrimalScope.Engine;

/// <summary>What a host plugs into the engine it starts: input, drawing, sound and the web-page opener.</summary>
public sealed class HostBackends
{
    /// <summary>Where each frame's keys, mouse and pointer come from.</summary>
    public required IInputSource Input { get; init; }

    /// <summary>The drawing backend; null draws nothing.</summary>
    public IRenderer? Renderer { get; init; }

    /// <summary>Makes the sound device once the engine's log exists; null keeps the silent one.</summary>
    public Func<EngineLog, IAudioBackend>? Audio { get; init; }

    /// <summary>Opens web pages; null hands them to the system.</summary>
    public IWebPageOpener? WebOpener { get; init; }
}
