namespace PrimalScope.Game;

/// <summary>The rifle shop. <see cref="g_no"/> carries the chosen rifle into the gameplay scene.</summary>
public partial class Guns_Selection : Behaviour
{
    /// <summary>Index of the selected rifle; the gameplay scene shows rifle model number g_no.</summary>
    public static int g_no;

    internal static void ResetStatics() => g_no = 0;
}
