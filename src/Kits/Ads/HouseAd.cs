namespace PrimalScope.Kits.Ads;

/// <summary>
/// One of our own promotions: a headline, a line under it and a picture (may be absent). <see cref="Wanted"/>, when
/// set, is asked each time the ad would be shown; a promotion of something the player already has is skipped.
/// </summary>
public sealed record HouseAd(string Headline, string Tagline, Sprite? Picture)
{
    public Func<bool>? Wanted { get; init; }
}
