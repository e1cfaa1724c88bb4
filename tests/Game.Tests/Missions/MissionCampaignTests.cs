/*
 * Checks the mission campaign from two sides: the game's own text must parse without errors, and a
 * damaged text must still give playable missions. The tests write parsed steps back into the line
 * format, swap one mission's lines for bad ones and parse the result. A faulty mission is replaced
 * by a fallback, which is itself written back as text and must pass the same rules as any other
 * mission.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

public sealed class MissionCampaignTests
{
    [Fact]
    public void TheGamesCampaignIsSoundAndMeetsTheObjectivesScript()
    {
        var campaign = MissionCampaign.Current;
        Assert.Empty(campaign.Errors);
        Assert.Equal(MissionCampaign.MissionCount, campaign.Missions.Count);
        Assert.All(campaign.Missions, m => Assert.InRange(m.Steps.Count, MissionCampaign.MinObjectives, MissionCampaign.MaxObjectives));
        Assert.Contains(campaign.Missions, m => m.Steps.Any(s => s.Kind == ObjectiveTypes.Rescue));
        // Distinct yields values in order of first appearance, so this also fixes the order in
        // which the grounds follow each other.
        Assert.Equal([Theme.Forest, Theme.Snow, Theme.Desert], campaign.Missions.Select(m => m.Ground).Distinct());
    }

    private static string Sound(int mission) => string.Join('\n', MissionCampaign.Current.For(mission).Steps.Select(Line));

    /// <summary>
    /// Writes a step in the field order the parser reads, so a step can go from text to object and
    /// back. Kind comes out as its enum name, Kill for example, while the test rows write kill: the
    /// parser has to accept both.
    /// </summary>
    private static string Line(MissionStep s) =>
        $"{s.Mission} | {s.Ground} | {s.Kind} | {s.Task} | {s.Count} | {s.Bearing}@{s.Distance} | {s.Text}";

    /// <summary>The game's campaign with the lines of one mission replaced.</summary>
    private static string With(int mission, params string[] lines) =>
        string.Join('\n', Enumerable.Range(0, MissionCampaign.MissionCount).Select(m => m == mission ? string.Join('\n', lines) : Sound(m)));

    /// <summary>
    /// A row holds the mission index, its two lines and a piece of the expected error. In the first
    /// rows one field is wrong. In the later ones each line reads well alone and the mission breaks
    /// a rule as a whole: mission 13 has only 3 dogs where 4 dogs or cages are needed, and an empty
    /// second line leaves a single objective.
    /// </summary>
    [Theory]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "wild | forest | kill | dogs | 2 | 0@40 | Go.", "not a whole number")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | swamp | kill | dogs | 2 | 0@40 | Go.", "unknown ground 'swamp'")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | forest | kill | cages | 2 | 0@40 | Go.", "cannot have the task Cages")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | forest | kill | dogs | 9 | 0@40 | Go.", "count 9 is outside 1 to 6")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | forest | kill | dogs | 2 | 0@400 | Go.", "distance 400 is outside")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | forest | kill | dogs | 2 | north | Go.", "not bearing@distance")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | snow | secure | checkpoint | 1 | 0@40 | Go.", "is played on one ground")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "3 | forest | secure | hold | 1 | 0@40 | Go.", "only the script of missions 2, 11 and 12")]
    [InlineData(3, "3 | forest | kill | dogs | 2 | 0@40 | Go.", "", "has 1 objectives")]
    [InlineData(13, "13 | desert | kill | dogs | 3 | 0@40 | Go.", "13 | desert | secure | checkpoint | 1 | 0@40 | Go.", "needs at least 4 dogs or cages")]
    [InlineData(2, "2 | forest | kill | dogs | 3 | 0@40 | Go.", "2 | forest | secure | checkpoint | 1 | 0@40 | Go.", "objective 2 must be a Cages objective")]
    public void ABadLineIsReportedAndItsMissionReplacedByAPlayableFallback(int mission, string first, string second, string problem)
    {
        // The other missions are written from sound steps, so an error can only stem from the two
        // lines given here.
        var campaign = MissionCampaign.Parse(With(mission, first, second), "test.txt");
        // A line that cannot be read is left out, so its mission is also reported short of objectives.
        Assert.InRange(campaign.Errors.Count, 1, 2);
        Assert.Contains(campaign.Errors, e => e.Contains(problem));
        Assert.All(campaign.Errors, e => Assert.Contains("test.txt", e));
        Assert.Contains(campaign.Errors, e => e.Contains($"mission {mission}"));
        var fallback = campaign.For(mission);
        Assert.Equal(mission, fallback.Index);
        Assert.All(fallback.Steps, s => Assert.Equal(0, s.Line));
        Assert.Empty(MissionCampaign.Parse(With(mission, [.. fallback.Steps.Select(Line)])).Errors);
        Assert.All(campaign.Missions.Where(m => m.Index != mission), m => Assert.NotEqual(0, m.Steps[0].Line));
    }

    [Fact]
    public void AMissingOrEmptyCampaignStillGivesEveryMissionAPlayableChain()
    {
        var campaign = MissionCampaign.Parse("");
        Assert.Equal(MissionCampaign.MissionCount, campaign.Missions.Count);
        // One error for each mission: an empty text is reported per mission, not once for the
        // whole.
        Assert.Equal(MissionCampaign.MissionCount, campaign.Errors.Count);
        Assert.Empty(MissionCampaign.Parse(string.Join('\n', campaign.Missions.SelectMany(m => m.Steps).Select(Line))).Errors);
        // An index past the end gives the last mission instead of throwing.
        Assert.Same(campaign.Missions[^1], campaign.For(40));
    }
}
