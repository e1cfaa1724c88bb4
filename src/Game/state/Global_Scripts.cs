namespace PrimalScope.Game;

/// <summary>Choices and flags of the level being played; process-wide, never saved.</summary>
public static class Global_Scripts
{
    /// <summary>Index, from 0, of the level being played in the chosen level set; indexes every per-level table.</summary>
    public static int CurrLevelIndex;

    /// <summary>The level's countdown must stop.</summary>
    public static bool timeOver;

    /// <summary>Play is running: the objective was confirmed and the level is neither paused nor won.</summary>
    public static bool GameStarted;
}
