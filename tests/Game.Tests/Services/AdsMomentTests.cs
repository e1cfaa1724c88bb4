/*
 * Lists the ad calls that each moment of the game must make, in exact order, and plays those
 * moments against a recording network. A moment is a text key: the data gives its expected calls
 * and Play turns it into scene loads, clicks or handler calls. Preparation happens outside
 * CallsOf, so the returned list holds just the calls of the moment itself. Other tests reuse the
 * same keys for low memory, a missing connection and analytics events.
 */
namespace PrimalScope.Game.Tests;

public sealed class AdsMomentTests
{
    /// <summary>
    /// Showing an interstitial uses it up, so the next one is created and loaded straight away.
    /// </summary>
    private static readonly string[] InterstitialShown = ["inter.Show", "inter.Create", "inter.Load"];

    /// <summary>
    /// The full-screen ad comes first, then the large banner is shown before the small one is
    /// hidden. The comparison is ordered, so swapping the two banner calls would fail.
    /// </summary>
    private static readonly string[] ResultScreen = [.. InterstitialShown, "large.Show", "small.Hide"];

    /// <summary>
    /// The keys must match those in Play and MenuPanelMoment; an unknown key ends in an
    /// ArgumentException. The exit dialog asks for a video first, and since VideoReady is false by
    /// default, it goes on to the interstitial.
    /// </summary>
    public static TheoryData<string, string[]> Moments => new()
    {
        { "menu first frame", ["small.Show", "large.Hide"] },
        { "exit dialog", ["small.Hide", "large.Show", "video.IsReady", .. InterstitialShown] },
        { "exit dialog declined", ["small.Show", "large.Hide"] },
        { "rifle shop first frame", ["small.Show", "large.Hide"] },
        { "rifle shop play", ["small.Hide", "large.Show"] },
        { "gameplay first frame", ["small.Hide", "large.Show"] },
        { "objective confirmed", ["small.Show", "large.Hide"] },
        { "pause", ResultScreen },
        { "resume", ["large.Hide", "small.Show"] },
        { "level won", ResultScreen },
        { "level failed", ResultScreen },
        { "panel with panelAds opens", ResultScreen },
        { "settings open", ResultScreen },
        { "settings closed", ["small.Show", "large.Hide"] },
        { "privacy notice open", ["small.Hide"] },
        { "privacy notice closed", ["small.Show"] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachMomentMakesItsAdCallsInOrder(string moment, string[] expected)
    {
        // A new host per row keeps banners and saved flags of one moment from affecting the next.
        using var ads = new AdsHost();
        Assert.Equal(expected, Play(ads, moment));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("level won")]
    [InlineData("level failed")]
    [InlineData("exit dialog")]
    public void ExactlyFifteenHundredMegabytesGetNoFullScreenAdButTheBannersStillSwap(string moment)
    {
        using var at = new AdsHost(memoryMb: 1500);
        var calls = Play(at, moment);
        // Not even video.IsReady may be asked at 1500 MB, so the memory check has to come before
        // any choice between ads.
        Assert.DoesNotContain(calls, c => c.StartsWith("inter.", StringComparison.Ordinal) || c.StartsWith("video.", StringComparison.Ordinal));
        Assert.Contains("large.Show", calls);
        Assert.Contains("small.Hide", calls);
        // One megabyte more brings the interstitial back, which fixes the limit between 1500 and
        // 1501. The first host's moment is finished before this host installs a network of its
        // own.
        using var above = new AdsHost(memoryMb: 1501);
        Assert.Contains("inter.Show", Play(above, moment));
    }

    [Fact]
    public void OfflineNothingReachesTheNetworksAndTheGameGoesOn()
    {
        using var ads = new AdsHost(online: false);
        // Goes past the 3 s delay of the start scene, so reaching the menu shows that the start
        // does not wait for the ads.
        ads.Host.StepSeconds(3.5f);
        Assert.Equal(MenuScene.Name, ads.Host.ActiveScene.Name);
        Assert.False(ads.Ads.isAdsInitialized);
        // The exit dialog still asks the video network, which was never started and so has nothing to show.
        Assert.Equal(["video.IsReady"], Play(ads, "exit dialog"));
        // Without a connection the banner calls are dropped too, so the list is empty and not
        // merely free of full-screen ads.
        Assert.Empty(Play(ads, "pause"));
    }

    [Theory]
    [InlineData("pause", "GP_Pause_0")]
    [InlineData("resume", "GP_Resume_0")]
    [InlineData("level won", "GP_Success_0")]
    [InlineData("level failed", "GP_Fail_0")]
    public void TheGameplayMomentsSendTheirEvents(string moment, string eventName)
    {
        using var ads = new AdsHost();
        Play(ads, moment);
        // The event name follows the prefix without a separator, so a pause is logged as
        // "Analytics: level_startedGP_Pause_0".
        Assert.True(ads.Host.Log.Contains("Analytics: level_started" + eventName));
    }

    // The menu's panels, opened and closed by their buttons as a player would.
    private static List<string> MenuPanelMoment(AdsHost ads, string moment)
    {
        // The start scene moves on to the menu by itself, and its splash leaves the menu free to click.
        ads.Host.StepSeconds(ZentrikAdsManager.SecondLaunchDelay + ZentrikAdsManager.SplashHold + 0.5f);
        Assert.Equal(MenuScene.Name, ads.Host.ActiveScene.Name);
        var menu = MenuHost.Parts;
        var settings = moment.StartsWith("settings", StringComparison.Ordinal);
        var open = settings ? menu.SettingsButton : menu.Privacy;
        // For an opening moment the click itself is recorded. For a closing one the panel is first
        // opened unrecorded, so the calls made by opening it are not returned.
        if (moment.EndsWith("open", StringComparison.Ordinal)) return ads.CallsOf(() => ads.Host.Click(open));
        ads.Host.Click(open);
        return ads.CallsOf(() => ads.Host.Click(settings ? menu.SettingsClose : menu.PrivacyClose));
    }

    private static List<string> Play(AdsHost ads, string moment)
    {
        var host = ads.Host;
        // Moments that need the menu, the shop or no particular scene return from this switch. The
        // rest fall through to the gameplay screen below, where an unknown name is finally
        // rejected.
        switch (moment)
        {
            case "menu first frame":
                // The load is inside the recorded action because the calls come from the scene's
                // first frame; loading beforehand would lose them.
                return ads.CallsOf(() => host.LoadScene(MenuScene.Name));
            case "exit dialog":
                host.LoadScene(MenuScene.Name);
                return ads.CallsOf(() => MM_Script.instance!.OnExit());
            case "exit dialog declined":
                host.LoadScene(MenuScene.Name);
                // Opens the dialog so that it can be declined; CallsOf then clears the calls this
                // made.
                MM_Script.instance!.OnExit();
                return ads.CallsOf(() => MM_Script.instance!.OnClickNo());
            case "rifle shop first frame":
                return ads.CallsOf(() => host.LoadScene(RifleShopScene.Name));
            case "rifle shop play":
                host.LoadScene(RifleShopScene.Name);
                var shop = ShopHost.Shop;
                return ads.CallsOf(shop.onSelect);
            case "gameplay first frame":
                return ads.CallsOf(() => host.LoadScene(AdsHost.HudScene));
            case "settings open":
            case "settings closed":
            case "privacy notice open":
            case "privacy notice closed":
                return MenuPanelMoment(ads, moment);
            case "panel with panelAds opens":
                // No frame is stepped here, so the panel has to make its calls as soon as it is
                // added to an active object.
                return ads.CallsOf(() => new GameObject("Result").AddComponent<panelAds>());
        }
        host.LoadScene(AdsHost.HudScene);
        // Read after the load, since the scene that was just built supplies the instance.
        var hud = GamePlay_GUI_Handler.instance!;
        return moment switch
        {
            "objective confirmed" => ads.CallsOf(hud.OnObjectiveOk),
            "pause" => ads.CallsOf(hud.OnTapPause),
            "resume" => ads.CallsOf(hud.OnTapResume),
            "level won" => ads.CallsOf(hud.Level_Completed),
            "level failed" => ads.CallsOf(hud.Level_Failed),
            _ => throw new ArgumentException("unknown moment " + moment, nameof(moment)),
        };
    }
}
