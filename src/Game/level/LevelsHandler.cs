namespace PrimalScope.Game;

/// <summary>Turns the level chosen in the menus into a playable hunting level; the scene's singleton.</summary>
public partial class LevelsHandler : Behaviour
{
    public static LevelsHandler? instance;

    /// <summary>Target count of the current level.</summary>
    public int Total_TargetCount;

    /// <summary>Thermal view on.</summary>
    public static bool isInfrared;

    internal static void ResetStatics()
    {
        instance = null;
        isInfrared = false;
    }
}
