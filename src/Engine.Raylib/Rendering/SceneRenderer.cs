namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>Draws the 3D view of the running scene at the render resolution and scales it to the window.</summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Draws every camera of the scene; call between the frame's begin and end of drawing.</summary>
    public void Draw(GameEngine engine, int windowWidth, int windowHeight)
    {
    }

    public void Dispose()
    {
    }
}
