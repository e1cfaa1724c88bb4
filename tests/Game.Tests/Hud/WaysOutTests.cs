/*
 * Brings a level to one of three endings, leaves it by a button on the panel that ending shows,
 * and tries the screen that follows with a real click. `End` causes the ending and returns its
 * panel; the theory then picks the button, waits for the scene switch and checks the cursor. A
 * second test covers losing window focus, which opens the pause panel only once play has begun.
 */
namespace PrimalScope.Game.Tests;

/// <summary>Every way out of a level leaves the next screen with a free cursor, answering the mouse.</summary>
public sealed class WaysOutTests
{
    public enum Ending
    {
        TimeUp,
        Won,
        Paused,
    }

    public enum Way
    {
        Home,
        Next,
        Restart,
    }

    [Theory]
    [InlineData(Ending.TimeUp, Way.Home)]
    [InlineData(Ending.TimeUp, Way.Restart)]
    [InlineData(Ending.Won, Way.Home)]
    [InlineData(Ending.Won, Way.Next)]
    [InlineData(Ending.Won, Way.Restart)]
    [InlineData(Ending.Paused, Way.Home)]
    [InlineData(Ending.Paused, Way.Restart)]
    public void TheCursorIsFreeAndTheNextScreenTakesClicks(Ending ending, Way way)
    {
        using var host = GameplayHost.Start(set: 2, level: 3);
        GameplayHost.ConfirmObjective(host);
        host.Step(2);
        // The cursor has to be captured here, or finding it free after the switch would prove
        // nothing.
        Assert.True(host.Engine.Input.CursorCaptured);

        var hud = GameplayHost.Parts.Hud;
        var panel = End(host, ending);
        Assert.True(GameplayHost.Shown(panel));
        // The rows pair Next with Won alone, so the discard arms stand for Restart. A new row such
        // as Paused with Next would also land on the Restart button.
        var button = (ending, way) switch
        {
            (Ending.TimeUp, Way.Home) => hud.FailedHome,
            (Ending.TimeUp, _) => hud.FailedRestart,
            (Ending.Won, Way.Home) => hud.SuccessHome,
            (Ending.Won, Way.Next) => hud.SuccessNext,
            (Ending.Won, _) => hud.SuccessRestart,
            (_, Way.Home) => hud.PauseHome,
            _ => hud.PauseRestart,
        };
        // Taken before the click, so that a restart, which opens the same level again, still shows
        // up as a higher count.
        var switches = host.Engine.SceneSwitchCount;
        host.Click(button);
        Assert.True(host.StepUntil(() => host.Engine.SceneSwitchCount > switches, maxFrames: 600));
        host.Step(2);
        Assert.False(host.Engine.Input.CursorCaptured);

        if (way == Way.Restart)
        {
            // The level opens on its briefing again, and its OK button answers.
            Assert.False(Global_Scripts.GameStarted);
            GameplayHost.ConfirmObjective(host);
            Assert.True(Global_Scripts.GameStarted);
            return;
        }
        // Built only after the switch, when the menu's objects exist. Next arrives with the level
        // selection open, so Back must close it; Home arrives where Play opens the environment
        // choice.
        var menu = new MenuParts(host.Objects);
        if (way == Way.Next)
        {
            host.Click(menu.LevelsBack);
            Assert.False(menu.Menu.LevelSelection!.ActiveInHierarchy);
            return;
        }
        host.Click(menu.Play);
        Assert.True(menu.Menu.EnvironmentSel!.ActiveInHierarchy);
    }

    [Fact]
    public void LosingTheWindowPausesThePlayAndResumingNeedsThePlayer()
    {
        using var host = GameplayHost.Start(set: 1, level: 4);
        var screen = GameplayHost.Screen;
        host.Engine.Display.WindowFocused = false;
        host.Step(2);
        // The briefing is not play: nothing to pause yet.
        Assert.False(GameplayHost.Shown(screen.pausedPanel));
        host.Engine.Display.WindowFocused = true;
        GameplayHost.ConfirmObjective(host);
        host.Step(2);

        host.Engine.Display.WindowFocused = false;
        host.Step(2);
        Assert.True(GameplayHost.Shown(screen.pausedPanel));
        Assert.False(Global_Scripts.GameStarted);
        Assert.False(host.Engine.Input.CursorCaptured);
        // Read once the pause is up. Two seconds with the focus back must leave it unchanged,
        // which shows that only the Resume click restarts play.
        var left = Timer.timemanager!.time;
        host.Engine.Display.WindowFocused = true;
        host.StepSeconds(2f);
        Assert.True(GameplayHost.Shown(screen.pausedPanel));
        Assert.Equal(left, Timer.timemanager.time);
        host.Click(GameplayHost.Parts.Hud.Resume);
        Assert.True(Global_Scripts.GameStarted);
    }

    /// <summary>
    /// Expects a level already in play. The caller checks that the returned panel is really shown.
    /// </summary>
    private static GameObject? End(HeadlessHost host, Ending ending)
    {
        var screen = GameplayHost.Screen;
        switch (ending)
        {
            case Ending.TimeUp:
                Timer.timemanager!.time = 0.05f;
                host.Step(5);
                return screen.failedPanel;
            case Ending.Won:
                // The goal is met by setting the kill count, with no shot fired. The success panel
                // appears only after its delay, so the wait runs 0.2 seconds past it.
                DamageManager.KilledAnimal = screen.KillGoal;
                screen.Complete_level();
                host.StepSeconds(GamePlay_GUI_Handler.SuccessDelay + 0.2f);
                return screen.successPanel;
            default:
                host.Input.Tap(Key.Escape);
                host.Step(2);
                return screen.pausedPanel;
        }
    }
}
