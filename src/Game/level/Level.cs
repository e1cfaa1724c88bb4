namespace PrimalScope.Game;

/// <summary>A mission: its objectives in play order. Only <see cref="All"/> is read in play.</summary>
public sealed class Level
{
    public bool SwitchPlayer;
    public Transform? PositionRef;
    public string Name = "";
    public Objective[] All = [];
}
