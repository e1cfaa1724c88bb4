using System.Runtime.CompilerServices;

namespace PrimalScope.Kits;

/// <summary>
/// The local analytics SDK of the running engine. Events are sent by name, stamped with the UTC time of the call
/// and held in memory until collection is switched on; from then on an <see cref="AnalyticsPump"/> appends them
/// to <see cref="AnalyticsFile"/> a few lines per frame. Each engine has its own session, so a new host starts clean.
/// Main thread only, like the rest of the game.
/// </summary>
public static class AnalyticsSdk
{
    /// <summary>The longest event name accepted.</summary>
    public const int MaxNameLength = 100;

    private static readonly ConditionalWeakTable<GameEngine, AnalyticsSession> Sessions = new();

    /// <summary>The session of the running engine, made (with its pump object) on first use.</summary>
    internal static AnalyticsSession Session => Sessions.GetValue(GameEngine.Current, static engine => new AnalyticsSession(engine));

    /// <summary>Whether events are being written to the file (off until <see cref="SetAnalyticsCollectionEnabled"/>).</summary>
    public static bool CollectionEnabled => Session.CollectionEnabled;

    /// <summary>Events sent and not yet written to the file, oldest first.</summary>
    public static int PendingCount => Session.PendingCount;

    /// <summary>
    /// Checks off the main thread that the events folder can be written, creating it when missing. The answer is
    /// given to <paramref name="completed"/> on the main thread, on a frame after this call.
    /// </summary>
    public static void CheckAndFixDependencies(Action<DependencyStatus> completed)
    {
        ArgumentNullException.ThrowIfNull(completed);
        Session.CheckDependencies(completed);
    }

    /// <summary>Switches writing to the file on or off; events sent meanwhile wait in memory.</summary>
    public static void SetAnalyticsCollectionEnabled(bool enabled) => Session.CollectionEnabled = enabled;

    /// <summary>Sends an event by name. Throws <see cref="ArgumentException"/> for an empty, too long or control-character name.</summary>
    public static void LogEvent(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Length > MaxNameLength) throw new ArgumentException($"event name longer than {MaxNameLength} characters: '{name[..20]}...'", nameof(name));
        foreach (var c in name)
            if (char.IsControl(c)) throw new ArgumentException("event name holds a control character", nameof(name));
        Session.Enqueue(new AnalyticsEvent(DateTime.UtcNow, name));
    }
}
