/*
 * Forwards messages to the log of GameEngine.Current, which is looked up on each call rather than
 * kept.
 */
namespace PrimalScope.Engine;

/// <summary>The running engine's debug log.</summary>
public static class DebugLog
{
    public static void Log(string message) => GameEngine.Current.Log.Info(message);

    public static void LogWarning(string message) => GameEngine.Current.Log.Warning(message);

    public static void LogError(string message) => GameEngine.Current.Log.Error(message);
}
