using System.Text;

namespace PrimalScope.Kits;

/// <summary>
/// The events file <c>analytics/events.jsonl</c> under the data folder: appended to line by line (a torn last line is closed first) and kept
/// below a size limit by dropping its oldest half whenever it grows past it.
/// </summary>
public static class AnalyticsFile
{
    /// <summary>The file grows to this many bytes before its older half is dropped.</summary>
    public const long DefaultMaxBytes = 1 << 20;

    /// <summary>Where the events of the data folder <paramref name="dataFolder"/> are kept.</summary>
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, "analytics", "events.jsonl");

    /// <summary>Appends the lines, then trims the file to its newest half when it has passed <paramref name="maxBytes"/>.</summary>
    public static void Append(string path, IReadOnlyList<string> lines, long maxBytes = DefaultMaxBytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var text = new StringBuilder();
        // A crash mid-line leaves the file without its last line end; the next event must not be glued to that torn line.
        if (EndsMidLine(path)) text.Append('\n');
        foreach (var line in lines) text.Append(line).Append('\n');
        File.AppendAllText(path, text.ToString());
        if (new FileInfo(path).Length > maxBytes) KeepNewestHalf(path, maxBytes);
    }

    private static bool EndsMidLine(string path)
    {
        if (!File.Exists(path)) return false;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0) return false;
        file.Seek(-1, SeekOrigin.End);
        return file.ReadByte() != '\n';
    }

    private static void KeepNewestHalf(string path, long maxBytes)
    {
        var bytes = File.ReadAllBytes(path);
        // Cut at a line start so no event is left half-written.
        var cut = Array.IndexOf(bytes, (byte)'\n', (int)Math.Max(0, bytes.Length - maxBytes / 2 - 1));
        var start = cut < 0 ? bytes.Length : cut + 1;
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes[start..]);
        File.Move(temporary, path, overwrite: true);
    }
}
