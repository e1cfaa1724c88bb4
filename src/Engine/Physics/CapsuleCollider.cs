namespace PrimalScope.Engine;

/// <summary>
/// A capsule: a cylinder with half-sphere ends, <see cref="CapsuleShapedCollider.Height"/> from tip to tip along a local axis
/// (<see cref="Direction"/> 0 = X, 1 = Y, 2 = Z). The height scales with that axis of the lossy scale,
/// the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : CapsuleShapedCollider
{
    private int _direction = 1;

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
        return _direction switch
        {
            0 => SetSegment(Transform.Right, s.X, MathF.Max(s.Y, s.Z)),
            2 => SetSegment(Transform.Forward, s.Z, MathF.Max(s.X, s.Y)),
            _ => SetSegment(Transform.Up, s.Y, MathF.Max(s.X, s.Z)),
        };
    }
}
