/*
 * Forwards to the current engine's DisplaySettings and stores nothing itself, so values follow
 * whichever engine is current.
 */
namespace PrimalScope.Engine;

/// <summary>Quality levels and vertical sync of the running engine.</summary>
public static class QualitySettings
{
    private static DisplaySettings Display => GameEngine.Current.Display;

    public static string[] Names => Display.QualityNames;

    public static int GetQualityLevel() => Display.QualityLevel;

    /// <summary>
    /// Out-of-range levels are clamped: with three names, 5 becomes 2.
    /// </summary>
    public static void SetQualityLevel(int level) => Display.SetQualityLevel(level);

    public static int VSyncCount
    {
        get => Display.VSyncCount;
        set => Display.VSyncCount = value;
    }
}
