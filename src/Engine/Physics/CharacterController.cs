namespace PrimalScope.Engine;

/// <summary>
/// A walking capsule moved by the game through <see cref="Move"/>: it slides along what it meets, climbs
/// steps up to <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and treats steeper
/// ones as walls. The capsule always stands upright; its center is local to the transform, its radius scales
/// with the larger of the X and Z scales and its height with Y. It is also a collider that rays and triggers see.
/// </summary>
public sealed partial class CharacterController : CapsuleShapedCollider
{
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

    private protected override float MinimumRadius => 0.001f;

    // Always upright, whatever the transform's rotation: a walker does not tip over.
    private protected override Bounds ComputeShape()
    {
        var s = Vector3.Abs(Transform.LossyScale);
        return SetSegment(Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z));
    }
}
