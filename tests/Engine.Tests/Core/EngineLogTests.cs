/*
 * Checks the log file under two kinds of stress: several writers sharing one file, and a device
 * that refuses writes. The first test writes numbered lines in parallel through two logs, closes
 * them and reads the file back to look for lost, torn or reordered lines. Each test instance has
 * its own temporary folder, deleted afterwards.
 */
using System.Text.RegularExpressions;

namespace PrimalScope.Engine.Tests.Core;

public sealed partial class EngineLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task SeveralWritersOnOneFileEachAddAtTheEndAndNoLineIsTorn()
    {
        const int perWriter = 300;
        var path = Path.Combine(_folder, "log.txt");
        File.WriteAllText(path, "from an earlier run\n");
        // Long lines make a write that is split or mixed with another easier to catch.
        var padding = new string('x', 3000);
        using (var first = new EngineLog(path))
        using (var second = new EngineLog(path))
        {
            // Each log is used by two tasks, which tests threads sharing one log as well as two
            // logs sharing one file.
            var writers = new[] { first, second, first, second }
                .Select((log, w) => Task.Run(() =>
                {
                    for (var i = 0; i < perWriter; i++) log.Info($"writer {w} line {i} {padding} end");
                }))
                .ToArray();
            await Task.WhenAll(writers);
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal("from an earlier run", lines[0]);
        var whole = lines.Skip(1).Where(l => WholeLine().IsMatch(l)).ToList();
        Assert.Equal(lines.Length - 1, whole.Count);
        for (var w = 0; w < 4; w++)
        {
            var own = whole.Where(l => l.Contains($" writer {w} line ", StringComparison.Ordinal)).ToList();
            // Writers may interleave, but the lines of one writer must be complete and in order
            // from 0 to 299.
            Assert.Equal(Enumerable.Range(0, perWriter).Select(i => $"line {i} "), own.Select(l => WriterLine().Match(l).Value));
        }
    }

    [Fact]
    public void AFullDiskNeitherStopsLoggingNorClosing()
    {
        // On Linux this device fails writes as if the disk were full. Where it does not exist the
        // test ends without checking anything.
        if (!File.Exists("/dev/full")) return;
        var log = new EngineLog("/dev/full");
        for (var i = 0; i < 50; i++) log.Info(new string('y', 2000));
        log.Dispose();
        log.Warning("after closing");
        // The log can still be searched for a line added after it was closed.
        Assert.True(log.Contains("after closing"));
    }

    [GeneratedRegex(@"^\S+ INFO writer \d line \d+ x{3000} end$")]
    private static partial Regex WholeLine();

    [GeneratedRegex(@"line \d+ ")]
    private static partial Regex WriterLine();
}
