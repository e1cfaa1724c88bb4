namespace PrimalScope.Engine;

public sealed partial class NavMeshAgent
{
    // A corner counts as reached this close, so a controller nudged off the line still moves on.
    private const float CornerReach = 0.2f;
    private const float ArriveTolerance = 1e-3f;

    // Sized for the corners of a typical path, so planning rarely grows them.
    private const int TypicalCorners = 32;

    private List<Vector3> _corners = new(TypicalCorners);
    private List<float> _lengthAfter = new(TypicalCorners);
    private int _next;
    private bool _hasPath;
    private bool _hasPlan;
    private bool _planPending;
    private Vector3 _plannedDestination;
    private float _remaining;
    private float _currentSpeed;
    private Vector3 _heading;

    private bool NeedsPlan(Vector3 target)
    {
        if (!_hasPlan) return true;
        // Far off, the path's end matters less: the agent plans again on the way as the distance shrinks.
        var limit = MathF.Max(ReplanDistance, FarReplanFraction * DistanceXZ(Transform.Position, target));
        if (NavGrid.DistanceSquaredXZ(target, _plannedDestination) > limit * limit) return true;
        if (_hasPath || _corners.Count == 0) return false;
        // Path walked to its end: plan again only if something pushed the agent away from where it stopped.
        var slack = StoppingDistance + ReplanDistance;
        return NavGrid.DistanceSquaredXZ(Transform.Position, _corners[^1]) > slack * slack;
    }

    /// <summary>One navigation step of <paramref name="dt"/> scaled seconds.</summary>
    internal void Tick(float dt)
    {
        if (_planPending && GameObject.Engine.Navigation.TakePlan()) Plan();
        if (dt <= 0f) return;
        var position = Transform.Position;
        if (!_hasPath || IsStopped)
        {
            Coast(position, dt);
            return;
        }
        var last = _corners.Count - 1;
        while (_next < last && NavGrid.DistanceSquaredXZ(position, _corners[_next]) <= CornerReach * CornerReach) _next++;
        _remaining = DistanceXZ(position, _corners[_next]) + _lengthAfter[_next];
        var toGo = _remaining - StoppingDistance;
        if (toGo <= ArriveTolerance)
        {
            Arrive();
            return;
        }
        var offset = _corners[_next] - position;
        offset.Y = 0f;
        if (offset.LengthSquared() > 1e-10f) _heading = Vector3.Normalize(offset);
        var alignment = Turn(dt);
        var acceleration = _acceleration > 0f ? _acceleration : float.PositiveInfinity;
        var target = MathF.Min(_speed, MathF.Sqrt(2f * acceleration * toGo)) * alignment;
        _currentSpeed = Mathf.MoveTowards(_currentSpeed, target, acceleration * dt);
        MoveTo(position, Walk(position, MathF.Min(_currentSpeed * dt, toGo)), dt);
    }

    private void Plan()
    {
        _planPending = false;
        var navigation = GameObject.Engine.Navigation;
        navigation.Plan(Transform.Position, _destination, _corners);
        PlanCount++;
        _hasPlan = true;
        _plannedDestination = _destination;
        _lengthAfter.Clear();
        var count = _corners.Count;
        if (count < 2)
        {
            _hasPath = false;
            _remaining = 0f;
            return;
        }
        for (var i = 0; i < count; i++) _lengthAfter.Add(0f);
        for (var i = count - 2; i >= 0; i--) _lengthAfter[i] = _lengthAfter[i + 1] + DistanceXZ(_corners[i], _corners[i + 1]);
        _next = 1;
        _hasPath = true;
        _remaining = _lengthAfter[0];
    }

    private void Arrive()
    {
        _hasPath = false;
        _remaining = 0f;
        _currentSpeed = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Without a path to follow (stopped, or arrived), slow down along the last heading.</summary>
    private void Coast(Vector3 position, float dt)
    {
        if (_currentSpeed <= 0f)
        {
            Velocity = Vector3.Zero;
            return;
        }
        var acceleration = _acceleration > 0f ? _acceleration : float.PositiveInfinity;
        _currentSpeed = Mathf.MoveTowards(_currentSpeed, 0f, acceleration * dt);
        MoveTo(position, position + _heading * (_currentSpeed * dt), dt);
    }

    /// <summary>Turns the facing towards the heading; returns how far the agent may go at full speed (0 facing away).</summary>
    private float Turn(float dt)
    {
        if (_angularSpeed <= 0f) return 1f;
        var facing = Transform.Forward;
        facing.Y = 0f;
        if (facing.LengthSquared() < 1e-8f) facing = _heading;
        facing = Vector3.Normalize(facing);
        // Yaw is measured from +Z towards +X, so forward = (sin yaw, 0, cos yaw).
        var delta = MathF.Atan2(_heading.X * facing.Z - _heading.Z * facing.X, Vector3.Dot(facing, _heading));
        var maxTurn = _angularSpeed * Mathf.Deg2Rad * dt;
        var turn = Math.Clamp(delta, -maxTurn, maxTurn);
        if (turn != 0f) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(facing.X, facing.Z) + turn);
        return MathF.Max(0f, MathF.Cos(delta - turn));
    }

    /// <summary>The point <paramref name="distance"/> further along the corners, passing the corners it reaches.</summary>
    private Vector3 Walk(Vector3 position, float distance)
    {
        var point = position;
        var last = _corners.Count - 1;
        while (true)
        {
            var corner = _corners[_next];
            var gap = DistanceXZ(point, corner);
            if (distance < gap || _next == last)
            {
                if (gap > 1e-6f)
                {
                    var step = MathF.Min(distance, gap) / gap;
                    point.X += (corner.X - point.X) * step;
                    point.Z += (corner.Z - point.Z) * step;
                }
                return point;
            }
            distance -= gap;
            point = new Vector3(corner.X, point.Y, corner.Z);
            _next++;
        }
    }

    /// <summary>Moves to <paramref name="target"/> over the ground (through the controller when there is one).</summary>
    private void MoveTo(Vector3 position, Vector3 target, float dt)
    {
        target.Y = GameObject.Engine.Navigation.GroundHeight(target.X, target.Z, position.Y);
        // With a controller the agent collides like any walker; the capsule's bottom, not the origin, stands on the ground.
        var controller = GetComponent<CharacterController>();
        if (controller is not null && controller.IsActiveAndEnabled)
        {
            target.Y += controller.Height * 0.5f - controller.Center.Y;
            controller.Move(target - position);
        }
        else
        {
            Transform.Position = target;
        }
        Velocity = (Transform.Position - position) / dt;
    }

    private static float DistanceXZ(Vector3 a, Vector3 b) => MathF.Sqrt(NavGrid.DistanceSquaredXZ(a, b));
}
