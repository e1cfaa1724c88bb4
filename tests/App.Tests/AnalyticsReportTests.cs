/*
 * Runs the launcher's analytics report in-process and checks its exit status and captured text.
 * Each test points --data-dir at its own temporary folder, where it first writes an analytics file
 * or leaves the folder missing; the usage test needs no folder. xUnit builds a new instance per
 * test and disposes it afterwards, so no folder is shared.
 */
using PrimalScope.Kits;

namespace PrimalScope.App.Tests;

public sealed class AnalyticsReportTests : IDisposable
{
    /// <summary>
    /// Only builds a path; the missing-file test relies on nothing being created here.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"primal-scope-app-analytics-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Some tests never create the folder, and Directory.Delete throws when it is missing.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static (int Status, string Output, string Error) Run(params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var status = Launcher.Run(args, output, error);
        // Line endings are unified so that exact matches on "\n" also hold on Windows.
        return (status, output.ToString().Replace("\r\n", "\n"), error.ToString());
    }

    [Fact]
    public void TheTableCountsEachEventWithItsFirstAndLastTimesAndCountsDamagedLines()
    {
        var path = AnalyticsFile.PathIn(_folder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The 10:01 entry follows the 10:02 one, so the last time must be the latest, not the last
        // read. The cut-off line and the plain text are the two damaged ones.
        File.WriteAllLines(path,
        [
            """{"time":"2026-05-01T10:00:00Z","name":"level_started_GP_Pause_3"}""",
            """{"time":"2026-05-01T10:00:05Z","name":"level_started_Play _"}""",
            """{"time":"2026-05-01T10","name":""",
            """{"time":"2026-05-01T10:02:00Z","name":"level_started_GP_Pause_3"}""",
            "not json at all",
            """{"time":"2026-05-01T10:01:00Z","name":"level_started_GP_Pause_3"}""",
        ]);

        var (status, output, error) = Run("--analytics", "--data-dir", _folder);

        Assert.Equal(Launcher.Success, status);
        Assert.Empty(error);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal($"Analytics in '{path}'", lines[0]);
        Assert.StartsWith("Event", lines[1]);
        Assert.Matches("""^"level_started_GP_Pause_3"\s+3  2026-05-01 10:00:00  2026-05-01 10:02:00$""", lines[2]);
        Assert.Matches("""^"level_started_Play _"\s+1  2026-05-01 10:00:05  2026-05-01 10:00:05$""", lines[3]);
        Assert.Equal("Skipped 2 damaged lines.", lines[4]);
        // Path, heading, two events and the skipped count make five; blank lines were dropped by
        // the split.
        Assert.Equal(5, lines.Length);
    }

    [Fact]
    public void AMissingFileSaysSoAndExitsZeroWithoutMakingTheFolder()
    {
        // The options come in the opposite order to the other tests, so the order must not matter.
        var (status, output, _) = Run("--data-dir", _folder, "--analytics");
        Assert.Equal(Launcher.Success, status);
        Assert.Equal($"No analytics recorded yet: '{AnalyticsFile.PathIn(_folder)}' does not exist.\n", output);
        Assert.False(Directory.Exists(_folder));
    }

    [Fact]
    public void AFileOfOnlyDamagedLinesPrintsNoEventsAndTheSkippedCount()
    {
        var path = AnalyticsFile.PathIn(_folder);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The second line is valid JSON but has no time, and still counts as damaged, which makes
        // two.
        File.WriteAllText(path, "\u0000\u0001garbage\n{\"name\":\"no time\"}\n");
        var (status, output, _) = Run("--analytics", "--data-dir", _folder);
        Assert.Equal(Launcher.Success, status);
        Assert.Contains("No events recorded.\n", output);
        Assert.EndsWith("Skipped 2 damaged lines.\n", output);
    }

    [Fact]
    public void TheUsageNamesTheOptionAndItTakesNoValue()
    {
        // The trailing space keeps a longer option name from matching.
        Assert.Contains("--analytics ", Run("--help").Output);
        var (status, _, error) = Run("--analytics=yes");
        Assert.Equal(Launcher.BadUsage, status);
        Assert.StartsWith("PrimalScope: --analytics takes no value", error);
    }
}
