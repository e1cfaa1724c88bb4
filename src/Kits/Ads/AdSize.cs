namespace PrimalScope.Kits.Ads;

/// <summary>A banner size in interface units (the 1280 × 720 reference canvas).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);
}
