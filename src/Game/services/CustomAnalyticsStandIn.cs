namespace PrimalScope.Game;

// Stands in for the analytics wrapper until it joins; removed then.
public static class CustomAnalytics
{
    public static void logLevelStarted(string level, string levelNo)
    {
    }
}
