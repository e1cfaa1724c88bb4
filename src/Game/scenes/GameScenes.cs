namespace PrimalScope.Game;

/// <summary>
/// The game's build list, for the app and for tests driving the game through a headless host. Touching it
/// hooks the reset of the game's static state into every engine that starts afterwards.
/// </summary>
public static class GameScenes
{
    static GameScenes() => GameEngine.Created += _ => GameStatics.Reset();

    /// <summary>The scenes in build order.</summary>
    public static IReadOnlyList<SceneDefinition> BuildList { get; } = [];
}
