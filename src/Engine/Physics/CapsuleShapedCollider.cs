namespace PrimalScope.Engine;

/// <summary>
/// A collider shaped as a capsule: a segment in world space swept by a radius. Subclasses decide how the local
/// center, radius and height turn into that segment (<see cref="SetSegment"/>); rays and contacts are shared.
/// </summary>
public abstract class CapsuleShapedCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private protected Vector3 _a, _b;
    private protected float _worldRadius;

    /// <summary>The capsule's middle in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateShape(); }
    }

    /// <summary>Local radius; never below <see cref="MinimumRadius"/>.</summary>
    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, MinimumRadius); InvalidateShape(); }
    }

    /// <summary>Tip to tip, local units; never less than twice the radius in effect.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0f); InvalidateShape(); }
    }

    private protected virtual float MinimumRadius => 0f;

    /// <summary>
    /// Places the segment through the world center along the unit world direction <paramref name="worldAxis"/>, with
    /// the height scaled by <paramref name="along"/> and the radius by <paramref name="across"/>; returns the world bounds.
    /// </summary>
    private protected Bounds SetSegment(Vector3 worldAxis, float along, float across)
    {
        _worldRadius = _radius * across;
        var half = MathF.Max(_height * along * 0.5f - _worldRadius, 0f);
        var center = Transform.TransformPoint(_center);
        worldAxis *= half;
        _a = center - worldAxis;
        _b = center + worldAxis;
        return Bounds.FromMinMax(Vector3.Min(_a, _b) - new Vector3(_worldRadius), Vector3.Max(_a, _b) + new Vector3(_worldRadius));
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        CapsuleShape.Raycast(_a, _b, _worldRadius, origin, direction, maxDistance, out distance, out normal);

    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth) =>
        CapsuleShape.SphereContact(_a, _b, _worldRadius, center, radius, out normal, out depth);

    internal override bool ContactCore(out Vector3 a, out Vector3 b, out float radius)
    {
        a = _a;
        b = _b;
        radius = _worldRadius;
        return true;
    }
}
