namespace PrimalScope.Engine;

/// <summary>
/// Draws a frame from the draw list the engine has built for it; the desktop backend implements it, headless
/// runs use <see cref="RecordingRenderer"/>.
/// </summary>
public interface IRenderer
{
    void Render(DrawList frame);
}
