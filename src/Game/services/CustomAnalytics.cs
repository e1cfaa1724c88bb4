using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// Game moments turned into analytics events: bare event names built from fixed prefixes and the caller's texts.
/// Every operation is guarded, so a failing event only writes an error line and never stops the game.
/// </summary>
public static class CustomAnalytics
{
    public const string ErrorPrefix = "Analytics: Error in Analytics: ";

    /// <summary>Cached consent answer; -1 until first read.</summary>
    public static int ConsentValue = -1;

    public static void logLevelStarted(string level, string levelNo) => Guarded(() =>
    {
        Require(level, levelNo);
        DebugLog.Log("level  " + level);
        AnalyticsSdk.LogEvent("level_started_" + level + "_" + levelNo);
        DebugLog.Log("Analytics: level_started" + level + "_" + levelNo);
        DebugLog.Log("Analytics: logLevelStarted:" + level + ":" + levelNo);
    });

    public static void logLevelStarted(string world, string level, string levelNo) => Guarded(() =>
    {
        Require(level, levelNo);
        level = Joined(level);
        AnalyticsSdk.LogEvent("level_started_" + level + "_" + levelNo);
        DebugLog.Log("Analytics: level_started" + level + "_" + levelNo);
    });

    public static void logLevelFailed(string level, string levelNo) => Guarded(() => SendFailed(level, levelNo));

    public static void logLevelFailed(string world, string level, string levelNo) => Guarded(() =>
    {
        SendFailed(level, levelNo);
        DebugLog.Log("Analytics: logLevelFailed:" + world + ":" + Joined(level) + ":" + levelNo);
    });

    public static void logLevelCompleted(string level, string levelNo) => Guarded(() =>
    {
        Require(level, levelNo);
        level = Joined(level);
        AnalyticsSdk.LogEvent("level_completed_" + level + "_" + levelNo);
        DebugLog.Log("Analytics: level_completed_" + level + "_" + levelNo);
    });

    public static void logLevelCompleted(string world, string level, string levelNo) => logLevelCompleted(level, levelNo);

    public static void logNotificationOpened(string level) => Guarded(() =>
    {
        Require(level, "");
        DebugLog.Log("level  " + level);
        AnalyticsSdk.LogEvent("Open_" + level);
        DebugLog.Log("Analytics: Open_" + level);
    });

    public static void logDesignEvent(string eventName) => Guarded(() =>
    {
        Require(eventName, "");
        eventName = Joined(eventName);
        AnalyticsSdk.LogEvent(eventName);
        DebugLog.Log("Analytics: " + eventName);
    });

    /// <summary>The saved consent answer; re-read while it is 0 or 1, kept once it is 2 or more.</summary>
    public static int getConsentValue()
    {
        if (ConsentValue <= 1) ConsentValue = Prefs.GetInt(SavedKeys.ConsentValue, 0);
        return ConsentValue;
    }

    private static void SendFailed(string level, string levelNo)
    {
        Require(level, levelNo);
        level = Joined(level);
        AnalyticsSdk.LogEvent("level_failed_" + level + "_" + levelNo);
        DebugLog.Log("Analytics: level_failed_" + level + "_" + levelNo);
    }

    private static string Joined(string text) => text.Replace(' ', '_');

    // A missing text is a caller's fault to report, not an event to send with a hole in its name.
    private static void Require(string first, string second)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
    }

    private static void Guarded(Action body)
    {
        try
        {
            body();
        }
        catch (Exception e)
        {
            DebugLog.Log(ErrorPrefix + e.Message);
        }
    }
}
