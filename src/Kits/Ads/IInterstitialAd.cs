namespace PrimalScope.Kits.Ads;

/// <summary>A full-screen ad loaded ahead of time; each one is shown at most once.</summary>
public interface IInterstitialAd
{
    void LoadAd(AdRequest request);

    /// <summary>True once the content has arrived and until the ad is shown.</summary>
    bool IsLoaded();

    void Show();
}
