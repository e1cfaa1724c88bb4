/*
 * Keeps a world-space sphere, computed from the local center and radius, and answers ray, sphere
 * and body contact queries from it. The setters only mark the shape stale, so EnsureShape has to
 * run before a query sees a new value.
 */
namespace PrimalScope.Engine;

/// <summary>A sphere around a local center; the radius grows with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private Vector3 _worldCenter;
    private float _worldRadius;

    /// <summary>Local-space center.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateShape(); }
    }

    /// <summary>Local radius; negative values count as zero.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 0f); InvalidateShape(); }
    }

    private protected override Bounds ComputeShape()
    {
        var s = Transform.LossyScale;
        _worldCenter = Transform.TransformPoint(_center);
        // A radius of 0.5 under scale (1, 3, 2) becomes 1.5, so the shape stays a sphere under
        // uneven scale.
        _worldRadius = _radius * MaxAbs(MaxAbs(s.X, s.Y), s.Z);
        return new Bounds(_worldCenter, new Vector3(_worldRadius));
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = CapsuleShape.SphereEntry(_worldCenter, _worldRadius, origin, direction);
        // Positive infinity means the ray misses the sphere.
        if (float.IsPositiveInfinity(distance) || distance > maxDistance)
        {
            normal = default;
            return false;
        }
        normal = Vector3.Normalize(origin + direction * distance - _worldCenter);
        return true;
    }

    /// <summary>
    /// Passing the center as both ends reduces the capsule test to a sphere.
    /// </summary>
    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth) =>
        CapsuleShape.SphereContact(_worldCenter, _worldCenter, _worldRadius, center, radius, out normal, out depth);

    internal override bool ContactCore(out Vector3 a, out Vector3 b, out float radius)
    {
        // Equal ends make a zero-length capsule; Rigidbody.Core skips it when the radius is zero.
        a = b = _worldCenter;
        radius = _worldRadius;
        return true;
    }
}
