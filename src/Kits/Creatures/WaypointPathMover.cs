namespace PrimalScope.Kits;

/// <summary>
/// Moves its object along a smooth path (a Catmull-Rom curve) through <see cref="Waypoints"/> at <see cref="Speed"/>
/// units per second of game time, facing the way it goes, once or looping. It can be paused for a time or until
/// <see cref="Resume"/> is called.
/// </summary>
public sealed class WaypointPathMover : Behaviour
{
    /// <summary>The points the path passes through, in order; fewer than two keep the object where it is.</summary>
    public Transform[] Waypoints = [];

    /// <summary>Units per second along the path.</summary>
    public float Speed = 3f;

    /// <summary>After the last point, go on to the first again (closing the curve) instead of stopping.</summary>
    public bool Loop = true;

    /// <summary>Turn the object's forward axis along the path while it moves.</summary>
    public bool FaceAlongPath = true;

    private int _segment;
    private float _along;
    private bool _paused;
    private float _resumeIn;
    private bool _finished;

    /// <summary>The object is moving: not paused and not at the end of a path that does not loop.</summary>
    public bool IsMoving => !_paused && !_finished;

    /// <summary>Index of the waypoint the current stretch of path starts from.</summary>
    public int Segment => _segment;

    /// <summary>
    /// Stops moving. With <paramref name="seconds"/> above 0 the object moves on by itself after that much game time;
    /// with 0 or less it stays until <see cref="Resume"/>.
    /// </summary>
    public void Pause(float seconds)
    {
        _paused = true;
        _resumeIn = seconds;
    }

    /// <summary>Moves on from where the object stopped; does nothing when it is not paused.</summary>
    public void Resume() => _paused = false;

    /// <summary>Goes back to the first waypoint and moves from there.</summary>
    public void Restart()
    {
        _segment = 0;
        _along = 0f;
        _finished = false;
        _paused = false;
        if (Waypoints.Length > 0 && Waypoints[0] != null) Transform.Position = Waypoints[0].Position;
    }

    protected override void Start() => Restart();

    protected override void Update()
    {
        if (_paused)
        {
            if (_resumeIn <= 0f) return;
            _resumeIn -= Time.DeltaTime;
            if (_resumeIn > 0f) return;
            _paused = false;
        }
        if (_finished || Waypoints.Length < 2) return;
        var distance = Speed * Time.DeltaTime;
        var last = SegmentCount() - 1;
        while (distance > 0f)
        {
            var length = MathF.Max(Vector3.Distance(Point(_segment), Point(_segment + 1)), 1e-4f);
            var step = MathF.Min(distance, (1f - _along) * length);
            _along += step / length;
            distance -= step;
            if (_along < 1f) break;
            if (_segment == last && !Loop)
            {
                _along = 1f;
                _finished = true;
                break;
            }
            _along = 0f;
            _segment = _segment == last ? 0 : _segment + 1;
        }
        var position = Sample(_segment, _along);
        var heading = Sample(_segment, MathF.Min(_along + 0.02f, 1f)) - position;
        Transform.Position = position;
        if (FaceAlongPath && heading.LengthSquared() > 1e-8f) Transform.Rotation = QuaternionMath.LookRotation(heading);
    }

    private int SegmentCount() => Loop ? Waypoints.Length : Waypoints.Length - 1;

    private Vector3 Point(int index)
    {
        var count = Waypoints.Length;
        if (Loop) index = ((index % count) + count) % count;
        else index = Math.Clamp(index, 0, count - 1);
        return Waypoints[index].Position;
    }

    /// <summary>A point on the curve between waypoints <paramref name="segment"/> and the next, at <paramref name="t"/> 0..1.</summary>
    private Vector3 Sample(int segment, float t)
    {
        var p0 = Point(segment - 1);
        var p1 = Point(segment);
        var p2 = Point(segment + 1);
        var p3 = Point(segment + 2);
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
