namespace PrimalScope.Kits.Ads;

/// <summary>One of our own promotions: a headline, a line under it and a picture (may be absent).</summary>
public sealed record HouseAd(string Headline, string Tagline, Sprite? Picture);
