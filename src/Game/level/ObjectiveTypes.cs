namespace PrimalScope.Game;

/// <summary>Kinds of mission objective; only <see cref="Kill"/> counts kills, sets the countdown and pauses enemies.</summary>
public enum ObjectiveTypes
{
    Secure = 0,
    Kill = 1,
    Rescue = 2,
}
