/*
 * Checks the numbers and notes of the HUD that change over time: hit tallies, the coin count-up,
 * the confirmation note and the score texts. Each test starts its own level through GameplayHost,
 * sets a counter or calls the screen directly, then steps time and reads what is shown. Waits come
 * in pairs just before and just after a deadline, so both an early and a late change fail.
 */
namespace PrimalScope.Game.Tests;

public sealed class CountersTests
{
    [Fact]
    public void HitTalliesClimbOneStepEverySevenTenthsOfASecond()
    {
        using var host = GameplayHost.Start(set: 2, level: 2);
        GameplayHost.ConfirmObjective(host);
        var tallies = GameplayHost.Parts.Hud.Tallies;
        GamePlay_GUI_Handler.bodycounts = 3;
        var shown = new List<int>();
        // 150 steps of 0.02 s cover 3 s, and all three climbs must fit within them.
        for (var i = 0; i < 150; i++)
        {
            host.Step(1, 0.02f);
            // A value is noted when it differs from the last one, so a tally that skipped 2 or
            // fell back would break the expected list.
            if (shown.Count == 0 || shown[^1] != tallies.displayScore) shown.Add(tallies.displayScore);
        }
        Assert.Equal([0, 1, 2, 3], shown);
        Assert.Equal("3", tallies.scoreUI!.Value);
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.bodyimg));
        Assert.False(GameplayHost.Shown(GameplayHost.Screen.headimg));
    }

    [Fact]
    public void CoinsOnTheSuccessPanelCountUpInRealTimeWhileTheWorldIsHeld()
    {
        using var host = GameplayHost.Start(set: 1, level: 8);
        var screen = GameplayHost.Screen;
        screen.totaloins = 1050;
        screen.Level_Completed();
        host.Step(1);
        // At this scale 1.5 s of real time is 0.0015 s of game time, so a counter running on game
        // time would hardly move.
        Assert.Equal(0.001f, Time.TimeScale);
        var coins = screen.completeCoinsText!;
        var counter = coins.GetComponent<Counter>()!;
        Assert.Equal(1050f, counter.originalValue);
        host.StepSeconds(1.5f);
        // A steady count to 1050 over 3 s would stand at 525 here, the middle of the allowed
        // range.
        Assert.InRange(float.Parse(coins.Value), 400f, 650f);
        host.StepSeconds(2f);
        Assert.Equal("1050", coins.Value);
        Assert.True(counter.endedAnimation);
        // The finished counter switches itself off, so it no longer writes to the text.
        Assert.False(counter.Enabled);
    }

    [Fact]
    public void TheConfirmationNoteHidesItselfWhenItsBarIsFull()
    {
        using var host = GameplayHost.Start(set: 2, level: 3);
        GameplayHost.ConfirmObjective(host);
        var note = GameplayHost.Screen.Cfpanel!;
        Assert.True(note.ActiveInHierarchy);
        host.StepSeconds(2.4f);
        Assert.True(note.ActiveInHierarchy);
        // The note is up at 2.4 s and gone by 2.6 s, so its time ends between the two.
        host.StepSeconds(0.2f);
        Assert.False(note.ActiveInHierarchy);
    }

    [Fact]
    public void ScoreOperationsPayCoinsAndHideTheirTextsLater()
    {
        using var host = GameplayHost.Start(set: 2, level: 4);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        Prefs.SetInt(SavedKeys.Coins, 20);
        screen.LungsShotScore();
        Assert.Equal("LUNGS SHOT", screen.hitText!.GetComponent<Text>()!.Value);
        Assert.Equal("$150", screen.ScoreText!.GetComponent<Text>()!.Value);
        // The saved purse grows from 20 to 170, while totaloins holds the 150 earned in this
        // level.
        Assert.Equal(170, Prefs.GetInt(SavedKeys.Coins));
        Assert.Equal(150, screen.totaloins);
        host.StepSeconds(2.4f);
        Assert.True(screen.hitText.ActiveInHierarchy);
        host.StepSeconds(0.2f);
        Assert.False(screen.hitText.ActiveInHierarchy);
        Assert.False(screen.ScoreText.ActiveInHierarchy);
    }
}
