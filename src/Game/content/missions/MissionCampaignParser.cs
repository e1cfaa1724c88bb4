/*
 * Turns the campaign text into a flat list of MissionStep records in file order, which
 * MissionCampaignValidator then groups by mission. Parse gives each record to ParseLine; a null
 * result becomes an error with the line number, and the line is dropped. An objective's index
 * comes only from its position among its mission's lines, so their order matters. Limits on counts
 * and distances, and the pairing of kind and task, are left to the validator.
 */
using System.Globalization;

namespace PrimalScope.Game.Content;

/// <summary>Reads the campaign text: one objective a line, fields separated by '|', '#' starting a comment.</summary>
internal static class MissionCampaignParser
{
    private static readonly string[] FieldNames = ["mission", "ground", "kind", "task", "count", "place", "text"];

    public static List<MissionStep> Parse(string text, string source, List<string> errors)
    {
        var steps = new List<MissionStep>();
        foreach (var (number, line) in DataFileLines.Records(text))
        {
            var step = ParseLine(line, out var problem);
            if (step is null) errors.Add($"{source} line {number}: {problem}");
            else steps.Add(step with { Line = number });
        }
        return steps;
    }

    private static MissionStep? ParseLine(string line, out string problem)
    {
        if (DataFileLines.Fields(line, FieldNames, out problem) is not { } fields) return null;
        // Read before the other fields so that the messages about them can name the mission.
        if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var mission))
        {
            problem = $"mission '{fields[0]}' is not a whole number";
            return null;
        }
        // Enum.TryParse also accepts numeric text, so the int.TryParse test refuses digits and
        // IsDefined refuses values that have no name. A failed branch sets the problem and drops
        // to the mission prefix below; only the last branch returns a step.
        if (!Enum.TryParse<Theme>(fields[1], ignoreCase: true, out var ground) || !Enum.IsDefined(ground) || int.TryParse(fields[1], out _))
            problem = $"unknown ground '{fields[1]}' (forest, snow or desert)";
        else if (!Enum.TryParse<ObjectiveTypes>(fields[2], ignoreCase: true, out var kind) || !Enum.IsDefined(kind) || int.TryParse(fields[2], out _))
            problem = $"unknown kind '{fields[2]}' (kill, secure or rescue)";
        else if (!Enum.TryParse<MissionTask>(fields[3], ignoreCase: true, out var task) || !Enum.IsDefined(task) || int.TryParse(fields[3], out _))
            problem = $"unknown task '{fields[3]}' (dogs, checkpoint, barrel, hold or cages)";
        else if (!int.TryParse(fields[4], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            problem = $"count '{fields[4]}' is not a whole number";
        else if (!Place(fields[5], out var bearing, out var distance))
            problem = $"place '{fields[5]}' is not bearing@distance (for example 20@45)";
        else if (fields[6].Length == 0)
            problem = "the text is empty";
        else
            return new MissionStep(mission, ground, kind, task, count, bearing, distance, fields[6]);
        problem = $"mission {mission}: {problem}";
        return null;
    }

    private static bool Place(string field, out float bearing, out float distance)
    {
        bearing = distance = 0f;
        var at = field.Split('@');
        // "20@45" gives bearing 20 and distance 45; a missing or second '@' changes the number of
        // parts and fails.
        return at.Length == 2 &&
               float.TryParse(at[0], NumberStyles.Float, CultureInfo.InvariantCulture, out bearing) &&
               float.TryParse(at[1], NumberStyles.Float, CultureInfo.InvariantCulture, out distance) &&
               float.IsFinite(bearing) && float.IsFinite(distance);
    }
}
