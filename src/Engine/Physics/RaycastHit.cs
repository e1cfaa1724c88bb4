namespace PrimalScope.Engine;

/// <summary>Where a ray met a collider: world point, the surface normal there (unit, facing the ray) and the distance along the ray.</summary>
public struct RaycastHit
{
    /// <summary>Where the ray met the surface, in world space.</summary>
    public Vector3 Point;

    /// <summary>The surface normal there, facing the ray.</summary>
    public Vector3 Normal;

    /// <summary>World units from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance;

    /// <summary>The collider that was hit.</summary>
    public Collider Collider;

    /// <summary>The transform of the object that was hit.</summary>
    public readonly Transform Transform => Collider.Transform;

    /// <summary>The object that was hit.</summary>
    public readonly GameObject GameObject => Collider.GameObject;
}
