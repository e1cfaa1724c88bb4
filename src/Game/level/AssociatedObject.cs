namespace PrimalScope.Game;

/// <summary>An object of a mission objective: shown or cloned when the objective starts, removed when it is left.</summary>
public sealed class AssociatedObject
{
    /// <summary>Remove the object when the objective is left; also marks the enemies that are paused and resumed.</summary>
    public bool DisableOnNext;

    /// <summary>When set, a copy is cloned at <see cref="AObject"/>'s place as the objective starts.</summary>
    public GameObject? Prefab;

    /// <summary>The placed object: the place of the clone when <see cref="Prefab"/> is set, else the object shown.</summary>
    public GameObject? AObject;

    /// <summary>The clone made from <see cref="Prefab"/>.</summary>
    public GameObject? Instanced;
}
