using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>What a game tells the hosts about itself when it registers with <see cref="GameHosting.Register"/>.</summary>
public sealed class GameDefinition
{
    /// <summary>
    /// The game's own assemblies: every static field in them that can change is the game's state, put back to its
    /// first value whenever a host starts. Content made once per process belongs in a <c>static readonly</c> field.
    /// </summary>
    public required IReadOnlyList<Assembly> StateAssemblies { get; init; }

    /// <summary>Runs whenever a host starts, after the state is put back and before any scene loads.</summary>
    public Action<GameEngine>? HostStarted { get; init; }
}
