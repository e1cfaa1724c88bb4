namespace PrimalScope.Kits.Ads;

/// <summary>What the house networks show and how they behave.</summary>
public sealed class HouseAdOptions
{
    public const string TestLabel = "Test Ad";

    /// <summary>The promotions, shown in turn; with none a plain placeholder promotion is shown.</summary>
    public IReadOnlyList<HouseAd> Ads { get; init; } = [];

    /// <summary>Real seconds from a load request to its loaded notification.</summary>
    public float LoadSeconds { get; init; } = 0.5f;

    /// <summary>Real seconds before a full-screen ad offers its close control.</summary>
    public float CloseCountdown { get; init; } = 3f;

    /// <summary>Unit identifiers that serve test ads: everything they show is labelled <see cref="TestLabel"/>.</summary>
    public IReadOnlyCollection<string> TestUnitIds { get; init; } = [];

    /// <summary>Interface sort order of the ad overlays: above every game canvas.</summary>
    public int SortOrder { get; init; } = 1000;
}
