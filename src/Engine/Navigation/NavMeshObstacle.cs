namespace PrimalScope.Engine;

/// <summary>
/// An upright box that the walkable grid treats as solid although nothing collides with it: water, a fence line,
/// the edge of a playing area. The box is centred on the object's position, axis-aligned, <see cref="Size"/> in
/// world units; it counts from the next grid build (the scene's build, or <c>NavMesh</c> on first use).
/// </summary>
public sealed class NavMeshObstacle : Behaviour
{
    /// <summary>Edge lengths of the box along X, Y and Z, in world units.</summary>
    public Vector3 Size = Vector3.One;

    internal NavObstacle Box
    {
        get
        {
            var half = Vector3.Abs(Size) * 0.5f;
            var center = Transform.Position;
            return new NavObstacle(center - half, center + half);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => GameObject.Engine.Navigation.AddBlocker(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => GameObject.Engine.Navigation.RemoveBlocker(this);
}
