namespace PrimalScope.Engine;

/// <summary>
/// A walking capsule moved by the game through <see cref="Move"/>: it slides along what it meets, climbs
/// steps up to <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and treats steeper
/// ones as walls. The capsule always stands upright; its center is local to the transform, its radius scales
/// with the larger of the X and Z scales and its height with Y. It is also a collider that rays and triggers see.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _a, _b;
    private float _worldRadius;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateShape(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(value, 0.001f); InvalidateShape(); }
    }

    /// <summary>Tip to tip, local units.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0f); InvalidateShape(); }
    }

    /// <summary>The highest ledge, in world units, that the capsule walks up without jumping.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Degrees: ground tilted more than this is a wall.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>True if the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>What the last move touched.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>World units per second: the last move's actual displacement over that frame's (or physics step's) scaled time.</summary>
    public Vector3 Velocity { get; private set; }

    private protected override Bounds ComputeShape()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        _worldRadius = _radius * MathF.Max(s.X, s.Z);
        var half = MathF.Max(_height * s.Y * 0.5f - _worldRadius, 0f);
        var center = Transform.TransformPoint(_center);
        _a = center - Vector3.UnitY * half;
        _b = center + Vector3.UnitY * half;
        return Bounds.FromMinMax(_a - new Vector3(_worldRadius), _b + new Vector3(_worldRadius));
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
