namespace PrimalScope.Kits.Ads;

/// <summary>A network serving banners in two sizes and interstitials.</summary>
public interface IBannerNetwork
{
    /// <summary>Starts the network for the given application; requests made before this still work.</summary>
    void Initialize(string appId);

    IBannerView CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);
}
