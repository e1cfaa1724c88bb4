namespace PrimalScope.Kits.Ads;

/// <summary>
/// The one full-screen ad the house networks allow at a time. While it is up it owns the keyboard: the game reads
/// no key under it, and Esc closes it once its countdown has ended.
/// </summary>
public static class FullScreenAds
{
    /// <summary>Tag of the overlay object of a full-screen ad on screen.</summary>
    public const string Tag = "FullScreenAd";

    /// <summary>A full-screen ad of either network is on screen.</summary>
    public static bool IsOpen => GameObject.FindWithTag(Tag) != null;
}
