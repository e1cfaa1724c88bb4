namespace PrimalScope.Engine;

/// <summary>
/// A capsule: a cylinder with half-sphere ends, <see cref="Height"/> from tip to tip along a local axis
/// (<see cref="Direction"/> 0 = X, 1 = Y, 2 = Z). The height scales with that axis of the lossy scale,
/// the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;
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
        set { _radius = MathF.Max(value, 0f); InvalidateShape(); }
    }

    /// <summary>Tip to tip, local units; never less than twice the radius in effect.</summary>
    public float Height
    {
        get => _height;
        set { _height = MathF.Max(value, 0f); InvalidateShape(); }
    }

    /// <summary>The local axis: 0 = X, 1 = Y, 2 = Z. Other values are logged and Y is kept.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
            {
                GameEngine.Current.Log.Error($"CapsuleCollider on '{Name}': direction {value} is not 0, 1 or 2; using 1 (Y)");
                value = 1;
            }
            _direction = value;
            InvalidateShape();
        }
    }

    private protected override Bounds ComputeShape()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        var (axis, along, across) = _direction switch
        {
            0 => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            2 => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        _worldRadius = _radius * across;
        var half = MathF.Max(_height * along * 0.5f - _worldRadius, 0f);
        var center = Transform.TransformPoint(_center);
        var worldAxis = Transform.TransformDirection(axis) * half;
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
