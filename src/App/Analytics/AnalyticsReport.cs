using System.Globalization;
using PrimalScope.Kits;

namespace PrimalScope.App.Analytics;

/// <summary>
/// Prints the local analytics of a data folder as a table: each event name with its count and its first and last
/// times (UTC). Reads the file only, so it works while the game is running or not; damaged lines are skipped and counted.
/// </summary>
public static class AnalyticsReport
{
    private const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static void Print(string dataFolder, TextWriter output)
    {
        var path = AnalyticsFile.PathIn(dataFolder);
        string[] lines;
        try
        {
            // Shared read: the game may be appending at the same moment.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var reader = new StreamReader(stream);
            lines = reader.ReadToEnd().Split('\n');
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            output.WriteLine($"No analytics recorded yet: '{path}' does not exist.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            output.WriteLine($"The analytics file '{path}' cannot be read: {e.Message}");
            return;
        }

        var rows = new Dictionary<string, (int Count, DateTime First, DateTime Last)>(StringComparer.Ordinal);
        var damaged = 0;
        foreach (var raw in lines)
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0) continue;
            if (!AnalyticsEvent.TryParse(line, out var e))
            {
                damaged++;
                continue;
            }
            rows[e!.Name] = rows.TryGetValue(e.Name, out var row)
                ? (row.Count + 1, e.Time < row.First ? e.Time : row.First, e.Time > row.Last ? e.Time : row.Last)
                : (1, e.Time, e.Time);
        }

        output.WriteLine($"Analytics in '{path}'");
        if (rows.Count == 0) output.WriteLine("No events recorded.");
        else WriteTable(output, rows);
        if (damaged > 0) output.WriteLine($"Skipped {damaged} damaged line{(damaged == 1 ? "" : "s")}.");
    }

    private static void WriteTable(TextWriter output, Dictionary<string, (int Count, DateTime First, DateTime Last)> rows)
    {
        var names = rows.Keys.Order(StringComparer.Ordinal).ToList();
        // Names may end in a blank or an underscore; quoting shows where they end.
        var width = Math.Max("Event".Length, names.Max(n => n.Length + 2));
        output.WriteLine($"{"Event".PadRight(width)}  {"Count",5}  {"First (UTC)",-19}  Last (UTC)");
        foreach (var name in names)
        {
            var (count, first, last) = rows[name];
            output.WriteLine($"{('"' + name + '"').PadRight(width)}  {count,5}  {Format(first)}  {Format(last)}");
        }
    }

    private static string Format(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);
}
