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

    /// <summary>Menus and play: the small banner (menu and rifle shop first frames).</summary>
    public static void SmallBanner()
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads != null) ads.ShowSmallAdmobBanner();
    }

    /// <summary>Small banner away, large one up (rifle shop play, gameplay first frame, exit dialog).</summary>
    public static void SwapToLarge()
    {
        var ads = ZentrikAdsManager.Instance;
        if (ads == null) return;
        ads.HideSmallAdmobBanner();
        ads.ShowLargeLeftAdmobBanner();
    }

    /// <summary>Small banner up, large one away (objective confirmed, exit dialog declined).</summary>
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
        if (HasMemoryForFullScreen(memoryMb)) ads.OrviaAdmob(true, true, null);
        ads.ShowLargeLeftAdmobBanner();
        ads.HideSmallAdmobBanner();
    }

    /// <summary>The exit dialog opens: banners swap, then the video network's ad or an interstitial.</summary>
    public static void ExitDialog(int memoryMb)
    {
        SwapToLarge();
        var ads = ZentrikAdsManager.Instance;
        if (ads != null && HasMemoryForFullScreen(memoryMb)) ads.GameComplete(true, true, null);
    }
}
