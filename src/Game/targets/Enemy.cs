namespace PrimalScope.Game;

/// <summary>
/// A creature that wanders on its own: every few hundred frames it draws a spot in the 400 x 400 square round the
/// hunting ground's centre and runs there or stands idle, always turning to face it, under its own gravity. It moves
/// through the character controller on its object and plays its clips by name on <see cref="Myself"/>.
/// </summary>
public class Enemy : Behaviour
{
    private const float Gravity = -90f;
    private const float TurnRate = 5f;
    private const float FadeSeconds = 0.3f;

    private static readonly RaycastHit[] GroundHits = new RaycastHit[16];

    public float GravityMult = 1f;

    /// <summary>How fast the run direction turns towards the target, per second.</summary>
    public float Slip = 10f;

    public float fallvelocity;
    public Vector3 moveDirection;
    public Transform? Myself;
    public float Speed = 3f;
    public List<AudioClip> footstepSound = [];
    public Vector3 targetPosition;

    /// <summary>Frames left before the next decision: the clock counts frames, not seconds.</summary>
    public int timethink;

    public string RunPose = "Run";
    public string IdlePose = "Idle";

    /// <summary>0 runs towards the target, 1 stands idle.</summary>
    public int state;

    public CharacterController? characterController;
    public float DistanceToGround = 0.1f;
    public bool isGrounded;

    private Animation? _animation;

    protected override void Start()
    {
        if (Myself == null) Myself = Transform;
        characterController = GetComponent<CharacterController>();
        _animation = Myself.GetComponent<Animation>();
        if (_animation != null) _animation.PlayQueued(IdlePose);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (timethink <= 0)
        {
            // The hunting ground is laid out round the world origin, so the origin is its centre.
            targetPosition = new Vector3(Rand.Range(-200, 200), 0f, Rand.Range(-200, 200));
            timethink = Rand.Range(100, 500);
            state = Rand.Range(0, 2);
        }
        else
        {
            timethink -= 1;
        }
        isGrounded = GroundChecking();
        var position = Transform.Position;
        targetPosition.Y = position.Y;
        var toTarget = Direction(position, targetPosition);
        if (toTarget != Vector3.Zero)
            Transform.Rotation = QuaternionMath.Lerp(Transform.Rotation, QuaternionMath.LookRotation(toTarget), dt * TurnRate);

        if (state == 0)
        {
            CrossFade(RunPose);
            moveDirection = Vector3.Lerp(moveDirection, toTarget, Mathf.Clamp01(dt * Slip));
        }
        else
        {
            CrossFade(IdlePose);
            moveDirection = Vector3.Zero;
        }
        moveDirection.Y = fallvelocity;
        if (characterController != null) characterController.Move(moveDirection * Speed * dt);
        if (!isGrounded) fallvelocity += GravityMult * Gravity * dt;
    }

    /// <summary>
    /// On the ground when the controller says so, or when a short ray down from the collider's middle meets
    /// something other than the creature itself; never without a collider.
    /// </summary>
    public bool GroundChecking()
    {
        var collider = GetComponent<Collider>();
        if (collider == null) return false;
        if (characterController != null && characterController.IsGrounded) return true;
        var count = Physics.RaycastAll(collider.Bounds.Center, -Vector3.UnitY, DistanceToGround + 0.1f, Physics.AllLayers, GroundHits);
        for (var i = 0; i < count && i < GroundHits.Length; i++)
            if (!GroundHits[i].Collider.Transform.IsChildOf(Transform)) return true;
        return false;
    }

    private void CrossFade(string clip)
    {
        if (_animation != null && !_animation.IsPlaying(clip)) _animation.CrossFade(clip, FadeSeconds);
    }

    private static Vector3 Direction(Vector3 from, Vector3 to)
    {
        var offset = to - from;
        return offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.Zero;
    }
}
