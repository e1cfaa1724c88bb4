/*
 * Checks that a full-screen ad keeps keys from the game beneath it, that a second ad does not
 * stack on the first, that the pause rectangle is gone after going home, and what the ads promote.
 * xunit makes a new instance for each test, so the constructor brings a fresh host to the menu
 * every time and Dispose ends it. The tests count ads by their tag and send keys through Tap, and
 * they step past the countdown before Esc can close an ad.
 */
using PrimalScope.Kits.Ads;

namespace PrimalScope.Game.Tests;

/// <summary>The game with its own house ad networks, past the start scene, every ad loaded.</summary>
public sealed class HouseAdsTests : IDisposable
{
    private readonly HeadlessHost _host;

    public HouseAdsTests()
    {
        _host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        // Stored before the start scene loads, which then moves on to the menu with no input from
        // the test.
        Prefs.SetInt(SavedKeys.First, 1);
        _host.LoadScene(StartScene.Name);
        Assert.True(_host.StepUntil(() => _host.ActiveScene.Name == MenuScene.Name));
        // Past the splash, with every ad loaded.
        _host.StepSeconds(ZentrikAdsManager.SplashHold + 0.5f);
    }

    public void Dispose() => _host.Dispose();

    private static int FullScreenAdsOnScreen => GameObject.FindGameObjectsWithTag(FullScreenAds.Tag).Length;

    /// <summary>
    /// False both for an object that is absent and for one that is inactive, so a banner may be
    /// destroyed or merely hidden.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { } found && found.ActiveInHierarchy;

    /// <summary>
    /// Two frames pass so that the key and what it sets off are done before the caller asserts.
    /// </summary>
    private void Tap(Key key)
    {
        _host.Input.Tap(key);
        _host.Step(2);
    }

    /// <summary>
    /// The first Esc opens the dialog and brings the ad. During the countdown Enter and Esc change
    /// nothing; after 3.2 seconds one Esc closes only the ad, and it takes another to close the
    /// dialog. A single press must not act on both.
    /// </summary>
    [Fact]
    public void KeysDoNotReachTheExitDialogUnderAFullScreenAdAndEscClosesTheAdOnceItsCountdownEnds()
    {
        var menu = _host.FindOfType<MM_Script>();
        Tap(Key.Escape);
        Assert.True(MenuHost.Shown(menu.ExitPanel));
        Assert.Equal(1, FullScreenAdsOnScreen);

        Tap(Key.Enter);
        Tap(Key.Escape);
        Assert.True(MenuHost.Shown(menu.ExitPanel));
        Assert.Equal(1, FullScreenAdsOnScreen);

        _host.StepSeconds(3.2f);
        Tap(Key.Escape);
        Assert.Equal(0, FullScreenAdsOnScreen);
        Assert.True(MenuHost.Shown(menu.ExitPanel));
        Tap(Key.Escape);
        Assert.False(MenuHost.Shown(menu.ExitPanel));
    }

    [Fact]
    public void PausingUnderAnAdNeitherResumesNorStacksASecondAd()
    {
        GameScenes.StartLevel(2, 0, 4, 0);
        _host.LoadScene(GameplayScene.Name);
        GameplayHost.ConfirmObjective(_host);
        var screen = GameplayHost.Screen;
        Tap(Key.Escape);
        Assert.True(GameplayHost.Shown(screen.pausedPanel));
        Assert.Equal(1, FullScreenAdsOnScreen);

        // The next interstitial has loaded meanwhile; asking again, or pressing Esc under the ad, shows nothing more.
        _host.StepSeconds(1f);
        Tap(Key.Escape);
        // Asks through both entry points directly, without the keyboard, so the count of one tests
        // the manager itself and not just the blocked keys.
        ZentrikAdsManager.Instance!.OrviaAdmob(true, true, null);
        ZentrikAdsManager.Instance.GameComplete(true, true, null);
        _host.Step();
        Assert.Equal(1, FullScreenAdsOnScreen);
        Assert.True(GameplayHost.Shown(screen.pausedPanel));

        _host.StepSeconds(3f);
        Tap(Key.Escape);
        Assert.Equal(0, FullScreenAdsOnScreen);
        Assert.True(GameplayHost.Shown(screen.pausedPanel));
        Tap(Key.Escape);
        Assert.False(GameplayHost.Shown(screen.pausedPanel));
    }

    [Fact]
    public void TheRectangleOfThePausePanelDoesNotFollowThePlayerHome()
    {
        GameScenes.StartLevel(1, 0, 2, 0);
        _host.LoadScene(GameplayScene.Name);
        GameplayHost.ConfirmObjective(_host);
        GameplayHost.Screen.OnTapPause();
        _host.Step();
        Assert.True(Shown("Banner 300x250"));
        // The ad that came with the pause is closed before Home is clicked.
        _host.StepSeconds(3.2f);
        Tap(Key.Escape);
        _host.Click(GameplayHost.Parts.Hud.PauseHome);
        Assert.True(_host.StepUntil(() => _host.ActiveScene.Name == MenuScene.Name));
        _host.Step(2);
        Assert.False(Shown("Banner 300x250"));
        Assert.True(Shown("Banner 320x50"));
    }

    [Fact]
    public void FullScreenAdsNeverPromoteWhatThePlayerAlreadyHas()
    {
        // Leaves a single thing to promote: rifles 1 to 5 are owned, the first unlock count is at
        // its threshold, and the second is one short.
        for (var rifle = 1; rifle <= 5; rifle++) Prefs.SetInt(RifleShopPrices.OwnershipKey(rifle)!, 1);
        Prefs.SetInt(SavedKeys.Unlocked, MissionSelection.DesertThreshold);
        Prefs.SetInt(SavedKeys.Unlocked2, MissionSelection.DesertThreshold2 - 1);
        var seen = new HashSet<string>();
        for (var ad = 0; ad < 8; ad++)
        {
            ZentrikAdsManager.Instance!.GameComplete(true, true, null);
            _host.Step();
            var layer = GameObject.FindWithTag(FullScreenAds.Tag)!;
            seen.Add(layer.Transform.Find("Screen/Headline")!.GameObject.GetComponent<Text>()!.Value);
            // Removing the layer directly saves waiting for its countdown. The second that follows
            // gives the next ad time to load; without one, the tag lookup in the next round would
            // find nothing.
            EngineObject.Destroy(layer);
            _host.StepSeconds(1f);
        }
        // One environment of the wild set is still locked; every rifle for sale is owned.
        Assert.Equal(["Snow and Desert"], seen);
    }
}
