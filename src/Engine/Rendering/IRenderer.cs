namespace PrimalScope.Engine;

/// <summary>
/// Draws a frame from the draw list the engine has built for it; the desktop backend implements it, headless
/// runs use <see cref="RecordingRenderer"/>.
/// </summary>
public interface IRenderer
{
    /// <summary>Draws <paramref name="frame"/>.</summary>
    void Render(DrawList frame);

    /// <summary>
    /// Right after a scene is built, in the frame that loaded it: uploads what <paramref name="frame"/> needs (and the
    /// pictures and type of <see cref="DrawList.InterfacePreloads"/>), so that the first frame of the scene draws
    /// without uploading.
    /// </summary>
    void Prepare(DrawList frame);
}
