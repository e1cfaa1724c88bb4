namespace PrimalScope.Game.Content;

/// <summary>
/// The mission campaign, read once from the game's data file "missions.txt" and validated. Problems are kept in
/// <see cref="Errors"/> (each naming the file line and the mission) and a bad mission is replaced by a fallback
/// that can still be played, so a damaged file never stops the game.
/// </summary>
public sealed class MissionCampaign
{
    public const string FileName = "missions.txt";

    /// <summary>Missions of the campaign, indices 0 to 14; the objectives' script names missions up to 14.</summary>
    public const int MissionCount = 15;

    public const int MinObjectives = 2, MaxObjectives = 6;

    /// <summary>Most dogs or cages of one objective.</summary>
    public const int MaxCount = 6;

    /// <summary>Farthest an objective's objects stand from the ranger's start.</summary>
    public const float MaxDistance = 90f;

    private static readonly Lazy<MissionCampaign> Campaign = new(Load);

    private MissionCampaign(IReadOnlyList<MissionPlan> missions, IReadOnlyList<string> errors)
    {
        Missions = missions;
        Errors = errors;
    }

    /// <summary>The game's own campaign, read on first use.</summary>
    public static MissionCampaign Current => Campaign.Value;

    public IReadOnlyList<MissionPlan> Missions { get; }

    /// <summary>Every problem found, in file order; empty for a sound campaign.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>The mission of <paramref name="index"/>; past either end, the nearest mission.</summary>
    public MissionPlan For(int index) => Missions[Math.Clamp(index, 0, Missions.Count - 1)];

    public static MissionCampaign Parse(string text, string source = FileName)
    {
        var errors = new List<string>();
        var steps = MissionCampaignParser.Parse(text ?? "", source, errors);
        var missions = MissionCampaignValidator.Build(steps, source, errors);
        return new MissionCampaign(missions, errors);
    }

    public void LogErrors()
    {
        foreach (var e in Errors) DebugLog.LogError("Mission campaign: " + e);
    }

    private static MissionCampaign Load()
    {
        using var stream = typeof(MissionCampaign).Assembly.GetManifestResourceStream(FileName);
        if (stream is null) return Parse("", FileName + " (not found in the game)");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }
}
