namespace PrimalScope.Engine;

/// <summary>
/// Walks its object over the scene's walkable grid to a destination: plans an A* path, straightens it, accelerates
/// to <see cref="Speed"/>, turns towards the next corner at <see cref="AngularSpeed"/>, keeps to the ground height
/// and slows to a stop within <see cref="StoppingDistance"/> of the destination. A destination that cannot be
/// reached leads to the reachable cell nearest to it. With a character controller on the same object the agent
/// moves through it, so collisions hold. Agents plan and move once a frame, right after the every-frame step.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    /// <summary>
    /// A new destination within this distance (in world units, over the ground) of the planned one keeps the path;
    /// for a destination far away the allowance grows to <see cref="FarReplanFraction"/> of the distance to it.
    /// </summary>
    public const float ReplanDistance = 0.5f;

    /// <summary>The share of the agent's distance to its destination that the destination may move without a new plan.</summary>
    public const float FarReplanFraction = 0.05f;

    private float _speed = 3.5f;
    private float _acceleration = 8f;
    private float _angularSpeed = 120f;
    private float _stoppingDistance;
    private Vector3 _destination;
    private bool _hasDestination;

    internal int Slot = -1;

    /// <summary>Top speed in units per second.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = NonNegative(value, _speed);
    }

    /// <summary>Speed gained or lost per second, in units per second squared; 0 changes speed at once.</summary>
    public float Acceleration
    {
        get => _acceleration;
        set => _acceleration = NonNegative(value, _acceleration);
    }

    /// <summary>Turning speed in degrees per second; 0 leaves the facing alone. The agent slows while it faces away from its way.</summary>
    public float AngularSpeed
    {
        get => _angularSpeed;
        set => _angularSpeed = NonNegative(value, _angularSpeed);
    }

    /// <summary>The agent stops this far (in units, over the ground) short of its destination.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set => _stoppingDistance = NonNegative(value, _stoppingDistance);
    }

    /// <summary>Where the agent is going; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    /// <summary>The agent's current velocity in units per second (zero while it stands).</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>A stopped agent slows to a halt and keeps its path; clearing the flag walks on.</summary>
    public bool IsStopped { get; set; }

    /// <summary>True while the agent has a path it has not finished walking.</summary>
    public bool HasPath => _hasPath;

    /// <summary>True from a new destination until the agent plans for it, normally in the next navigation step.</summary>
    public bool PathPending => _planPending;

    /// <summary>Distance left along the path, over the ground, in units (0 once arrived).</summary>
    public float RemainingDistance => _remaining;

    /// <summary>Paths planned so far; a destination that barely moves (see <see cref="ReplanDistance"/>) adds none.</summary>
    internal int PlanCount { get; private set; }

    internal IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>
    /// Sends the agent to <paramref name="target"/>. It plans a new path in the next navigation step unless the
    /// target is close to the one already planned for (see <see cref="ReplanDistance"/>) and the agent has not been
    /// pushed off the end of that path. Returns false, keeping the old destination, for a non-finite target.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            GameEngine.Current.Log.Warning($"{this}: destination {target} is not a point; keeping the old one");
            return false;
        }
        _destination = target;
        _hasDestination = true;
        if (!NeedsPlan(target)) return true;
        _planPending = true;
        return true;
    }

    /// <summary>Stops following the path; the destination is kept for <see cref="Resume"/>.</summary>
    public void Stop() => IsStopped = true;

    /// <summary>Follows the path again after <see cref="Stop"/>.</summary>
    public void Resume() => IsStopped = false;

    /// <inheritdoc/>
    protected internal override void OnEnable() => GameObject.Engine.Navigation.Register(this);

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        GameObject.Engine.Navigation.Unregister(this);
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Slot = -1;
        _corners = new List<Vector3>(TypicalCorners);
        _lengthAfter = new List<float>(TypicalCorners);
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
        PlanCount = 0;
        OnGridChanged();
    }

    /// <summary>The grid was rebuilt (a scene switch), so any path is stale.</summary>
    internal void OnGridChanged()
    {
        _hasPlan = false;
        _hasPath = false;
        _planPending = _hasDestination;
    }

    private static float NonNegative(float value, float current) => float.IsFinite(value) ? MathF.Max(0f, value) : current;
}
