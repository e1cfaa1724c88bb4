namespace PrimalScope.Kits;

/// <summary>
/// A bullet that flies in physics steps. Keep the component disabled on the template; enabling it fires the bullet
/// from where it stands along its forward axis. Every step a ray as long as the step's travel looks ahead, so the
/// bullet never passes through a collider. On a collider with a <see cref="HitReceiver"/> it calls the receiver,
/// sends "ApplyDamage" (its damage as a float) up the struck hierarchy, calls its preset's target-hit step, pushes
/// the struck rigid body and is destroyed; anything else gets the impact effect and sound, a push, and the bullet
/// is destroyed. <see cref="Ended"/> runs once when a flying bullet stops: it strikes, its life ends, or its object
/// is destroyed or switched off. It runs before the bullet's children are switched off, so whatever rides the bullet
/// can be taken off it there.
/// </summary>
public class BallisticBullet : Behaviour
{
    /// <summary>Name of the message sent up the struck hierarchy.</summary>
    public const string DamageMessage = "ApplyDamage";

    /// <summary>Units per second of game time. Keep it below 500 so a physics step at time scale 1 covers less than 10 units.</summary>
    public float Speed = 400f;

    /// <summary>Downward acceleration in units per second squared; 0 flies straight.</summary>
    public float GravityDrop;

    /// <summary>Sideways push of the air in units per second squared; zero in still air.</summary>
    public Vector3 Wind;

    /// <summary>Damage handed to hit receivers and sent with "ApplyDamage".</summary>
    public int Damage = 10;

    /// <summary>Impulse given to a struck rigid body along the flight direction; hit receivers turn it into a push too.</summary>
    public float HitForce = 50f;

    /// <summary>Seconds of game time a flying bullet lives before it is removed.</summary>
    public float LifeTime = 2.5f;

    /// <summary>Layers the bullet strikes.</summary>
    public int LayerMask = Physics.DefaultRaycastLayers;

    /// <summary>Reach of the look-ahead at the first step that reports a hit receiver in line to the preset.</summary>
    public float DetectionRange = 2000f;

    /// <summary>Reach of the look-ahead that reports a hit receiver coming close to the preset.</summary>
    public float TargetDetectionRange = 30f;

    /// <summary>Spawned where the bullet strikes something that is not a hit receiver.</summary>
    public GameObject? ImpactEffect;

    public AudioClip? ImpactSound;

    /// <summary>Seconds the impact effect stays.</summary>
    public float ImpactEffectLifetime = 3f;

    /// <summary>Muzzle-fire particles carried by the bullet, shown by a bullet camera.</summary>
    public GameObject? FireParticlenew;

    /// <summary>A camera carried by the bullet, off until a bullet camera shows it.</summary>
    public Camera? Camera2;

    /// <summary>The anchor on the bullet that <see cref="Camera2"/> is moved to.</summary>
    public Transform? moveposition;

    /// <summary>The bullet's trail, off on the template; a bullet camera switches it on.</summary>
    public TrailRenderer? Trail;

    /// <summary>The action camera whose preset this bullet calls; the scene's first one when left empty.</summary>
    public ActionCamera? ActionCamera;

    /// <summary>Run once when the flying bullet stops (the game's bullet-end step). Shared by every clone of a template.</summary>
    public Action<BallisticBullet>? Ended;

    private Vector3 _velocity;
    private bool _flying;
    private bool _ended;
    private bool _firstLookDone;
    private bool _targetReported;
    private float _age;
    private CameraPreset? _preset;
    private object? _boxedDamage;

    /// <summary>Where the bullet started flying.</summary>
    public Vector3 FiringPoint { get; private set; }

    /// <summary>Current flight velocity in units per second of game time; zero before the bullet flies.</summary>
    public Vector3 Velocity => _velocity;

    protected override void OnEnable()
    {
        if (_flying) return;
        _flying = true;
        FiringPoint = Transform.Position;
        _velocity = Transform.Forward * Speed;
        _age = 0f;
        if (ActionCamera == null) ActionCamera = ActionCamera.FindInScene();
        _preset = ActionCamera != null ? ActionCamera.Preset : null;
        if (_preset != null) _preset.OnShot(this);
    }

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    /// <summary>
    /// Flies the rest of the way at once, in steps of the current physics step, as the coming physics steps would:
    /// the same look-ahead calls, the same <see cref="IFlightStep"/> steps after each move, the same strike, the same
    /// end. Fires the bullet first if it is not yet flying.
    /// <paramref name="maxSteps"/> bounds the work; the bullet's life ends long before it in practice.
    /// </summary>
    public void FlyToEnd(int maxSteps = 1_000_000)
    {
        if (!Enabled) Enabled = true;
        var dt = MathF.Max(Time.FixedDeltaTime, 1e-5f);
        var riders = new List<IFlightStep>();
        GameObject.GetComponents(riders);
        for (var i = 0; i < maxSteps && Enabled && !_ended; i++)
        {
            Step(dt);
            foreach (var rider in riders) rider.FlightStep();
        }
    }

    private void Step(float dt)
    {
        if (_age >= LifeTime)
        {
            Finish();
            return;
        }
        _age += dt;
        LookAhead();
        _velocity.Y -= GravityDrop * dt;
        _velocity += Wind * dt;
        var travel = _velocity * dt;
        var length = travel.Length();
        if (length <= 0f) return;
        var direction = travel / length;
        if (Physics.Raycast(Transform.Position, direction, out var hit, length, LayerMask))
        {
            Transform.Position = hit.Point;
            Strike(hit);
            return;
        }
        Transform.Position += travel;
        Transform.Forward = direction;
    }

    protected override void OnDisable()
    {
        if (!_flying || _ended) return;
        _ended = true;
        if (Ended is not null) Ended(this);
    }

    private void LookAhead()
    {
        if (_preset == null || _targetReported) return;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        if (!_firstLookDone)
        {
            _firstLookDone = true;
            if (Physics.Raycast(origin, forward, out var far, DetectionRange, LayerMask) && IsReceiver(far))
                _preset.OnFirstDetected(far, this);
        }
        if (Physics.Raycast(origin, forward, out var near, TargetDetectionRange, LayerMask) && IsReceiver(near))
        {
            _targetReported = true;
            _preset.OnTargetDetected(near, this);
        }
    }

    private void Strike(RaycastHit hit)
    {
        var receiver = hit.Collider.GetComponent<HitReceiver>();
        if (receiver != null)
        {
            receiver.OnHit(hit, this);
            hit.GameObject.SendMessageUpwards(DamageMessage, BoxedDamage());
            if (_preset != null) _preset.OnTargetHit(hit, this);
        }
        else
        {
            if (ImpactEffect != null)
                Destroy(Instantiate(ImpactEffect, hit.Point, QuaternionMath.LookRotation(hit.Normal)), ImpactEffectLifetime);
            HitReceiver.PlaySound(ImpactSound, hit.Point);
        }
        var body = hit.Collider.GetComponent<Rigidbody>();
        if (body != null) body.AddForce(Transform.Forward * HitForce, ForceMode.Impulse);
        Finish();
    }

    // Destruction waits for the end of the frame; stopping now keeps the remaining steps of this frame from striking again.
    private void Finish()
    {
        Enabled = false;
        Destroy(GameObject);
    }

    // The message takes its argument as an object: boxed once per damage value, not once per hit.
    private object BoxedDamage() => _boxedDamage is float boxed && boxed == Damage ? _boxedDamage : _boxedDamage = (float)Damage;

    private static bool IsReceiver(RaycastHit hit) => hit.Collider.GetComponent<HitReceiver>() != null;
}
