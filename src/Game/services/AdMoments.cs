using PrimalScope.Kits.Ads;

namespace PrimalScope.Game;

/// <summary>
/// The ad calls the game makes at its moments, each in the order it makes them, on the live
/// <see cref="ZentrikAdsManager.Instance"/>. A scene started without the start scene has no manager and shows no ads.
/// </summary>
public static class AdMoments
{
    /// <summary>Full-screen ads go only to devices reporting more than this many megabytes.</summary>
    public const int FullScreenMemoryMb = 1500;

    public static bool HasMemoryForFullScreen(int memoryMb) => memoryMb > FullScreenMemoryMb;

    /// <summary>A full-screen ad is asked for only on a large enough device and never over one already on screen.</summary>
    private static bool WantsFullScreen(int memoryMb) => HasMemoryForFullScreen(memoryMb) && !FullScreenAds.IsOpen;

    /// <summary>Small banner away, large one up (rifle shop play, gameplay first frame, exit dialog).</summary>
    public static void SwapToLarge()
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads == null) return;
        ads.HideSmallAdmobBanner();
        ads.ShowLargeLeftAdmobBanner();
    }

    /// <summary>
    /// Small banner up, large one away: objective confirmed, exit dialog declined, and the first frame of the menu and
    /// the rifle shop, which also take down a rectangle left up by the screen the player came from.
    /// </summary>
    public static void SwapToSmall()
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads == null) return;
        ads.ShowSmallAdmobBanner();
        ads.HideLargeAdmobBanner();
    }

    /// <summary>Back to play after a pause: the large banner goes first.</summary>
    public static void Resumed()
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads == null) return;
        ads.HideLargeAdmobBanner();
        ads.ShowSmallAdmobBanner();
    }

    /// <summary>A pause, success or failure screen opens: an interstitial if one is ready, then the large banner.</summary>
    public static void ResultScreen(int memoryMb)
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads == null) return;
        if (WantsFullScreen(memoryMb)) ads.OrviaAdmob(true, true, null);
        ads.ShowLargeLeftAdmobBanner();
        ads.HideSmallAdmobBanner();
    }

    /// <summary>The exit dialog opens: banners swap, then the video network's ad or an interstitial.</summary>
    public static void ExitDialog(int memoryMb)
    {
        SwapToLarge();
        var ads = ZentrikAdsManager.Instance;
        if (ads != null && WantsFullScreen(memoryMb)) ads.GameComplete(true, true, null);
    }
}
