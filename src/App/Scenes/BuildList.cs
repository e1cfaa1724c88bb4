using PrimalScope.App.Demo;

namespace PrimalScope.App.Scenes;

/// <summary>The scenes the app can start in, in build order.</summary>
public static class BuildList
{
    /// <summary>Where a run starts without --scene.</summary>
    public const string DefaultScene = DemoScene.Name;

    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new(DemoScene.Name, DemoScene.Build),
    ];

    public static IReadOnlyList<string> Names { get; } = [.. Scenes.Select(s => s.Name)];
}
