namespace PrimalScope.Engine;

/// <summary>Warnings from drawing data, which may be built before any engine runs (content at start-up, tests).</summary>
internal static class RenderLog
{
    public static void Warning(string message)
    {
        var engine = GameEngine.CurrentOrNull;
        if (engine is not null) engine.Log.Warning(message);
    }
}
