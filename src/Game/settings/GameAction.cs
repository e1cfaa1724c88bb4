namespace PrimalScope.Game;

/// <summary>The gameplay actions a key can be bound to (firing and the sight stay on the mouse buttons).</summary>
public enum GameAction
{
    ZoomCycle,
    Reload,
    HoldBreath,
    Forward,
    Back,
    Left,
    Right,
    Thermal,
    Pause,
}
