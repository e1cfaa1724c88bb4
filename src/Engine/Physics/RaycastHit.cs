namespace PrimalScope.Engine;

/// <summary>Where a ray met a collider: world point, the surface normal there (unit, facing the ray) and the distance along the ray.</summary>
public struct RaycastHit
{
    public Vector3 Point;

    public Vector3 Normal;

    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance;

    public Collider Collider;

    public readonly Transform Transform => Collider.Transform;

    public readonly GameObject GameObject => Collider.GameObject;
}
