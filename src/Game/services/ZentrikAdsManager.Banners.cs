/*
 * Requests, shows and hides a small and a large banner, each with its own view and loaded flag. A
 * request creates the view and starts loading; the load handler then hides it and sets bannerOnce
 * or bannerOnce2, without which ShowBanner displays nothing. A show call made before the ads are
 * initialized starts InitializeAds instead and is not remembered here, so the caller has to ask
 * again.
 */
using PrimalScope.Kits.Ads;

namespace PrimalScope.Game;

public partial class ZentrikAdsManager
{
    public AdRequest CreateAdRequest() => new();

    public void RequestBanner()
    {
        try
        {
            // A second request while a view exists only clears the old one away.
            if (smallBannerView is not null)
            {
                smallBannerView.Destroy();
                return;
            }
            smallBannerView = AdNetworks.Banner.CreateBanner(admob_BannerID, AdSize.Banner, AdPosition.Top);
            // Subscribed before LoadAd, so a load that finishes at once still reaches the handler.
            smallBannerView.OnAdLoaded += HandleAdLoaded;
            smallBannerView.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
        }
    }

    public void RequestLargeBanner()
    {
        try
        {
            if (largeBannerView is not null)
            {
                largeBannerView.Destroy();
                return;
            }
            largeBannerView = AdNetworks.Banner.CreateBanner(admob_BannerID, AdSize.MediumRectangle, AdPosition.TopLeft);
            largeBannerView.OnAdLoaded += HandleLargeBannerAdLoaded;
            largeBannerView.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
        }
    }

    public void RequestingBanner()
    {
        if (!bannerOnce) RequestBanner();
    }

    public void RequestingMediumBanner()
    {
        if (!bannerOnce2) RequestLargeBanner();
    }

    // A freshly loaded banner stays hidden until a caller asks for it.
    public void HandleAdLoaded(object? sender, EventArgs args)
    {
        // Only a load that finds the flag down hides the banner; once it is set, a later load
        // leaves a shown banner on screen.
        if (!bannerOnce) Guarded(smallBannerView, static b => b.Hide());
        bannerOnce = true;
    }

    public void HandleLargeBannerAdLoaded(object? sender, EventArgs args)
    {
        if (!bannerOnce2) Guarded(largeBannerView, static b => b.Hide());
        bannerOnce2 = true;
    }

    public void ShowSmallAdmobBanner() => ShowBanner(bannerOnce, smallBannerView);

    public void ShowLargeLeftAdmobBanner() => ShowBanner(bannerOnce2, largeBannerView);

    public void HideSmallAdmobBanner()
    {
        // The flag falls only when HideBanner found the ads uninitialized; the next load then
        // hides the banner again and sets it.
        if (HideBanner(bannerOnce, smallBannerView)) bannerOnce = false;
    }

    public void HideLargeAdmobBanner()
    {
        if (HideBanner(bannerOnce2, largeBannerView)) bannerOnce2 = false;
    }

    private void ShowBanner(bool loaded, IBannerView? view)
    {
        // Offline, the call ends here without even starting initialization.
        if (!IsInternetConnection()) return;
        if (!isAdsInitialized)
        {
            InitializeAds();
            return;
        }
        if (loaded) Guarded(view, static b => b.Show());
    }

    /// <summary>True when the ads turned out not initialized, so the banner's loaded flag must fall back.</summary>
    private bool HideBanner(bool loaded, IBannerView? view)
    {
        if (!loaded) return false;
        if (isAdsInitialized)
        {
            Guarded(view, static b => b.Hide());
            return false;
        }
        InitializeAds();
        return true;
    }

    /// <summary>
    /// A null view is skipped and an exception from the call is swallowed, so callers get no sign
    /// of either.
    /// </summary>
    private static void Guarded(IBannerView? view, Action<IBannerView> call)
    {
        if (view is null) return;
        try
        {
            call(view);
        }
        catch (Exception)
        {
        }
    }
}
