namespace PrimalScope.Game;

// Stands in for the analytics kit until it joins; removed then.
internal static class AnalyticsStandIn
{
    public static void CheckAndFixDependencies(Action completed) => completed();

    public static void SetCollectionEnabled(bool enabled)
    {
    }
}
