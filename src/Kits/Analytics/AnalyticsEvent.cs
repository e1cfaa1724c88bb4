using System.Text.Json;
using System.Text.Json.Serialization;

namespace PrimalScope.Kits;

/// <summary>One recorded event: when it was sent (UTC) and its name. Stored as one JSON object per line.</summary>
public sealed record AnalyticsEvent(
    [property: JsonPropertyName("time")] DateTime Time,
    [property: JsonPropertyName("name")] string Name)
{
    /// <summary>The event as one line of the events file, without the line break.</summary>
    public string ToJsonLine() => JsonSerializer.Serialize(this);

    /// <summary>Reads one line of the events file; false for a damaged line (bad JSON, no name or no time).</summary>
    public static bool TryParse(string line, out AnalyticsEvent? value)
    {
        value = null;
        try
        {
            var parsed = JsonSerializer.Deserialize<AnalyticsEvent>(line);
            if (parsed is null || string.IsNullOrEmpty(parsed.Name) || parsed.Time == default) return false;
            value = parsed with { Time = parsed.Time.ToUniversalTime() };
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
