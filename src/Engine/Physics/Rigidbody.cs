namespace PrimalScope.Engine;

/// <summary>
/// A simple rigid body: gravity, forces and torques, drag, and contacts that stop it on terrain and other
/// colliders with a little bounce and friction. Its contact shape comes from the first non-trigger collider on
/// its object (a sphere or capsule as is; a box as a capsule along its longest side); with none it is a
/// small sphere. Other colliders do not yield to it. Units: kilograms, metres, seconds, radians.
/// </summary>
public sealed partial class Rigidbody : Behaviour
{
    private const float SleepSpeed = 0.08f;
    private const float SleepSpin = 0.2f;
    private const float SleepDelay = 0.4f;

    private float _mass = 1f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _pendingAcceleration;
    private Vector3 _pendingAngularAcceleration;
    private float _restingFor;
    private bool _sleeping;
    private int _placedVersion;
    private bool _registered;

    /// <summary>Kilograms; at least 0.0001.</summary>
    public float Mass
    {
        get => _mass;
        set => _mass = float.IsFinite(value) ? MathF.Max(value, 1e-4f) : 1f;
    }

    /// <summary>Metres per second, world space.</summary>
    public Vector3 Velocity
    {
        get => _velocity;
        set { _velocity = value; WakeUp(); }
    }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set { _angularVelocity = value; WakeUp(); }
    }

    /// <summary>Whether gravity pulls the body.</summary>
    public bool UseGravity { get; set; } = true;

    /// <summary>Slows the velocity by this fraction per second (roughly; it never reverses it).</summary>
    public float Drag { get; set; }

    /// <summary>How quickly spinning dies away, per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>A kinematic body is moved only by its transform: no gravity, forces or contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>0 (dead) to 1 (elastic): how much of a hard impact's speed comes back.</summary>
    public float Bounciness { get; set; } = 0.25f;

    /// <summary>Coulomb friction coefficient at contacts.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>True once the body has come to rest; a force, a new velocity or moving its transform wakes it.</summary>
    public bool IsSleeping => _sleeping;

    /// <summary>Adds a force or velocity change at the center (see <see cref="ForceMode"/> for units).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X + force.Y + force.Z)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingAcceleration += force / _mass; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: _velocity += force / _mass; break;
            case ForceMode.VelocityChange: _velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>Adds a torque or spin change about a world axis (see <see cref="ForceMode"/> for units).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(torque.X + torque.Y + torque.Z)) return;
        var inertia = Inertia(ContactRadius());
        switch (mode)
        {
            case ForceMode.Force: _pendingAngularAcceleration += torque / inertia; break;
            case ForceMode.Acceleration: _pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: _angularVelocity += torque / inertia; break;
            case ForceMode.VelocityChange: _angularVelocity += torque; break;
        }
        WakeUp();
    }

    private void WakeUp()
    {
        _sleeping = false;
        _restingFor = 0f;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        GameObject.Engine.Physics.Register(this);
        _registered = true;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (_registered) GameObject.Engine.Physics.Unregister(this);
        _registered = false;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _registered = false;
        WakeUp();
    }
}
