namespace PrimalScope.Engine;

/// <summary>
/// Draws nothing but keeps what the engine asked it to draw, so a headless test can ask what a camera would
/// show this frame.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly List<Graphic> _prepared = [];

    /// <summary>The last frame's draw list; empty before the first frame.</summary>
    public DrawList Frame { get; private set; } = new();

    /// <summary>Frames handed over so far.</summary>
    public int FramesRendered { get; private set; }

    public void Render(DrawList frame)
    {
        Frame = frame;
        FramesRendered++;
    }

    /// <summary>Scenes prepared for so far.</summary>
    public int ScenesPrepared { get; private set; }

    /// <summary>The interface graphics handed over for preparing when the last scene was built, shown or not.</summary>
    public IReadOnlyList<Graphic> PreparedGraphics => _prepared;

    public void Prepare(DrawList frame)
    {
        ScenesPrepared++;
        _prepared.Clear();
        foreach (var command in frame.InterfacePreloads) _prepared.Add(command.Graphic);
    }

    /// <summary>What <paramref name="camera"/> drew in the last frame; null if it drew nothing.</summary>
    public CameraDraw? For(Camera camera) => Frame.For(camera);
}
