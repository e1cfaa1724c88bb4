/*
 * Checks how the ads manager starts up, picks a full-screen ad and moves from the start scene to
 * the menu. Most tests use AdsHost, which has already passed the start scene and loaded the
 * banners; those that need an earlier state or other settings build their own host. A recording
 * network stands in for the ad services, and its ordered call list is what the tests compare.
 * Timed steps are checked shortly before and shortly after they are due.
 */
namespace PrimalScope.Game.Tests;

public sealed class AdsManagerTests
{
    /// <summary>
    /// OrviaAdmob depends on the interstitial alone, even when a video is ready. GameComplete
    /// prefers the video and falls back to the interstitial when there is none.
    /// </summary>
    public static TheoryData<string, bool, bool, string> FullScreen => new()
    {
        // operation, video ready, interstitial loaded, the ad shown
        { "OrviaAdmob", true, true, "inter" },
        { "OrviaAdmob", true, false, "none" },
        { "OrviaAdmob", false, true, "inter" },
        { "OrviaAdmob", false, false, "none" },
        { "GameComplete", true, true, "video" },
        { "GameComplete", true, false, "video" },
        { "GameComplete", false, true, "inter" },
        { "GameComplete", false, false, "none" },
    };

    [Theory]
    [MemberData(nameof(FullScreen))]
    public void AFullScreenRequestShowsOneAdOrNoneAndAlwaysRunsItsCallback(string operation, bool videoReady, bool interLoaded, string shown)
    {
        using var ads = new AdsHost();
        ads.Network.VideoReady = videoReady;
        ads.Network.InterstitialLoaded = interLoaded;
        var callbacks = 0;
        ZentrikAdsManager.delayFunCall done = () => callbacks++;
        var calls = ads.CallsOf(() =>
        {
            if (operation == "OrviaAdmob") ads.Ads.OrviaAdmob(true, true, done);
            else ads.Ads.GameComplete(true, true, done);
        });
        // Calls such as video.IsReady or the reloading of an interstitial are left out. A banner
        // being shown would also end in .Show and so fail the comparison.
        var shows = calls.Where(c => c.EndsWith(".Show", StringComparison.Ordinal)).ToArray();
        Assert.Equal(shown == "none" ? [] : [shown + ".Show"], shows);
        // The callback must run exactly once even when no ad is shown, because the game continues
        // from it.
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void AShowRequestBeforeTheBannerHasLoadedShowsNothingAndIsNotRemembered()
    {
        // AdsHost would already have loaded the banners, so the host is built by hand. Install
        // must come after the host and before the scene that creates the manager.
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        var network = AdsRecordingNetwork.Install();
        // Marks this as a later launch, so the consent panel does not hold up the start.
        Prefs.SetInt(SavedKeys.First, 1);
        host.LoadScene(StartScene.Name);
        var ads = ZentrikAdsManager.Instance!;
        Assert.True(ads.isAdsInitialized);
        network.Calls.Clear();
        ads.ShowSmallAdmobBanner();
        network.LoadBanners();
        // The fresh banner stays hidden; the early request left no trace.
        Assert.Equal(["small.Hide", "large.Hide"], network.Calls);
        Assert.True(ads.bannerOnce);
        network.Calls.Clear();
        ads.ShowSmallAdmobBanner();
        Assert.Equal(["small.Show"], network.Calls);
    }

    [Fact]
    public void WithoutAConnectionAtStartTheFirstShowRequestInitializesInsteadOfShowing()
    {
        using var ads = new AdsHost(online: false);
        // AdsHost started offline, so no banner was requested and its LoadBanners call had nothing
        // to deliver. The connection now appears without any scene being reloaded.
        ads.Host.Engine.Platform.Reachability = InternetReachability.ReachableViaLocalAreaNetwork;
        // Creating a banner is not recorded, so this list shows the start-up of both networks and
        // the interstitial, but no banner request.
        Assert.Equal(["video.Initialize", "banner.Initialize", "inter.Create", "inter.Load"], ads.CallsOf(ads.Ads.ShowSmallAdmobBanner));
        ads.Network.LoadBanners();
        Assert.Equal(["small.Show"], ads.CallsOf(ads.Ads.ShowSmallAdmobBanner));
    }

    [Fact]
    public void ASecondLaunchHidesTheConsentAndMovesOnAfterThreeSecondsAndTheSplashTwoSecondsLater()
    {
        using var ads = new AdsHost();
        // The parts are collected while the start scene is active; the splash and the manager are
        // checked again after the menu has replaced it.
        var start = new StartParts(ads.Host.Objects);
        Assert.False(start.ConsentPanel.ActiveSelf);
        // The steps add up to 2.8 and 3.2 s around the move at 3 s, then to 4.6 and 5.4 s around
        // the end of the splash at 5 s.
        ads.Host.StepSeconds(2.8f);
        Assert.Equal(StartScene.Name, ads.Host.ActiveScene.Name);
        ads.Host.StepSeconds(0.4f);
        Assert.Equal(MenuScene.Name, ads.Host.ActiveScene.Name);
        ads.Host.StepSeconds(1.4f);
        Assert.True(start.Splash.ActiveInHierarchy);
        ads.Host.StepSeconds(0.8f);
        Assert.False(start.Splash.ActiveInHierarchy);
        Assert.Same(start.Manager, ZentrikAdsManager.Instance);
    }

    [Fact]
    public void AFirstLaunchWaitsOnTheConsentPanelWhosePrivacyLinkOpensThePolicy()
    {
        using var ads = new AdsHost(firstLaunch: true);
        var start = new StartParts(ads.Host.Objects);
        // Longer than the 3 s after which a later launch moves on, so staying here proves that the
        // consent is awaited.
        ads.Host.StepSeconds(5f);
        Assert.Equal(StartScene.Name, ads.Host.ActiveScene.Name);
        Assert.True(start.ConsentPanel.ActiveInHierarchy);
        ads.Host.Click(start.Privacy);
        Assert.Equal(GameSettings.Current.PrivacyPolicyUrl, ads.Host.WebOpener.Opened.Single().AbsoluteUri);
        ads.Host.Click(start.Continue);
        ads.Host.Step(2);
        Assert.Equal(MenuScene.Name, ads.Host.ActiveScene.Name);
        // Continuing stores the flag that makes the next start count as a later launch.
        Assert.Equal(1, Prefs.GetInt(SavedKeys.First));
    }

    [Fact]
    public void TestAdsUseThePublishedTestUnitsAndTheVideoTestMode()
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = [new SceneDefinition("test-ads", static () =>
            {
                var ads = new GameObject("Ads").AddComponent<ZentrikAdsManager>();
                ads.admob_AppID = "app";
                ads.admob_BannerID = "live-banner";
                ads.admob_InterID = "live-inter";
                ads.UseTestAds = true;
            })],
        });
        var network = AdsRecordingNetwork.Install();
        host.LoadScene("test-ads");
        var settings = GameSettings.Current;
        // The ids are listed in order of request: two banners sharing one test id, then the
        // interstitial. Neither live id may appear, while the app id is left as it was set.
        Assert.Equal([settings.TestBannerId, settings.TestBannerId, settings.TestInterId], network.UnitIds);
        Assert.True(network.VideoTestMode);
        Assert.Equal("app", ZentrikAdsManager.Instance!.admob_AppID);
    }

    [Fact]
    public void TheAdLoadingScreenMovesOnToTheMenuAfterFiveSeconds()
    {
        using var ads = new AdsHost();
        // Lets the start scene's own move to the menu happen first, so it cannot interrupt the
        // loading scene later.
        ads.Host.StepSeconds(3.5f);
        Assert.Equal(4, GameScenes.BuildList.ToList().FindIndex(s => s.Name == AdsLoadingScene.Name));
        ads.Host.LoadScene(AdsLoadingScene.Name);
        ads.Host.StepSeconds(4.8f);
        Assert.Equal(AdsLoadingScene.Name, ads.Host.ActiveScene.Name);
        ads.Host.StepSeconds(0.4f);
        // The menu is identified by its place in the build list, so reordering that list breaks
        // this check.
        Assert.Equal(1, ads.Host.ActiveScene.BuildIndex);
    }
}
