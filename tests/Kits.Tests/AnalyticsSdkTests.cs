/*
 * Checks the way of an event from AnalyticsSdk.LogEvent through a queue in memory to the file in
 * the host's data folder. LogEvent only queues; frames do the writing, up to eight lines each and
 * only while collection is enabled, and disposing the host writes what is left. PendingCount and
 * the names read back from the file show which side an event is on.
 */
using PrimalScope.Kits;

namespace PrimalScope.Kits.Tests;

public sealed class AnalyticsSdkTests
{
    /// <summary>
    /// A missing file gives an empty list, so a test can check that nothing has been written yet.
    /// </summary>
    private static string[] FileNames(HeadlessHost host)
    {
        var path = AnalyticsFile.PathIn(host.DataFolder);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => AnalyticsEvent.TryParse(l, out var e) ? e!.Name : "<damaged>").ToArray();
    }

    [Fact]
    public void EventsSentBeforeCollectionIsOnWaitInMemoryAndAreWrittenInOrderAfterwards()
    {
        using var host = KitScene.Start(() => { });
        // One second of slack lets an event pass even if its stored time is less precise than the
        // clock.
        var before = DateTime.UtcNow.AddSeconds(-1);
        foreach (var name in (string[])["first", "second", "third"]) AnalyticsSdk.LogEvent(name);
        host.Step(5);
        Assert.Empty(FileNames(host));
        Assert.Equal(3, AnalyticsSdk.PendingCount);

        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        host.Step(1);
        Assert.Equal(["first", "second", "third"], FileNames(host));
        Assert.Equal(0, AnalyticsSdk.PendingCount);
        var line = File.ReadLines(AnalyticsFile.PathIn(host.DataFolder)).First();
        Assert.True(AnalyticsEvent.TryParse(line, out var e));
        Assert.Equal(DateTimeKind.Utc, e!.Time.Kind);
        Assert.InRange(e.Time, before, DateTime.UtcNow);
    }

    [Fact]
    public void EventsSurviveASceneLoadAndABurstIsWrittenAFewLinesAFrame()
    {
        using var host = KitScene.Start(() => { });
        AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
        host.LoadScene("kit");
        for (var i = 0; i < 20; i++) AnalyticsSdk.LogEvent($"burst_{i}");
        host.Step(1);
        Assert.Equal(8, FileNames(host).Length);
        // Twenty events take three frames: 8, 8 and the last 4.
        host.Step(2);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => $"burst_{i}"), FileNames(host));
    }

    [Fact]
    public void EventsStillWaitingWhenTheGameClosesAreWrittenAsItShutsDown()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"primal-scope-analytics-{Guid.NewGuid():N}");
        try
        {
            // The inner block ends before the file is read, because disposing the host is what
            // writes the events. No frame runs after they are logged, and all 30 must come out
            // although a frame would write only 8.
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder, Scenes = [new SceneDefinition("kit", static () => { })] }))
            {
                host.LoadScene("kit");
                AnalyticsSdk.SetAnalyticsCollectionEnabled(true);
                for (var i = 0; i < 30; i++) AnalyticsSdk.LogEvent($"late_{i}");
            }
            Assert.Equal(30, File.ReadAllLines(AnalyticsFile.PathIn(folder)).Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheDependencyCheckAnswersOnTheMainThreadOnALaterFrame()
    {
        using var host = KitScene.Start(() => { });
        var mainThread = Environment.CurrentManagedThreadId;
        DependencyStatus? answer = null;
        var answeredOn = 0;
        AnalyticsSdk.CheckAndFixDependencies(status =>
        {
            answer = status;
            answeredOn = Environment.CurrentManagedThreadId;
        });
        // The callback must not run inside the call, even if the check is quick.
        Assert.Null(answer);
        // The check runs on a worker thread, so give it real time between frames.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The deadline keeps a missing answer from hanging the run: the loop ends after 10 s and
        // the status check then fails on null.
        while (answer is null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            host.Step(1);
        }
        Assert.Equal(DependencyStatus.Available, answer);
        Assert.Equal(mainThread, answeredOn);
        // The check also leaves the analytics folder in place, before any event is written.
        Assert.True(Directory.Exists(Path.GetDirectoryName(AnalyticsFile.PathIn(host.DataFolder))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("two\nlines")]
    [InlineData(null)]
    public void ABadEventNameIsRefused(string? name)
    {
        using var host = KitScene.Start(() => { });
        // ThrowsAny also accepts derived exceptions, such as ArgumentNullException for the null
        // name.
        Assert.ThrowsAny<ArgumentException>(() => AnalyticsSdk.LogEvent(name!));
        Assert.ThrowsAny<ArgumentException>(() => AnalyticsSdk.LogEvent(new string('x', AnalyticsSdk.MaxNameLength + 1)));
        // A refused name must be rejected before it reaches the queue.
        Assert.Equal(0, AnalyticsSdk.PendingCount);
    }
}
