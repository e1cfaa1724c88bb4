/*
 * Checks what the failure panel shows after a level is lost, by the clock or by the player's
 * death. Both tests confirm the objective first so that play is running, then cut the countdown to
 * 0.05 s or deal heavy damage and step five frames. They read the panel, its notes and the coin
 * total from the live screen.
 */
namespace PrimalScope.Game.Tests;

public sealed class FailurePanelTests
{
    [Fact]
    public void TimeUpCountsTheLevelsCoinsAndSaysWhyOnThePanelWithNoHitTextOverIt()
    {
        using var host = GameplayHost.Start(set: 1, level: 2);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        screen.HeadShotScore();
        screen.LungsShotScore();
        Timer.timemanager!.time = 0.05f;
        host.Step(5);
        Assert.True(GameplayHost.Shown(screen.failedPanel));

        // The count-up runs on real time while the world is held.
        host.StepSeconds(2f);
        // The lungs shot pays 150, so the head shot accounts for the other 100.
        Assert.Equal("250", screen.failCoinsText!.Value);
        // A hit text left alone is still up 2.4 s after the shot, so one that the panel failed to
        // hide would be caught at this point.
        Assert.False(GameplayHost.Shown(screen.hitText));
        Assert.False(GameplayHost.Shown(screen.ScoreText));
        var timeUp = GameplayHost.Parts.Hud.Timer.Timeup!;
        Assert.True(timeUp.ActiveInHierarchy);
        // Both boxes are in window coordinates, so they can be compared although the two elements
        // have different layouts.
        var panel = screen.failedPanel!.GetComponent<RectLayout>()!.WindowBox.Bounds;
        var label = timeUp.GetComponent<RectLayout>()!.WindowBox.Bounds;
        Assert.True(panel.Contains(label), $"TIME UP at {label} lies outside the panel {panel}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePanelSaysWhetherTimeRanOutOrThePlayerWasKilled(bool killed)
    {
        using var host = GameplayHost.Start(set: 1, level: 2);
        GameplayHost.ConfirmObjective(host);
        if (killed) GameplayHost.Parts.Player.GetComponent<DamageCharacter>()!.ApplyDamage(1000f);
        else Timer.timemanager!.time = 0.05f;
        host.Step(5);

        var screen = GameplayHost.Screen;
        Assert.True(GameplayHost.Shown(screen.failedPanel));
        // The two notes exclude each other: exactly one is up, picked by the cause of the loss.
        Assert.Equal(killed, GameplayHost.Shown(screen.KilledNote));
        Assert.Equal(!killed, GameplayHost.Shown(GameplayHost.Parts.Hud.Timer.Timeup));
    }
}
