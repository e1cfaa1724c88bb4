namespace PrimalScope.Engine;

/// <summary>Draws nothing: for headless runs.</summary>
public sealed class NullRenderer : IRenderer
{
    public void Render(GameEngine engine)
    {
    }
}
