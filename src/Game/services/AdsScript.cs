/*
 * Gives scene buttons parameterless methods that each pass one request to Call, which looks up the
 * manager on every click and drops the request when there is none.
 */
namespace PrimalScope.Game;

/// <summary>Ad requests for scene buttons, forwarded to the live manager.</summary>
public class AdsScript : Behaviour
{
    public void ShowSmallBanner() => Call(static a => a.ShowSmallAdmobBanner());

    public void HideSmallBanner() => Call(static a => a.HideSmallAdmobBanner());

    /// <summary>
    /// Medium here means the manager's large banner.
    /// </summary>
    public void ShowMediumBanner() => Call(static a => a.ShowLargeLeftAdmobBanner());

    public void HideMediumBanner() => Call(static a => a.HideLargeAdmobBanner());

    public void ShowInterstitial() => Call(static a => a.OrviaAdmob(true, true, null));

    private static void Call(Action<ZentrikAdsManager> request)
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads != null) request(ads);
    }
}
