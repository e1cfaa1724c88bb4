using PrimalScope.Game.Content;

namespace PrimalScope.Game;

/// <summary>The main pieces of a built gameplay scene.</summary>
public sealed class GameplayParts
{
    public required GameplayHud Hud { get; init; }
    public required LevelsHandler Levels { get; init; }
    public required Game_Handler Theming { get; init; }
    public required GameObject Player { get; init; }
    public required GameTerrain Terrain { get; init; }

    /// <summary>The table entry of the level being played; null outside the set.</summary>
    public LevelEntry? Entry { get; init; }
}
