namespace PrimalScope.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>Keeps each frame's draw list: what every camera would draw, and the interface's draw commands.</summary>
    public RecordingRenderer Renderer { get; } = new();
}
