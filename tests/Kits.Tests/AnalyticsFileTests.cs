/*
 * Checks that the analytics file stays under its size limit and stays readable after a torn write.
 * Lines go in through AnalyticsFile.Append and come back through AnalyticsEvent.TryParse, with
 * "<damaged>" standing for a line that does not parse.
 */
using PrimalScope.Kits;

namespace PrimalScope.Kits.Tests;

public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each case gets its own folder and
    /// Dispose removes it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"primal-scope-analytics-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void PastItsLimitTheFileKeepsItsNewestHalfOfWholeLines()
    {
        const long limit = 2_000;
        var path = AnalyticsFile.PathIn(_folder);
        var time = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        for (var i = 0; i < 200; i++)
        {
            AnalyticsFile.Append(path, [new AnalyticsEvent(time.AddSeconds(i), $"event_{i}").ToJsonLine()], limit);
            // Checked after each append, because the trimming has to happen within Append itself.
            Assert.True(new FileInfo(path).Length <= limit);
        }

        var names = File.ReadAllLines(path).Select(l => AnalyticsEvent.TryParse(l, out var e) ? e!.Name : "<damaged>").ToList();
        Assert.DoesNotContain("<damaged>", names);
        Assert.Equal("event_199", names[^1]);
        Assert.True(names.Count >= 10, $"only {names.Count} lines kept");
        // The lines left are the newest ones, with none missing between them.
        var first = int.Parse(names[0]["event_".Length..]);
        // The names must run without a gap up to the last event: if the first is event_170,
        // exactly 170 to 199 are expected.
        Assert.Equal(Enumerable.Range(first, 200 - first).Select(i => $"event_{i}"), names);
    }

    [Theory]
    [InlineData("{\"time\":\"2026-05-01T12:00:00Z\",\"name\":\"torn")]
    [InlineData("")]
    public void AnEventAfterATornLastLineStartsOnAFreshLine(string tornTail)
    {
        var path = AnalyticsFile.PathIn(_folder);
        var time = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);
        AnalyticsFile.Append(path, [new AnalyticsEvent(time, "before_crash").ToJsonLine()]);
        File.AppendAllText(path, tornTail);

        AnalyticsFile.Append(path, [new AnalyticsEvent(time.AddSeconds(1), "after_restart").ToJsonLine()]);

        var parsed = File.ReadAllLines(path).Select(l => AnalyticsEvent.TryParse(l, out var e) ? e!.Name : "<damaged>").ToList();
        // The torn text stays as one damaged line of its own. With no torn text, no blank line may
        // appear, since it would be read as damaged too.
        var expected = tornTail.Length == 0 ? new[] { "before_crash", "after_restart" } : ["before_crash", "<damaged>", "after_restart"];
        Assert.Equal(expected, parsed);
    }
}
