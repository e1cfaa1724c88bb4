namespace PrimalScope.Engine;

/// <summary>
/// Draws nothing but keeps what the engine asked it to draw, so a headless test can ask what a camera would
/// show this frame.
/// </summary>
public sealed class RecordingRenderer : IRenderer
{
    /// <summary>The last frame's draw list; empty before the first frame.</summary>
    public DrawList Frame { get; private set; } = new();

    /// <summary>Frames handed over so far.</summary>
    public int FramesRendered { get; private set; }

    public void Render(DrawList frame)
    {
        Frame = frame;
        FramesRendered++;
    }

    /// <summary>What <paramref name="camera"/> drew in the last frame; null if it drew nothing.</summary>
    public CameraDraw? For(Camera camera) => Frame.For(camera);
}
