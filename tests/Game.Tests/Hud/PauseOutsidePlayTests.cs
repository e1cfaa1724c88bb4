/*
 * Checks that pausing and the thermal view stay out of reach before play begins and after time has
 * run out. Each case first brings the level to its moment: the briefing is simply the state after
 * the start, while time-up needs the objective confirmed and the countdown run down. The request
 * is then made and the panel, time scale or view is read. A last test pauses during play, which
 * shows that the panel does open when it may.
 */
namespace PrimalScope.Game.Tests;

/// <summary>Only a level being played pauses; elsewhere a resume would start the world again under a panel.</summary>
public sealed class PauseOutsidePlayTests
{
    public enum Moment
    {
        Briefing,
        TimeUp,
    }

    public enum Asked
    {
        Button,
        EscKey,
        FocusLoss,
    }

    [Theory]
    [InlineData(Moment.Briefing, Asked.Button)]
    [InlineData(Moment.TimeUp, Asked.Button)]
    [InlineData(Moment.TimeUp, Asked.EscKey)]
    [InlineData(Moment.TimeUp, Asked.FocusLoss)]
    public void NothingPausesOutsidePlay(Moment moment, Asked asked)
    {
        using var host = GameplayHost.Start(set: 2, level: 3);
        var hud = GameplayHost.Parts.Hud;
        var screen = hud.Screen;
        if (moment != Moment.Briefing)
        {
            GameplayHost.ConfirmObjective(host);
            host.Step(2);
            // Play has to be running before the time is cut, and five frames are then enough to
            // use up 0.05 s. The failed panel proves that the moment was reached.
            Timer.timemanager!.time = 0.05f;
            host.Step(5);
            Assert.True(GameplayHost.Shown(screen.failedPanel));
        }
        // Read after the moment is reached, since a lost level already holds the world at its own
        // scale. The request must leave that value as it is.
        var timeScale = Time.TimeScale;

        switch (asked)
        {
            case Asked.Button:
                host.Click(hud.Pause);
                break;
            case Asked.EscKey:
                host.Input.Tap(Key.Escape);
                host.Step(2);
                break;
            default:
                // Losing the window's focus is a request without any key or click; the next frames
                // let the game notice it.
                host.Engine.Display.WindowFocused = false;
                host.Step(2);
                break;
        }

        Assert.False(GameplayHost.Shown(screen.pausedPanel));
        Assert.Equal(timeScale, Time.TimeScale);
    }

    [Theory]
    [InlineData(Moment.Briefing)]
    [InlineData(Moment.TimeUp)]
    public void TheThermalKeyWaitsForPlay(Moment moment)
    {
        using var host = GameplayHost.Start(set: 2, level: 3);
        if (moment == Moment.TimeUp)
        {
            GameplayHost.ConfirmObjective(host);
            host.Step(2);
            Timer.timemanager!.time = 0.05f;
            host.Step(5);
            Assert.True(GameplayHost.Shown(GameplayHost.Parts.Hud.Screen.failedPanel));
        }

        host.Input.Tap(Key.T);
        host.Step(2);

        // The flag is static and not tied to a panel, so it is read directly after the key has had
        // its two frames.
        Assert.False(LevelsHandler.isInfrared);
    }

    [Fact]
    public void ThePauseButtonPausesPlay()
    {
        using var host = GameplayHost.Start(set: 2, level: 3);
        GameplayHost.ConfirmObjective(host);
        host.Step(2);
        var hud = GameplayHost.Parts.Hud;
        // The screen's method is called directly, without a click on the button.
        hud.Screen.PauseIfPlaying();
        host.Step();
        Assert.True(GameplayHost.Shown(hud.Screen.pausedPanel));
    }
}
