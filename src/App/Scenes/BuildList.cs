using PrimalScope.App.Demo;
using PrimalScope.Game;
using PrimalScope.Game.Content;
using PrimalScope.Game.Scenes;

namespace PrimalScope.App.Scenes;

/// <summary>The scenes the app can start in, in build order: the game's own, then the tours of the backend and the content.</summary>
public static class BuildList
{
    /// <summary>Where a run starts without --scene: the start scene, which hands over to the menu.</summary>
    public const string DefaultScene = StartScene.Name;

    public static IReadOnlyList<string> Names { get; } = [.. For(null).Select(s => s.Name)];

    /// <summary>The build list for a run; the gallery shows the theme that --env names (forest by default).</summary>
    public static IReadOnlyList<SceneDefinition> For(Theme? galleryTheme) =>
    [
        .. GameScenes.BuildList,
        new(DemoScene.Name, DemoScene.Build),
        GalleryScene.Definition(galleryTheme ?? Theme.Forest),
    ];
}
