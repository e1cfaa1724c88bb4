/*
 * Walks through the menu's panels by mouse and checks what is shown, what is saved and which scene
 * follows. Most tests prepare saved or static state in the callback of MenuHost.Start, which runs
 * before the menu scene loads, then click buttons found through MenuParts. The start scene test
 * uses the game's own build list instead, so that the menu's real build position is checked.
 * Static fields of MM_Script carry the hunt choice and the won-level flag between scenes.
 */
namespace PrimalScope.Game.Tests;

public sealed class MenuPanelTests
{
    [Fact]
    public void AFreshDataFolderShowsNoCoinsAndOnlyTheFirstLevelOfEachSet()
    {
        using var host = MenuHost.Start();
        var menu = MenuHost.Parts.Menu;
        Assert.Equal("0", menu.cash!.Value);
        Assert.Equal(0, Global_Scripts.CurrLevelIndex);
        Assert.True(MenuHost.Shown(menu.MainMenuPanel));
        Assert.False(MenuHost.Shown(menu.LevelSelection));

        MenuHost.OpenLevels(host, 1);
        var missions = MenuHost.Parts.Missions;
        // Only the first set is open on screen, yet both can be checked: Clickable and Pulsing
        // read component state, not visibility.
        foreach (var levels in new[] { missions.DinoLevels, missions.SafariLevels })
        {
            Assert.True(MenuHost.Clickable(levels[0]));
            Assert.True(MenuHost.Pulsing(levels[0]));
            Assert.All(levels.Skip(1), b => Assert.False(MenuHost.Clickable(b)));
            Assert.All(levels.Skip(1), b => Assert.False(MenuHost.Pulsing(b)));
        }
        Assert.All(new[] { missions.snowLockbtn, missions.MountainLockbtn, missions.snowLockbtn2, missions.MountainLockbtn2 },
            l => Assert.True(l!.ActiveSelf));
        GameplayHost.AssertCleanLog(host);
    }

    [Fact]
    public void PlayLeadsThroughTheHuntChoiceToTheLevelsAndBackToTheMainMenu()
    {
        using var host = MenuHost.Start();
        var parts = MenuHost.Parts;
        var menu = parts.Menu;
        host.Click(parts.Play);
        Assert.False(MenuHost.Shown(menu.MainMenuPanel));
        Assert.True(MenuHost.Shown(menu.EnvironmentSel));
        Assert.Equal(0, Prefs.GetInt(SavedKeys.Selection));

        // Index 3 is the wild-animal forest, which the menu records as animal 2 and environment 4.
        host.Click(parts.Hunts[3]);
        Assert.Equal(2, MM_Script.CheckAnimal);
        Assert.Equal(4, MM_Script.CheckEnv);
        Assert.False(MenuHost.Shown(menu.EnvironmentSel));
        Assert.True(MenuHost.Shown(menu.LevelSelection));
        Assert.True(MenuHost.Shown(parts.Missions.SafariForest));
        Assert.False(MenuHost.Shown(parts.Missions.DinoForest));
        Assert.True(MenuHost.Shown(parts.Missions.SafariLevels[0]));
        Assert.False(MenuHost.Shown(parts.Missions.DinoLevels[0]));

        host.Click(parts.LevelsBack);
        Assert.True(MenuHost.Shown(menu.MainMenuPanel));
        Assert.False(MenuHost.Shown(menu.LevelSelection));
        // Going back must also clear the environment, not just swap the panels.
        Assert.Equal(0, MM_Script.CheckEnv);
    }

