namespace PrimalScope.Engine;

/// <summary>
/// Where the game registers with the hosts, once per process. Every host that starts afterwards begins like a
/// fresh process: the game's static state goes back to the values it had when the first host started.
/// </summary>
public static class GameHosting
{
    private static GameDefinition? _game;
    private static StaticStateSnapshot? _initialState;

    /// <summary>Registers the game; registering the same definition again changes nothing, another one is refused.</summary>
    public static void Register(GameDefinition game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (_game is not null && !ReferenceEquals(_game, game))
            throw new InvalidOperationException("a different game is already registered with the hosts");
        _game = game;
    }

    /// <summary>The registered game's own assemblies; empty before a game registers.</summary>
    public static IReadOnlyList<System.Reflection.Assembly> GameAssemblies => _game?.StateAssemblies ?? [];

    internal static void HostStarted(GameEngine engine)
    {
        if (_game is null) return;
        // Taken at the first start, so every later host sees the values the game's types started with.
        _initialState ??= StaticStateSnapshot.Take(_game.StateAssemblies.SelectMany(a => a.GetTypes()));
        _initialState.Restore();
        _game.HostStarted?.Invoke(engine);
    }
}
