/*
 * Checks what is reset and what is kept when the player leaves or restarts a level. Kill and hit
 * counters are static and outlive a scene change, so the exits have to clear them, and the tests
 * set them by hand to see which do. SceneSwitchCount is read before the exit and compared
 * afterwards, which shows both that a scene was loaded and that it was loaded once.
 * GameplayHost.Screen must be fetched again after a reload, because the old screen went with its
 * scene.
 */
namespace PrimalScope.Game.Tests;

public sealed class LeavingTests
{
    public enum Way
    {
        Home,
        Next,
        RestartFromSuccess,
    }

    [Theory]
    [InlineData(Way.Home)]
    [InlineData(Way.Next)]
    [InlineData(Way.RestartFromSuccess)]
    public void LeavingZeroesTheKillAndHitCountersAndPlaysTheLevelAgain(Way way)
    {
        using var host = GameplayHost.Start(set: 1, level: 5);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        DamageManager.KilledAnimal = 2;
        GamePlay_GUI_Handler.headcounts = 1;
        GamePlay_GUI_Handler.bodycounts = 3;
        var switches = host.Engine.SceneSwitchCount;
        switch (way)
        {
            case Way.Home:
                screen.OnTapHome();
                break;
            case Way.Next:
                screen.OnTapNext();
                break;
            default:
                screen.OnTapRestart_Success();
                break;
        }
        // The first frames after the exit carry out the scene change and let the new scene start.
        host.Step(2);
        Assert.Equal(0, DamageManager.KilledAnimal);
        Assert.Equal(0, GamePlay_GUI_Handler.headcounts);
        Assert.Equal(0, GamePlay_GUI_Handler.bodycounts);
        Assert.Equal(1f, Time.TimeScale);
        // Home and next return to the menu; restarting plays the level again.
        Assert.Equal(switches + 1, host.Engine.SceneSwitchCount);
        Assert.Equal(way == Way.RestartFromSuccess ? GameplayScene.Name : MenuScene.Name, host.ActiveScene.Name);
        // The menu takes the next-level flag on its first frame and opens on level selection.
        Assert.False(MM_Script.NextLevel);
        // The menu opens on level selection after Next and not after Home, though both load the
        // same scene.
        if (way != Way.RestartFromSuccess) Assert.Equal(way == Way.Next, new MenuParts(host.Objects).Menu.LevelSelection!.ActiveInHierarchy);
    }

    [Fact]
    public void RestartRunsTheLoadingBarThenReloadsKeepingTheHitIcons()
    {
        using var host = GameplayHost.Start(set: 2, level: 20);
        GameplayHost.ConfirmObjective(host);
        var screen = GameplayHost.Screen;
        screen.Level_Failed();
        // The rifle lets go of the pointer on the next frame.
        host.Step(1);
        DamageManager.KilledAnimal = 1;
        GamePlay_GUI_Handler.headcounts = 2;
        var switches = host.Engine.SceneSwitchCount;
        host.Click(GameplayHost.Parts.Hud.FailedRestart);
        // Kills are cleared at the click, before the loading bar has run.
        Assert.Equal(0, DamageManager.KilledAnimal);
        Assert.True(GameplayHost.Shown(screen.loadingPanel));
        Assert.False(GameplayHost.Shown(screen.failedPanel));
        host.StepSeconds(2f);
        // A bar filling steadily over 4 s would stand at 0.5 here. The sound stays paused, and no
        // scene has been switched yet.
        Assert.InRange(screen.loadingimage!.FillAmount, 0.4f, 0.6f);
        Assert.True(AudioListener.Pause);
        Assert.Equal(switches, host.Engine.SceneSwitchCount);
        host.StepSeconds(2.6f);
        Assert.Equal(switches + 1, host.Engine.SceneSwitchCount);
        Assert.False(AudioListener.Pause);
        // Unlike leaving from the success panel, this restart keeps the hit counts, so the
        // reloaded HUD shows its head icon again.
        Assert.Equal(2, GamePlay_GUI_Handler.headcounts);
        host.Step(2);
        Assert.True(GameplayHost.Shown(GameplayHost.Screen.headimg));
    }

    [Theory]
    [InlineData(119, true, 0)]
    [InlineData(120, false, 3)]
    public void NextOpensLevelSelectionOnlyBelowTheLevelLimit(int level, bool nextLevel, int killsAfter)
    {
        using var host = GameplayHost.Start(set: 2, level: 0);
        // The index is overwritten after the start, so the limit can be tried without loading
        // level 119 or 120.
        Global_Scripts.CurrLevelIndex = level;
        DamageManager.KilledAnimal = 3;
        GameplayHost.Screen.OnTapNext();
        // No frame is stepped, so the flag is read before a menu could clear it. At 119 Next sets
        // it and zeroes the kills; at 120 it leaves both alone.
        Assert.Equal(nextLevel, MM_Script.NextLevel);
        Assert.Equal(killsAfter, DamageManager.KilledAnimal);
    }
}
