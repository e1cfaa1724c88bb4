namespace PrimalScope.Engine;

/// <summary>
/// A component with an enabled flag and the lifecycle entry points. The engine calls an entry point only
/// if the type overrides it (worked out once per type), so an empty behaviour costs nothing per frame.
/// Each call is guarded: an exception is logged and the frame goes on.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal int[] Slots = [-1, -1, -1];
    internal bool Started;
    internal bool StartQueued;
    internal bool Registered;

    /// <summary>Enabled behaviours on active objects receive their entry points.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Woken && GameObject.ActiveInHierarchy)
            {
                if (value) GameEngine.Current.Dispatcher.Enable(this);
                else GameEngine.Current.Dispatcher.Disable(this);
            }
        }
    }

    /// <summary>True when the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Wake: once, when the object is first active (after a scene builder has set every field).</summary>
    protected internal virtual void Awake() { }

    /// <summary>Each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>First frame: once, just before the behaviour's first physics or frame step.</summary>
    protected internal virtual void Start() { }

    /// <summary>
    /// True runs <see cref="Start"/> of a behaviour that is there when its scene is built at the end of the frame that
    /// built it, behind the loading bar, instead of in the scene's first frame: for a first-frame step with heavy work
    /// (laying a level out), so that the first frame the player sees costs no more than a later one, and what it makes
    /// is uploaded with the rest of the scene.
    /// </summary>
    protected internal virtual bool StartsWhileLoading => false;

    /// <summary>Every frame, after the physics steps.</summary>
    protected internal virtual void Update() { }

    /// <summary>Every physics step, before bodies, controllers and triggers move.</summary>
    protected internal virtual void FixedUpdate() { }

    /// <summary>Every frame, after delayed calls and routines.</summary>
    protected internal virtual void LateUpdate() { }

    /// <summary>A trigger collider on this object (or the other's) started to overlap <paramref name="other"/>.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Each time the behaviour stops receiving entry points (disabled, deactivated or destroyed).</summary>
    protected internal virtual void OnDisable() { }

    /// <summary>Once, when a woken behaviour is destroyed.</summary>
    protected internal virtual void OnDestroy() { }

    internal override void ResetForClone()
    {
        base.ResetForClone();
        Slots = [-1, -1, -1];
        Started = false;
        StartQueued = false;
        Registered = false;
    }

    // A parked behaviour was disabled, so its slots are all -1 already.
    internal override void ResetForReuse(Component template)
    {
        base.ResetForReuse(template);
        Started = false;
        StartQueued = false;
        Registered = false;
    }

    internal override void WakeInternal()
    {
        base.WakeInternal();
        Guard.Run(this, static b => b.Awake());
    }

    internal override void DestroyInternal()
    {
        GameEngine.Current.Scheduler.Forget(this);
        if (Woken) Guard.Run(this, static b => b.OnDestroy());
        base.DestroyInternal();
    }
}
