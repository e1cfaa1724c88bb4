/*
 * Checks which event names and log lines the analytics calls produce, how a failing call is
 * contained, and when the consent value is cached. A theory row names its call by text; the test
 * looks the delegate up in Calls, captures the log while it runs, then has RecordedNames turn
 * collection on and read the names back from the events file. The order matters: the log is
 * captured before collection is enabled, so the line lists hold only what the call itself wrote.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class AnalyticsEventTests
{
    /// <summary>
    /// The delegates live here and the rows hold only strings and string arrays, so xunit can list
    /// each row as a case of its own. A row whose first text has no key here fails with
    /// KeyNotFoundException at the lookup.
    /// </summary>
    private static readonly Dictionary<string, Action> Calls = new()
    {
        ["play"] = () => CustomAnalytics.logLevelStarted("Play ", ""),
        ["environment"] = () => CustomAnalytics.logLevelStarted("Select", "Environment_Sel"),
        ["level button"] = () => CustomAnalytics.logLevelStarted("Select_Level", "7"),
        ["won"] = () => CustomAnalytics.logLevelStarted("GP_Success", "12"),
        ["failed"] = () => CustomAnalytics.logLevelStarted("GP_Fail", "3"),
        ["pause"] = () => CustomAnalytics.logLevelStarted("GP_Pause", "0"),
        ["resume"] = () => CustomAnalytics.logLevelStarted("GP_Resume", "0"),
        ["next"] = () => CustomAnalytics.logLevelStarted("GP_Success_Next", "12"),
        ["started, world"] = () => CustomAnalytics.logLevelStarted("Dino", "Big Hunt", "4"),
        ["failed, two texts"] = () => CustomAnalytics.logLevelFailed("Big Hunt", "4"),
        ["failed, world"] = () => CustomAnalytics.logLevelFailed("Dino", "Big Hunt", "4"),
        ["completed"] = () => CustomAnalytics.logLevelCompleted("Big Hunt", "4"),
        ["completed, world"] = () => CustomAnalytics.logLevelCompleted("Dino", "Big Hunt", "4"),
        ["notification"] = () => CustomAnalytics.logNotificationOpened("Daily"),
        ["design"] = () => CustomAnalytics.logDesignEvent("shop opened"),
    };

    /// <summary>
    /// Key in Calls, recorded event name, then the exact log lines in order. The two-text start
    /// call keeps a space as it is, so "Play " and "" give "level_started_Play _", while the calls
    /// with a world turn "Big Hunt" into "Big_Hunt". The world "Dino" never enters the event name;
    /// only the failed call with a world logs it.
    /// </summary>
    public static TheoryData<string, string, string[]> Events => new()
    {
        { "play", "level_started_Play _", ["level  Play ", "Analytics: level_startedPlay _", "Analytics: logLevelStarted:Play :"] },
        { "environment", "level_started_Select_Environment_Sel",
            ["level  Select", "Analytics: level_startedSelect_Environment_Sel", "Analytics: logLevelStarted:Select:Environment_Sel"] },
        { "level button", "level_started_Select_Level_7",
            ["level  Select_Level", "Analytics: level_startedSelect_Level_7", "Analytics: logLevelStarted:Select_Level:7"] },
        { "won", "level_started_GP_Success_12", ["level  GP_Success", "Analytics: level_startedGP_Success_12", "Analytics: logLevelStarted:GP_Success:12"] },
        { "failed", "level_started_GP_Fail_3", ["level  GP_Fail", "Analytics: level_startedGP_Fail_3", "Analytics: logLevelStarted:GP_Fail:3"] },
        { "pause", "level_started_GP_Pause_0", ["level  GP_Pause", "Analytics: level_startedGP_Pause_0", "Analytics: logLevelStarted:GP_Pause:0"] },
        { "resume", "level_started_GP_Resume_0", ["level  GP_Resume", "Analytics: level_startedGP_Resume_0", "Analytics: logLevelStarted:GP_Resume:0"] },
        { "next", "level_started_GP_Success_Next_12",
            ["level  GP_Success_Next", "Analytics: level_startedGP_Success_Next_12", "Analytics: logLevelStarted:GP_Success_Next:12"] },
        { "started, world", "level_started_Big_Hunt_4", ["Analytics: level_startedBig_Hunt_4"] },
        { "failed, two texts", "level_failed_Big_Hunt_4", ["Analytics: level_failed_Big_Hunt_4"] },
        { "failed, world", "level_failed_Big_Hunt_4", ["Analytics: level_failed_Big_Hunt_4", "Analytics: logLevelFailed:Dino:Big_Hunt:4"] },
        { "completed", "level_completed_Big_Hunt_4", ["Analytics: level_completed_Big_Hunt_4"] },
        { "completed, world", "level_completed_Big_Hunt_4", ["Analytics: level_completed_Big_Hunt_4"] },
        { "notification", "Open_Daily", ["level  Daily", "Analytics: Open_Daily"] },
        { "design", "shop_opened", ["Analytics: shop_opened"] },
    };

    /// <summary>
    /// The scene is loaded before any capture begins, so lines written by loading do not mix with
    /// those of the call under test.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = new HeadlessHost(new HeadlessOptions { Scenes = [new SceneDefinition("empty", static () => { })] });
        host.LoadScene("empty");
        return host;
    }

    /// <summary>
    /// Listens only for the length of the call. The removal works because two delegates made from
    /// the same list and method compare equal.
    /// </summary>
    private static List<string> Capture(HeadlessHost host, Action call)
    {
        var lines = new List<string>();
        host.Log.LineWritten += lines.Add;
        call();
        host.Log.LineWritten -= lines.Add;
        return lines;
    }

    /// <summary>
    /// Collection is enabled only here, after the calls, so a name can appear only if its event was
    /// held until then. The two frames must run before the file is read. A line that does not parse
    /// becomes "&lt;damaged&gt;" and breaks the comparison instead of vanishing; a missing file
    /// gives an empty array.
    /// </summary>
    private static string[] RecordedNames(HeadlessHost host)
    {
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        host.Step(2);
        var path = AnalyticsFile.PathIn(host.DataFolder);
        return File.Exists(path) ? File.ReadLines(path).Select(l => AnalyticsEvent.TryParse(l, out var e) ? e!.Name : "<damaged>").ToArray() : [];
    }

    [Theory]
    [MemberData(nameof(Events))]
    public void EachMomentSendsItsEventNameAndWritesItsLogLines(string call, string eventName, string[] logLines)
    {
        using var host = Host();
        // Both comparisons cover order and count, so an extra log line or a second event fails the
        // row as surely as a wrong name.
        var lines = Capture(host, Calls[call]);
        Assert.Equal(logLines, lines);
        Assert.Equal([eventName], RecordedNames(host));
    }

    [Theory]
    [InlineData("missing text")]
    [InlineData("name too long")]
    public void AFailingCallWritesTheErrorLineAndTheGameGoesOn(string fault)
    {
        using var host = Host();
        var lines = Capture(host, () =>
        {
            // One case passes null where a text is expected, the other a name exactly one
            // character over the limit.
            if (fault == "missing text") CustomAnalytics.logLevelFailed(null!, "1");
            else CustomAnalytics.logDesignEvent(new string('x', AnalyticsSdk.MaxNameLength + 1));
        });
        var error = Assert.Single(lines);
        Assert.StartsWith(CustomAnalytics.ErrorPrefix, error);
        Assert.True(error.Length > CustomAnalytics.ErrorPrefix.Length, "the failure's description is missing");

        // A valid call follows the failure. Its name must be the only one recorded, which shows
        // both that analytics still work and that the failed call left no event behind.
        CustomAnalytics.logLevelStarted("GP_Pause", "2");
        host.Step(1);
        Assert.Equal(["level_started_GP_Pause_2"], RecordedNames(host));
    }

    /// <summary>
    /// Traces the cache: it starts at -1, and the getter reads the stored value while the cached
    /// one is below 2, giving 0, then 1, then 2. From there the stored 0 is ignored and 2 stays.
    /// The first assertion needs the static value to be -1 when the host has started.
    /// </summary>
    [Fact]
    public void ConsentIsReadAgainUntilItIsTwoOrMoreThenKept()
    {
        using var host = Host();
        Assert.Equal(-1, CustomAnalytics.ConsentValue);
        Assert.Equal(0, CustomAnalytics.getConsentValue());
        Prefs.SetInt(SavedKeys.ConsentValue, 1);
        Assert.Equal(1, CustomAnalytics.getConsentValue());
        Prefs.SetInt(SavedKeys.ConsentValue, 2);
        Assert.Equal(2, CustomAnalytics.getConsentValue());
        Prefs.SetInt(SavedKeys.ConsentValue, 0);
        Assert.Equal(2, CustomAnalytics.getConsentValue());
        Assert.Equal(2, CustomAnalytics.ConsentValue);
    }
}
