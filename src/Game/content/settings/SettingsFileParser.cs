namespace PrimalScope.Game.Content;

/// <summary>
/// Reads "key = value" lines; '#' starts a comment, keys are lower-cased. A line without '=' or without a key, and
/// a repeated key, are reported with their line number; the first value of a key is the one kept.
/// </summary>
internal static class SettingsFileParser
{
    public static Dictionary<string, SettingsEntry> Parse(string text, string source, List<string> errors)
    {
        var entries = new Dictionary<string, SettingsEntry>(StringComparer.Ordinal);
        foreach (var (number, line) in DataFileLines.Records(text))
        {
            var equals = line.IndexOf('=');
            var key = equals < 0 ? "" : line[..equals].Trim().ToLowerInvariant();
            if (key.Length == 0)
            {
                errors.Add($"{source} line {number}: expected 'key = value', found '{line.Trim()}'");
                continue;
            }
            if (entries.TryGetValue(key, out var first))
            {
                errors.Add($"{source} line {number}: '{key}' is already set on line {first.Line}; this line is ignored");
                continue;
            }
            entries.Add(key, new SettingsEntry(line[(equals + 1)..].Trim(), number));
        }
        return entries;
    }
}
