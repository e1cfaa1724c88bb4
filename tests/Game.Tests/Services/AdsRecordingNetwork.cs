/*
 * Stands in for the banner and the video network at once and writes their calls into one list, so
 * tests can check the order across both. Install puts a fresh instance into the engine, and it
 * must run before a scene creates the ads manager, or the manager would start with other networks.
 * Banners report back when a test calls LoadBanners, while interstitials and videos answer from
 * two settable flags.
 */
using PrimalScope.Kits.Ads;

namespace PrimalScope.Game.Tests;

/// <summary>
/// Both ad networks in one, writing every call into <see cref="Calls"/>: "small.Show", "large.Hide",
/// "inter.Show", "video.IsReady"... Banners load only when <see cref="LoadBanners"/> says so.
/// </summary>
internal sealed class AdsRecordingNetwork : IBannerNetwork, IVideoNetwork
{
    private readonly List<View> _banners = [];

    public List<string> Calls { get; } = [];

    /// <summary>
    /// True by default, while VideoReady is false, so a test that sets neither gets an
    /// interstitial.
    /// </summary>
    public bool InterstitialLoaded { get; set; } = true;

    public bool VideoReady { get; set; }

    /// <summary>
    /// In order of request, banners and interstitials mixed. For a banner this is the sole public
    /// trace of its creation, which Calls does not record.
    /// </summary>
    public List<string> UnitIds { get; } = [];

    /// <summary>
    /// Null until the video network is initialized, so a test can tell test mode off from not
    /// started.
    /// </summary>
    public bool? VideoTestMode { get; private set; }

    /// <summary>Puts fresh networks in place of the house ones in the running engine.</summary>
    public static AdsRecordingNetwork Install()
    {
        var network = new AdsRecordingNetwork();
        AdNetworks.Banner = network;
        AdNetworks.Video = network;
        return network;
    }

    /// <summary>Delivers the loaded notification of every banner requested so far.</summary>
    public void LoadBanners()
    {
        // Handlers run inside this loop, so one that created another banner would change the list
        // and make the loop throw.
        foreach (var view in _banners) view.Arrive();
    }

    public void Initialize(string appId) => Calls.Add("banner.Initialize");

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position)
    {
        UnitIds.Add(unitId);
        // Any size other than AdSize.Banner is recorded as large.
        var view = new View(this, size == AdSize.Banner ? "small" : "large");
        _banners.Add(view);
        return view;
    }

    public IInterstitialAd CreateInterstitial(string unitId)
    {
        UnitIds.Add(unitId);
        Calls.Add("inter.Create");
        return new Interstitial(this);
    }

    public void Initialize(string gameId, bool testMode)
    {
        VideoTestMode = testMode;
        Calls.Add("video.Initialize");
    }

    public bool IsReady()
    {
        Calls.Add("video.IsReady");
        return VideoReady;
    }

    public void Show() => Calls.Add("video.Show");

    private sealed class View(AdsRecordingNetwork network, string name) : IBannerView
    {
        private bool _requested;

        public event EventHandler? OnAdLoaded;

        public void Arrive()
        {
            // A banner that was created but not asked to load stays silent, so its owner is not
            // told of an ad it did not request.
            if (_requested) OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }

        public void LoadAd(AdRequest request) => _requested = true;

        public void Show() => network.Calls.Add(name + ".Show");

        public void Hide() => network.Calls.Add(name + ".Hide");

        public void Destroy() => network.Calls.Add(name + ".Destroy");
    }

    private sealed class Interstitial(AdsRecordingNetwork network) : IInterstitialAd
    {
        public void LoadAd(AdRequest request) => network.Calls.Add("inter.Load");

        /// <summary>
        /// Reads the network's flag when asked, so a test can change the answer after the ad was
        /// created. The question is not recorded, unlike video.IsReady.
        /// </summary>
        public bool IsLoaded() => network.InterstitialLoaded;

        public void Show() => network.Calls.Add("inter.Show");
    }
}
