namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The player's health bar stays up while a predator is about.</summary>
    internal static void ShowHealthWithPredators(GameplayHud hud)
    {
        var fill = hud.Rig.HealthBar;
        var container = fill != null ? fill.Transform.Parent : null;
        if (container == null) return;
        hud.Screen.GameObject.AddComponent<PredatorHealthBar>().Bar = container.GameObject;
    }
}
