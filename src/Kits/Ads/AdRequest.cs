namespace PrimalScope.Kits.Ads;

/// <summary>A plain ad request: no targeting and no extras. The house networks serve every request alike.</summary>
public sealed class AdRequest;
