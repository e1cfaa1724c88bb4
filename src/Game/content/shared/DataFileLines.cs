namespace PrimalScope.Game.Content;

/// <summary>
/// The line format the game's data files share: '#' starts a comment, blank lines are skipped, and the fields of a
/// record are separated by '|'.
/// </summary>
internal static class DataFileLines
{
    /// <summary>The lines that hold a record, with their line numbers counted from 1 and their comments cut off.</summary>
    public static IEnumerable<(int Number, string Text)> Records(string? text)
    {
        var lines = (text ?? "").Split('\n');
        for (var n = 0; n < lines.Length; n++)
        {
            var line = lines[n];
            var comment = line.IndexOf('#');
            if (comment >= 0) line = line[..comment];
            if (line.Trim().Length > 0) yield return (n + 1, line);
        }
    }

    /// <summary>
    /// The trimmed '|' fields of a record, or null with the problem when their number is not that of
    /// <paramref name="names"/>, which the message lists.
    /// </summary>
    public static string[]? Fields(string line, string[] names, out string problem)
    {
        var fields = line.Split('|');
        if (fields.Length != names.Length)
        {
            problem = $"expected {names.Length} fields separated by '|' ({string.Join(", ", names)}), found {fields.Length}";
            return null;
        }
        for (var i = 0; i < fields.Length; i++) fields[i] = fields[i].Trim();
        problem = "";
        return fields;
    }
}
