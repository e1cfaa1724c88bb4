/*
 * Plays each campaign mission from start to finish with a scripted player and checks the outcome.
 * The mission index runs from 0 to MissionCount - 1, one test case each, and MissionHost does the
 * playing. Afterwards the success panel, saved progress, coins, objective count and log must all
 * agree.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

public sealed class CampaignPlayTests
{
    public static TheoryData<int> Missions => [.. Enumerable.Range(0, MissionCampaign.MissionCount)];

    [Theory]
    [MemberData(nameof(Missions))]
    public void AScriptedRangerCompletesTheMission(int mission)
    {
        using var play = MissionHost.Start(mission);
        var coins = Prefs.GetInt(SavedKeys.Coins);
        Assert.True(play.PlayToTheEnd(), $"mission {mission} stopped at objective {play.Objectives.Progress} (failed: {play.Failed})");
        Assert.True(play.Screen.successPanel!.ActiveSelf);
        Assert.Equal(mission + 1, Prefs.GetInt(SavedKeys.CurrentMission));
        // A lower bound, so coins gained during play on top of the mission's reward do not fail
        // the test.
        Assert.True(Prefs.GetInt(SavedKeys.Coins) >= coins + GamePlay_GUI_Handler.MissionReward(mission));
        Assert.Equal(MissionCampaign.Current.For(mission).Steps.Count, play.Objectives.Progress);
        GameplayHost.AssertCleanLog(play.Host);
    }
}
