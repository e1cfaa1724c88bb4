/*
 * Checks the built-in ad networks through the overlay objects they create: banners, interstitials
 * and videos. A request never finishes within its own call, so the tests step the host past
 * LoadSeconds and then look at the loaded flags or find the overlay by its object name. The shared
 * Options fix the times that the steps are built around.
 */
using PrimalScope.Kits.Ads;

namespace PrimalScope.Kits.Tests;

public sealed class AdsHouseNetworkTests
{
    /// <summary>
    /// With these values an ad is still loading at 0.4 s and ready at 0.6 s, and a close control is
    /// hidden at 2.9 s and shown at 3.1 s.
    /// </summary>
    private static readonly HouseAdOptions Options = new()
    {
        Ads = [new HouseAd("Snow Hunts", "Open the snow", null)],
        LoadSeconds = 0.5f,
        CloseCountdown = 3f,
        TestUnitIds = ["test-unit"],
    };

    /// <summary>
    /// Only a unit id listed in TestUnitIds gets the test label; another id gets the plain badge.
    /// </summary>
    [Theory]
    [InlineData("live-unit", "Ad")]
    [InlineData("test-unit", HouseAdOptions.TestLabel)]
    public void ABannerArrivesOnTheMainThreadAfterItsLoadTimeAtItsSizeAndPlace(string unit, string badge)
    {
        using var host = KitScene.Start(static () => { });
        var network = new HouseBannerNetwork(Options);
        var view = network.CreateBanner(unit, AdSize.MediumRectangle, AdPosition.TopLeft);
        var loaded = 0;
        view.OnAdLoaded += (_, _) => loaded++;
        view.LoadAd(new AdRequest());
        Time.TimeScale = 0.0001f;  // a frozen game still gets its ads
        // The 0.6 s stepped in all amount to just 0.00006 s of scaled time, so the 0.5 s load must
        // be counted in unscaled time.
        host.StepSeconds(0.4f);
        Assert.Equal(0, loaded);
        host.StepSeconds(0.2f);
        Assert.Equal(1, loaded);
        var banner = GameObject.Find("Banner 300x250")!;
        Assert.True(banner.ActiveInHierarchy);
        Assert.Equal(new Vector2(300f, 250f), banner.GetComponent<RectLayout>()!.SizeDelta);
        Assert.Equal(Ui.TopLeft, banner.GetComponent<RectLayout>()!.AnchorMin);
        Assert.Equal(badge, banner.Transform.Find("Badge/Label")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Snow Hunts", banner.Transform.Find("Headline")!.GameObject.GetComponent<Text>()!.Value);
        view.Hide();
        Assert.False(banner.ActiveSelf);
        view.Show();
        Assert.True(banner.ActiveSelf);
        view.Destroy();
        // The destruction is checked after a further frame, not straight after the call.
        host.Step();
        Assert.True(banner.IsDestroyed);
    }

    [Fact]
    public void AnInterstitialShowsOnceFullScreenAndOffersItsCloseControlAfterTheCountdown()
    {
        using var host = KitScene.Start(static () => { });
        var ad = new HouseBannerNetwork(Options).CreateInterstitial("test-unit");
        ad.LoadAd(new AdRequest());
        Assert.False(ad.IsLoaded());
        host.StepSeconds(0.6f);
        Assert.True(ad.IsLoaded());
        ad.Show();
        // Showing uses up the loaded ad at once, while its screen is still open.
        Assert.False(ad.IsLoaded());
        var screen = GameObject.Find("Interstitial")!;
        var close = screen.Transform.Find("Screen/Close")!.GameObject;
        Assert.False(close.ActiveSelf);
        host.StepSeconds(2.9f);
        Assert.False(close.ActiveSelf);
        host.StepSeconds(0.2f);
        Assert.True(close.ActiveSelf);
        host.Click(close);
        host.Step();
        Assert.True(screen.IsDestroyed);
        // An interstitial object serves one showing: a second LoadAd leaves it unloaded even after
        // twice the load time, so a caller needs a new object for the next ad.
        ad.LoadAd(new AdRequest());
        host.StepSeconds(1f);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void TheVideoNetworkIsReadyAfterInitializingAndAgainAfterEachShow()
    {
        using var host = KitScene.Start(static () => { });
        var video = new HouseVideoNetwork(Options);
        Assert.False(video.IsReady());
        video.Initialize("game", testMode: true);
        host.StepSeconds(0.6f);
        Assert.True(video.IsReady());
        video.Show();
        Assert.False(video.IsReady());
        var screen = GameObject.Find("Video Ad")!;
        Assert.Equal(HouseAdOptions.TestLabel, screen.Transform.Find("Screen/Badge/Label")!.GameObject.GetComponent<Text>()!.Value);
        // Nothing asks for a new video here. Show itself starts the next load, which is done after
        // the usual 0.5 s.
        host.StepSeconds(0.6f);
        Assert.True(video.IsReady());
    }

    [Fact]
    public void TheOverlaysSurviveASceneLoad()
    {
        using var host = KitScene.Start(static () => { });
        var view = new HouseBannerNetwork(Options).CreateBanner("live-unit", AdSize.Banner, AdPosition.Top);
        view.LoadAd(new AdRequest());
        host.StepSeconds(0.6f);
        // Loading a scene clears ordinary scene objects, so the banner must be kept apart from
        // them to be found active afterwards.
        host.LoadScene("kit");
        Assert.True(GameObject.Find("Banner 320x50")!.ActiveInHierarchy);
    }
}
