namespace PrimalScope.Engine.Raylib.Interface;

/// <summary>Draws the canvases of the running scene at window resolution, over the 3D view.</summary>
public sealed class InterfaceRenderer : IDisposable
{
    public void Draw(GameEngine engine, int windowWidth, int windowHeight)
    {
    }

    public void Dispose()
    {
    }
}
