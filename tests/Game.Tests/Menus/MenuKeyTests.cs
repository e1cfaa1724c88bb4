/*
 * Drives the menu by keyboard and checks which panel each key opens or closes. Every test starts
 * the menu through MenuHost and sends keys with Tap, which also runs two frames so the press takes
 * effect before the assertions. Escape depends on what is on top: it closes an open panel, opens
 * the exit dialog on the bare main menu and does nothing while loading.
 */
namespace PrimalScope.Game.Tests;

public sealed class MenuKeyTests
{
    [Fact]
    public void EscapeOpensTheExitDialogFromTheMainMenuAndClosesItAgain()
    {
        using var host = MenuHost.Start();
        var menu = MenuHost.Parts.Menu;
        MenuHost.Tap(host, Key.Escape);
        Assert.True(MenuHost.Shown(menu.ExitPanel));
        MenuHost.Tap(host, Key.Escape);
        Assert.False(MenuHost.Shown(menu.ExitPanel));
        Assert.True(MenuHost.Shown(menu.MainMenuPanel));
    }

    [Fact]
    public void EscapeClosesTheTopPanelAndEnterPressesItsDefaultButton()
    {
        using var host = MenuHost.Start();
        var parts = MenuHost.Parts;
        var menu = parts.Menu;
        MenuHost.Tap(host, Key.Enter);
        Assert.True(MenuHost.Shown(menu.EnvironmentSel));
        MenuHost.Tap(host, Key.Escape);
        Assert.False(MenuHost.Shown(menu.EnvironmentSel));
        Assert.True(MenuHost.Shown(menu.MainMenuPanel));

        MenuHost.OpenLevels(host, 1);
        // One press leads from the levels straight to the main menu, skipping the hunt choice. The
        // exit dialog must stay shut, or the same press would have been handled twice.
        MenuHost.Tap(host, Key.Escape);
        Assert.False(MenuHost.Shown(menu.LevelSelection));
        Assert.True(MenuHost.Shown(menu.MainMenuPanel));
        Assert.False(MenuHost.Shown(menu.ExitPanel));

        host.Click(parts.SettingsButton);
        MenuHost.Tap(host, Key.Escape);
        Assert.False(MenuHost.Shown(parts.SettingsPanel));
        Assert.False(MenuHost.Shown(menu.ExitPanel));
    }

    [Fact]
    public void EscapeDoesNothingWhileLoading()
    {
        using var host = MenuHost.Start();
        var menu = MenuHost.Parts.Menu;
        menu.OnOK();
        MenuHost.Tap(host, Key.Escape);
        Assert.True(MenuHost.Shown(menu.loading));
        Assert.False(MenuHost.Shown(menu.ExitPanel));
    }

    [Fact]
    public void MOnLevelSelectionWipesTheSavedGameAndReloadsTheMenu()
    {
        using var host = MenuHost.Start(() =>
        {
            Prefs.SetInt(SavedKeys.Coins, 900);
            Prefs.SetInt(SavedKeys.Unlocked, 12);
            Prefs.SetInt(SavedKeys.Gun(1), 1);
        });
        // On the main menu the key must leave the save alone; the coins prove it.
        MenuHost.Tap(host, Key.M);
        Assert.Equal(900, Prefs.GetInt(SavedKeys.Coins));

        MenuHost.OpenLevels(host, 1);
        // Counted after level selection opens, so the difference is the reload alone. The scene
        // name is the same before and after and could not show it.
        var switches = host.Engine.SceneSwitchCount;
        MenuHost.Tap(host, Key.M);
        Assert.Equal(switches + 1, host.Engine.SceneSwitchCount);
        Assert.Equal(MenuScene.Name, host.ActiveScene.Name);
        Assert.False(Prefs.HasKey(SavedKeys.Coins));
        Assert.False(Prefs.HasKey(SavedKeys.Unlocked));
        Assert.False(Prefs.HasKey(SavedKeys.Gun(1)));
        // Parts is fetched again because the reload built new menu objects.
        Assert.Equal("0", MenuHost.Parts.Menu.cash!.Value);
    }
}
