namespace PrimalScope.Engine;

/// <summary>Base of every collider: a shape on its object's layer that rays and triggers see while enabled.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps instead of blocking, and ray queries skip it.</summary>
    public bool IsTrigger { get; set; }
}
