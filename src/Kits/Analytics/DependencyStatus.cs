namespace PrimalScope.Kits;

/// <summary>Outcome of <see cref="AnalyticsSdk.CheckAndFixDependencies"/>.</summary>
public enum DependencyStatus
{
    /// <summary>The events folder is there and writable.</summary>
    Available,

    /// <summary>Events cannot reach the disk (no data folder, or it is not writable); they stay in memory.</summary>
    Unavailable,
}
