namespace PrimalScope.Kits.Ads;

/// <summary>
/// The local banner-and-interstitial network: it serves our own promotions as overlays of the game window.
/// Banners and interstitials arrive <see cref="HouseAdOptions.LoadSeconds"/> real seconds after their load
/// request; a unit listed in <see cref="HouseAdOptions.TestUnitIds"/> labels its ads "Test Ad".
/// </summary>
public sealed class HouseBannerNetwork(HouseAdOptions options) : IBannerNetwork
{
    private HouseAdStage? _stage;

    /// <summary>The application identifier given to <see cref="Initialize"/>; null before.</summary>
    public string? AppId { get; private set; }

    public void Initialize(string appId) => AppId = appId;

    public IBannerView CreateBanner(string unitId, AdSize size, AdPosition position) =>
        new Banner(Stage, size, position, IsTest(unitId));

    public IInterstitialAd CreateInterstitial(string unitId) => new Interstitial(Stage, IsTest(unitId));

    private bool IsTest(string unitId) => options.TestUnitIds.Contains(unitId);

    private HouseAdStage Stage => _stage != null ? _stage! : _stage = HouseAdStage.Create("House Banner Ads", options);

    private sealed class Banner(HouseAdStage stage, AdSize size, AdPosition position, bool test) : IBannerView
    {
        private GameObject? _view;
        private bool _destroyed;
        private bool _requested;

        public event EventHandler? OnAdLoaded;

        public void LoadAd(AdRequest request)
        {
            if (_requested || _destroyed) return;
            _requested = true;
            stage.After(stage.Options.LoadSeconds, Arrive);
        }

        public void Show()
        {
            if (_view != null) _view!.SetActive(true);
        }

        public void Hide()
        {
            if (_view != null) _view!.SetActive(false);
        }

        public void Destroy()
        {
            _destroyed = true;
            if (_view != null) EngineObject.Destroy(_view!);
            _view = null;
        }

        private void Arrive()
        {
            if (_destroyed || stage == null) return;
            _view = stage.BuildBanner(size, position, test);
            OnAdLoaded?.Invoke(this, EventArgs.Empty);
        }
    }

    private sealed class Interstitial(HouseAdStage stage, bool test) : IInterstitialAd
    {
        private bool _loaded;
        private bool _used;

        public void LoadAd(AdRequest request)
        {
            if (_used) return;
            stage.After(stage.Options.LoadSeconds, () => _loaded = !_used);
        }

        public bool IsLoaded() => _loaded;

        public void Show()
        {
            // Never over another full-screen ad; this one stays loaded for the next occasion.
            if (!_loaded || stage == null || FullScreenAds.IsOpen) return;
            _loaded = false;
            _used = true;
            stage.BuildFullScreen("Interstitial", test);
        }
    }
}
