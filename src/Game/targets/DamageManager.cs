using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>The hunted animal's health: the kit's hit points with the game's kill count and level-won check.</summary>
public class DamageManager : AnimalHealth
{
    /// <summary>Animals killed in the current level; zeroed by the gameplay screen when the level is left or restarted.</summary>
    public static int KilledAnimal;

    protected override void OnKilled()
    {
        KilledAnimal += 1;
        HuntReport.Killed(GameObject.Name, LastShotDistance);
        if (GamePlay_GUI_Handler.instance != null) GamePlay_GUI_Handler.instance.Complete_level();
    }
}
