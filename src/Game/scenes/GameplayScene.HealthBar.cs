namespace PrimalScope.Game;

public static partial class GameplayScene
{
    /// <summary>The player's health bar stays up while a predator is about.</summary>
    private static void ShowHealthWithPredators(GameplayHud hud)
    {
        var fill = hud.Rig.HealthBar;
        if (fill is null || fill.Transform.Parent is not { } container) return;
        hud.Screen.GameObject.AddComponent<PredatorHealthBar>().Bar = container.GameObject;
    }
}
