namespace PrimalScope.Game;

public partial class ZentrikAdsManager
{
    public void RequestInterstitial()
    {
        try
        {
            interstitial = AdNetworks.Banner.CreateInterstitial(admob_InterID);
            interstitial.LoadAd(CreateAdRequest());
        }
        catch (Exception)
        {
        }
    }

    public bool ShowInterstitial()
    {
        if (!IsInternetConnection()) return false;
        if (!isAdsInitialized)
        {
            InitializeAds();
            return false;
        }
        try
        {
            if (interstitial is null || !interstitial.IsLoaded()) return false;
            interstitial.Show();
            RequestInterstitial();
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>Prefers the video network's ad and falls back to an interstitial.</summary>
    public void GameComplete(bool showOrvia, bool showInterstitial, delayFunCall? delayfun)
    {
        try
        {
            // The video network is always asked, even when its ad is not wanted.
            var ready = AdNetworks.Video.IsReady();
            if (ready && showOrvia) AdNetworks.Video.Show();
            else if (showInterstitial) ShowInterstitial();
        }
        catch (Exception)
        {
        }
        // Every road, shown or not, failed or not, ends in the callback exactly once.
        delayfun?.Invoke();
    }

    /// <summary>Prefers the interstitial; the video network is asked only when no interstitial was allowed.</summary>
    public void OrviaAdmob(bool showOrvia, bool showInterstitial, delayFunCall? delayfun)
    {
        try
        {
            if (showInterstitial) ShowInterstitial();
            else if (AdNetworks.Video.IsReady() && showOrvia) AdNetworks.Video.Show();
        }
        catch (Exception)
        {
        }
        delayfun?.Invoke();
    }
}
