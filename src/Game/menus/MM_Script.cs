namespace PrimalScope.Game;

/// <summary>The main-menu controller. Its static fields carry the menu's choices into the gameplay scene.</summary>
public partial class MM_Script : Behaviour
{
    /// <summary>Chosen level set: 1 the dinosaur set (progress "Unlocked"), 2 the wild-animal set ("Unlocked2").</summary>
    public static int CheckAnimal = 1;

    /// <summary>Chosen mode-and-environment code 1 to 6; 0 after going back to the main menu.</summary>
    public static int CheckEnv = 1;

    /// <summary>When the menu scene next starts, open level selection instead of the main menu.</summary>
    public static bool NextLevel;

    /// <summary>Menu selection stored into "Selection"; nothing changes it.</summary>
    public static int index;

    public static MM_Script? instance;

    internal static void ResetStatics()
    {
        CheckAnimal = 1;
        CheckEnv = 1;
        NextLevel = false;
        index = 0;
        instance = null;
    }
}
