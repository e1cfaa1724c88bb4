/*
 * Turns the raw text of the level tables into LevelEntry records, checking only that each field
 * has the right form. Parse hands each record to ParseLine, which reads the fields through small
 * helpers that return false and fill one shared problem message. A null from ParseLine becomes an
 * error with the line number. Number limits, species names and duplicate levels are not looked at
 * here; LevelTableValidator judges them afterwards.
 */
using System.Globalization;

namespace PrimalScope.Game.Content;

/// <summary>
/// Reads the level-table text: one level a line, fields separated by '|', '#' starting a comment. A line that cannot
/// be read is reported with its number and left out; the validator then puts a fallback in its place.
/// </summary>
internal static class LevelTableParser
{
    /// <summary>
    /// The order is the column order of the file. ParseLine picks fields by index, so moving a name
    /// here means changing those indices too.
    /// </summary>
    private static readonly string[] FieldNames = ["set", "level", "kills", "seconds", "spawned", "template", "range", "placed"];

    public static List<LevelEntry> Parse(string text, string source, List<string> errors)
    {
        var entries = new List<LevelEntry>();
        foreach (var (number, line) in DataFileLines.Records(text))
        {
            var entry = ParseLine(line, out var problem);
            if (entry is null) errors.Add($"{source} line {number}: {problem}");
            else entries.Add(entry with { Line = number });
        }
        return entries;
    }

    private static LevelEntry? ParseLine(string line, out string problem)
    {
        if (DataFileLines.Fields(line, FieldNames, out problem) is not { } fields) return null;
        LevelSet set;
        switch (fields[0].ToLowerInvariant())
        {
            case "dino":
                set = LevelSet.Dino;
                break;
            case "wild":
                set = LevelSet.Wild;
                break;
            default:
                problem = $"unknown level set '{fields[0]}' (dino or wild)";
                return null;
        }
        // The chain stops at the first bad field, so one line yields one message. Level is read
        // first because the label in that message needs it.
        if (!Int(fields[1], "level", out var level, ref problem) || !Int(fields[2], "kills", out var kills, ref problem) ||
            !Float(fields[3], "seconds", out var seconds, ref problem) || !Int(fields[4], "spawned", out var spawned, ref problem) ||
            !Range(fields[6], out var near, out var far, ref problem) || !Placed(fields[7], out var placed, ref problem))
        {
            problem = $"{LevelTables.Label(set, level)}: {problem}";
            return null;
        }
        return new LevelEntry(set, level, kills, seconds, spawned, fields[5], near, far, placed);
    }

    private static bool Int(string field, string name, out int value, ref string problem)
    {
        if (int.TryParse(field, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        problem = $"{name} '{field}' is not a whole number";
        return false;
    }

    private static bool Float(string field, string name, out float value, ref string problem)
    {
        // TryParse can accept NaN and infinities, so the finite test refuses them before they
        // reach the validator's comparisons.
        if (float.TryParse(field, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        problem = $"{name} '{field}' is not a number";
        return false;
    }

    private static bool Range(string field, out float near, out float far, ref string problem)
    {
        near = far = 0f;
        var dash = field.IndexOf('-');
        // The first dash splits the field and may not open it, which rules out a negative nearest
        // distance. "40-80" has its dash at index 2, giving near 40 and far 80.
        if (dash > 0 && Float(field[..dash].Trim(), "range", out near, ref problem) && Float(field[(dash + 1)..].Trim(), "range", out far, ref problem))
            return true;
        problem = $"range '{field}' is not nearest-farthest (for example 40-80)";
        return false;
    }

    private static bool Placed(string field, out IReadOnlyList<PlacedCreatures> placed, ref string problem)
    {
        var list = new List<PlacedCreatures>();
        placed = list;
        // A lone dash means no placed creatures. An empty field does not: it splits into one empty
        // part, which fails below.
        if (field == "-") return true;
        foreach (var part in field.Split(','))
        {
            var item = part.Trim();
            // The last " x" parts name from count: "Rex x2" is cut at index 3 into "Rex" and "2".
            // Without one the index is -1 and the whole line is refused.
            var x = item.LastIndexOf(" x", StringComparison.Ordinal);
            if (x <= 0 || !int.TryParse(item[(x + 2)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            {
                problem = $"placed creatures '{item}' is not 'Species xN'";
                return false;
            }
            list.Add(new PlacedCreatures(item[..x].Trim(), count));
        }
        return true;
    }
}
