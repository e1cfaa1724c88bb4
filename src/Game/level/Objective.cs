namespace PrimalScope.Game;

/// <summary>One objective of a mission's chain.</summary>
public sealed class Objective
{
    public ObjectiveTypes type;

    /// <summary>Move the player to <see cref="PositionRef"/> when this objective starts.</summary>
    public bool SwitchPlayer;

    public Transform? PositionRef;

    /// <summary>Apply the two lists below when the objective starts.</summary>
    public bool Use;

    public GameObject?[] AsociatedObjectsToEnable = [];
    public GameObject?[] AsociatedObjectsToDisable = [];

    /// <summary>The objective's own objects; for a kill objective, one entry per enemy.</summary>
    public AssociatedObject[] AsociatedObjects = [];
}