    [Fact]
    public void TheMenuOpensOnLevelSelectionOnceAfterAWonLevel()
    {
        using var host = MenuHost.Start(() =>
        {
            // These statics stand for a won level in the dinosaur desert: animal 1, environment 3.
            // They must be set before the menu loads, since it reads them while opening.
            MM_Script.NextLevel = true;
            MM_Script.CheckAnimal = 1;
            MM_Script.CheckEnv = 3;
        });
        var parts = MenuHost.Parts;
        Assert.False(MenuHost.Shown(parts.Menu.MainMenuPanel));
        Assert.True(MenuHost.Shown(parts.Menu.LevelSelection));
        Assert.True(MenuHost.Shown(parts.Missions.DinowDesert));
        Assert.False(MM_Script.NextLevel);

        // The first load cleared NextLevel, so a second load opens on the main menu although the
        // hunt choice was not reset here.
        host.LoadScene(MenuScene.Name);
        Assert.True(MenuHost.Shown(MenuHost.Parts.Menu.MainMenuPanel));
    }

    [Fact]
    public void TheStartSceneHandsOverToTheMenu()
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        host.LoadScene(StartScene.Name);
        host.Step(2);
        host.Click(new StartParts(host.Objects).Continue);
        host.Step(2);
        Assert.Equal(MenuScene.Name, host.ActiveScene.Name);
        Assert.Equal(1, host.ActiveScene.BuildIndex);
    }

    [Fact]
    public void AnOpenLevelGoesToTheRifleShopAndALockedOneDoesNot()
    {
        // Progress 3 opens indices 0 to 3, so index 3 is the last open level and index 4 the first
        // locked one.
        using var host = MenuHost.Start(() => Prefs.SetInt(SavedKeys.Unlocked, 3));
        MenuHost.OpenLevels(host, 1);
        var levels = MenuHost.Parts.Missions.DinoLevels;
        // The locked level is tried first because a click on the open one leaves the menu.
        host.Click(levels[4]);
        Assert.Equal(MenuScene.Name, host.ActiveScene.Name);
        host.Click(levels[3]);
        host.Step(1);
        Assert.Equal(3, Global_Scripts.CurrLevelIndex);
        Assert.Equal(GameScenes.RifleShopPosition, host.ActiveScene.BuildIndex);
    }

    /// <summary>
    /// Two neighbouring memory sizes go through the same steps, and both must be reported unchanged
    /// and let No close the dialog.
    /// </summary>
    [Theory]
    [InlineData(1500)]
    [InlineData(1501)]
    public void TheExitDialogReadsTheMemoryAndNoClosesIt(int memory)
    {
        using var host = MenuHost.Start(device: new DeviceProfile(memory, DeviceType.Handheld));
        var parts = MenuHost.Parts;
        host.Click(parts.Exit);
        Assert.True(MenuHost.Shown(parts.Menu.ExitPanel));
        Assert.Equal(memory, parts.Menu.ramCheck);
        host.Click(parts.ExitNo);
        Assert.False(MenuHost.Shown(parts.Menu.ExitPanel));
        Assert.True(MenuHost.Shown(parts.Menu.MainMenuPanel));
    }

    [Fact]
    public void ThePrivacyNoticeSetsTheMainButtonsAsideUntilClosed()
    {
        using var host = MenuHost.Start();
        var parts = MenuHost.Parts;
        host.Click(parts.Privacy);
        Assert.True(MenuHost.Shown(parts.Menu.PrivacySubPanel));
        Assert.False(MenuHost.Shown(parts.Menu.Playbtn));
        host.Click(parts.PrivacyRead);
        host.Click(parts.PrivacyClose);
        Assert.False(MenuHost.Shown(parts.Menu.PrivacySubPanel));
        Assert.All(new[] { parts.Menu.Playbtn, parts.Menu.RateBtn, parts.Menu.Morebtn, parts.Menu.PrivacyBtn, parts.Menu.ExitBtn },
            b => Assert.True(MenuHost.Shown(b)));

        host.Click(parts.Rate);
        host.Click(parts.More);
        var settings = GameSettings.Current;
        // The opener keeps its pages in order, so one comparison covers all three presses: Read in
        // the privacy notice, then Rate, then More.
        Assert.Equal([settings.PrivacyPolicyUrl, settings.StorePageUrl, settings.DeveloperPageUrl], host.WebOpener.Opened.Select(u => u.OriginalString));
    }
}
