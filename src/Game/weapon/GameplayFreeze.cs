namespace PrimalScope.Game;

/// <summary>Whether the gameplay screen holds the world still behind its pause, success or failure panel.</summary>
internal static class GameplayFreeze
{
    /// <summary>True while one of those panels is showing; the weapon code then leaves the time scale alone.</summary>
    public static bool Held
    {
        get
        {
            var screen = GamePlay_GUI_Handler.instance;
            return screen != null && (Showing(screen.pausedPanel) || Showing(screen.successPanel) || Showing(screen.failedPanel));
        }
    }

    private static bool Showing(GameObject? panel) => panel != null && panel.ActiveInHierarchy;
}
