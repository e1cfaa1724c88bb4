namespace PrimalScope.Kits.Ads;

/// <summary>
/// One banner slot of a banner network. It appears once it has loaded; <see cref="Hide"/> and <see cref="Show"/>
/// toggle it and <see cref="Destroy"/> removes it for good. All calls and notifications happen on the main thread.
/// </summary>
public interface IBannerView
{
    /// <summary>Raised once on the main thread when the banner's content has arrived (it is then on show).</summary>
    event EventHandler? OnAdLoaded;

    void LoadAd(AdRequest request);

    void Show();

    void Hide();

    void Destroy();
}
