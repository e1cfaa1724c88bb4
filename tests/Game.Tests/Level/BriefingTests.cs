/*
 * Checks the objective sentence twice: as the direct result of `TypingText.Briefing`, and as the
 * text the objective panel types out frame by frame in a running level.
 */
namespace PrimalScope.Game.Tests;

public sealed class BriefingTests
{
    /// <summary>
    /// The match is exact: two spaces after Kill and after the quarry, each phrase in its own
    /// capitals, and seconds with only the decimals they have, as in 90 and 45.5.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3, 90f, "Kill  3 Rex  With In 90 Seconds")]
    [InlineData(1, 4, 2, 45.5f, "Kill  2 Rigon Red  With In 45.5 Seconds")]
    [InlineData(1, 12, 4, 120f, "Kill  4 Dinosaur  With In 120 Seconds")]
    [InlineData(2, 7, 1, 145f, "Kill  1 Elephant and Gazelle  With In 145 Seconds")]
    [InlineData(2, 6, 2, 60f, "Kill  2 Bear And Rhino  With In 60 Seconds")]
    [InlineData(2, 65, 5, 100f, "Kill  5 Rabbit  With In 100 Seconds")]
    [InlineData(2, 35, 3, 110f, "Kill  3 ANIMALS  With In 110 Seconds")]
    [InlineData(2, 80, 3, 110f, "Kill  3 Animals  With In 110 Seconds")]
    public void BriefingJoinsGoalQuarryAndTimeWithTheirDoubleSpaces(int set, int level, int kills, float seconds, string expected) =>
        Assert.Equal(expected, TypingText.Briefing(set, level, kills, seconds));

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 120)]
    [InlineData(1, -1)]
    public void LevelsWithoutAPhraseHaveNoBriefing(int set, int level) => Assert.Null(TypingText.Briefing(set, level, 1, 60f));

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 7)]
    [InlineData(2, 66)]
    public void ObjectivePanelTypesTheLevelsBriefingFromItsTables(int set, int level)
    {
        using var host = GameplayHost.Start(set: set, level: level);
        var entry = GameplayHost.Parts.Entry!;
        var expected = TypingText.Briefing(set, level, entry.Kills, entry.Seconds)!;
        var text = GameplayHost.Parts.Hud.Briefing.DlgBar_Text!;
        // Still shorter than the full sentence yet a prefix of it, so the typing is under way. The
        // step below allows one frame per character and two to spare.
        Assert.True(text.Value.Length < expected.Length);
        Assert.StartsWith(text.Value, expected);
        host.Step(expected.Length + 2);
        Assert.Equal(expected, text.Value);
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.ObjectivePanel));
        Assert.Equal(level == 0, GameplayHost.Shown(GameplayHost.Screen.TutorialImg));
    }
}
