namespace PrimalScope.Engine;

/// <summary>Draws the running scene once a frame; the desktop backend implements it, tests use <see cref="NullRenderer"/>.</summary>
public interface IRenderer
{
    void Render(GameEngine engine);
}
