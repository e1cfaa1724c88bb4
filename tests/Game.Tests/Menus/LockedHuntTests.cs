/*
 * Checks which saved progress opens the snow and desert hunt cards, and when the ad badge is
 * visible. The card test writes both progress values before the menu loads, presses Play and
 * clicks the card at two spots. The rows sit on the thresholds: dinosaur desert stays shut at 19
 * and opens at 20, wild snow at 39 and 40, wild desert at 79 and 80.
 */
namespace PrimalScope.Game.Tests;

public sealed class LockedHuntTests
{
    // Hunt cards: 1 dinosaur snow, 2 dinosaur desert, 4 wild snow, 5 wild desert.
    [Theory]
    [InlineData(1, 0, 0, false)]
    [InlineData(2, 19, 0, false)]
    [InlineData(4, 80, 39, false)]
    [InlineData(5, 0, 79, false)]
    [InlineData(1, 10, 0, true)]
    [InlineData(2, 20, 0, true)]
    [InlineData(4, 0, 40, true)]
    [InlineData(5, 0, 80, true)]
    public void ALockedHuntCardIgnoresClicksAnywhereOnItAndAnOpenOneLeadsToItsLevels(int card, int dinoProgress, int wildProgress, bool opens)
    {
        using var host = MenuHost.Start(() =>
        {
            Prefs.SetInt(SavedKeys.Unlocked, dinoProgress);
            Prefs.SetInt(SavedKeys.Unlocked2, wildProgress);
        });
        var parts = MenuHost.Parts;
        host.Click(parts.Play);
        var hunt = parts.Hunts[card];
        var box = hunt.GetComponent<RectLayout>()!.WindowBox;
        // The middle of the card, and the lock badge along its lower edge.
        host.ClickAt(box.ToWindow(new Vector2(0.5f, 0.85f)));
        // An open card has already given way to level selection after the first click, so the
        // centre is tried only on a locked one.
        if (!opens) host.ClickAt(box.Center);
        Assert.Equal(opens, MenuHost.Shown(parts.Menu.LevelSelection));
        Assert.Equal(!opens, MenuHost.Shown(parts.Menu.EnvironmentSel));
    }

    [Fact]
    public void TheAdBadgeOfMoreGamesComesAndGoesWithItsButtonAndLeavesWithTheLoadingScreen()
    {
        using var host = MenuHost.Start();
        var parts = MenuHost.Parts;
        var badge = GameObject.Find("AdBadge");
        Assert.NotNull(badge);
        host.Click(parts.Privacy);
        Assert.False(badge!.ActiveSelf);
        host.Click(parts.PrivacyClose);
        Assert.True(badge.ActiveSelf);
        // The panel is switched on directly rather than by a click, so a frame has to run before
        // the badge is read.
        parts.Missions.loadingPanel!.SetActive(true);
        host.Step();
        Assert.False(badge.ActiveSelf);
    }
}
