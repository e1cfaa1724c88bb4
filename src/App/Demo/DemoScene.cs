namespace PrimalScope.App.Demo;

/// <summary>A scene that shows what the backend draws: terrain, sky, trees, models, effects and a panel.</summary>
public static class DemoScene
{
    public const string Name = "demo";

    public static void Build()
    {
    }
}
