namespace PrimalScope.Kits.Ads;

/// <summary>Where a banner sits in the window.</summary>
public enum AdPosition
{
    /// <summary>Centred along the top edge.</summary>
    Top,

    /// <summary>In the top-left corner.</summary>
    TopLeft,
}
