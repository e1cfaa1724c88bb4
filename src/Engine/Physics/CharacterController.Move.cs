namespace PrimalScope.Engine;

public sealed partial class CharacterController
{
    // The down pass reaches this far below the motion, so a capsule standing still on the ground still finds it.
    private const float GroundProbe = 0.02f;
    private const int ResolvePasses = 4;

    /// <summary>
    /// Moves the capsule by <paramref name="motion"/> world units, sliding along what it meets. A ledge no
    /// higher than the step offset is climbed: its rim counts as ground, and a grounded capsule that is blocked
    /// tries the move again from the step offset higher, then settles back down. On the ground it comes down no
    /// further than a step or walkable ground can ask (<see cref="GroundedDrop"/>). Updates <see cref="IsGrounded"/>, <see cref="CollisionFlags"/> and
    /// <see cref="Velocity"/>. Call it from Update or FixedUpdate; a disabled controller does not move.
    /// </summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = World;
        if (world is null || !IsActiveAndEnabled) return CollisionFlags.None;
        if (!float.IsFinite(motion.X + motion.Y + motion.Z))
        {
            GameEngine.Current.Log.Error($"CharacterController on '{Name}': ignoring a move by {motion}");
            motion = Vector3.Zero;
        }
        world.Sync(this);
        var start = Transform.Position;
        var origin = (_a + _b) * 0.5f;
        var center = origin;
        var flags = CollisionFlags.None;
        var horizontal = motion with { Y = 0f };
        if (IsGrounded) motion.Y = MathF.Max(motion.Y, -GroundedDrop(horizontal.Length()));
        // A ledge's rim counts as ground only up to the step offset above where the feet started.
        var stepTop = _a.Y - _worldRadius + MathF.Max(StepOffset, 0f) + 1e-3f;

        if (motion.Y > 0f) center = Sweep(world, center, Vector3.UnitY * motion.Y, stepTop, ref flags);
        // Sideways and down in one sweep: the down part (the fall, plus a short probe so a capsule at rest still
        // finds the ground) tells whether it landed. Only a blocked walker pays for a second try a step higher.
        var down = -Vector3.UnitY * (MathF.Max(-motion.Y, 0f) + GroundProbe);
        var moveFlags = CollisionFlags.None;
        var moved = Sweep(world, center, horizontal + down, stepTop, ref moveFlags);
        var lift = MathF.Max(StepOffset, 0f);
        if ((moveFlags & CollisionFlags.Sides) != 0 && IsGrounded && lift > 0f)
        {
            var raised = Sweep(world, center, Vector3.UnitY * lift, stepTop, ref flags);
            var steppedFlags = CollisionFlags.None;
            var stepped = Sweep(world, raised, horizontal, stepTop, ref steppedFlags);
            if (HorizontalDistance(stepped, center) > HorizontalDistance(moved, center) + 1e-4f)
            {
                var settle = CollisionFlags.None;
                moved = Sweep(world, stepped, down - Vector3.UnitY * Mathf.Clamp(raised.Y - center.Y, 0f, lift), stepTop, ref settle);
                moveFlags = (steppedFlags & ~CollisionFlags.Below) | settle;
            }
        }
        flags |= moveFlags;
        center = moved;
        var landed = (moveFlags & CollisionFlags.Below) != 0;
        if (!landed) center.Y += GroundProbe;

        Transform.Position = start + (center - origin);
        world.Sync(this);
        IsGrounded = landed;
        CollisionFlags = flags;
        var dt = GameEngine.Current.Clock.DeltaTime;
        Velocity = dt > 1e-9f ? (Transform.Position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>
    /// How far a capsule on the ground may need to come down in a move of <paramref name="stride"/> sideways: a step
    /// down, or walkable ground falling away under it. A walker that keeps its fall speed while on the ground asks for
    /// more, which the sweep would only drive into the ground and push back out, step after step.
    /// </summary>
    private float GroundedDrop(float stride) =>
        MathF.Max(StepOffset, 0f) + stride * MathF.Tan(Mathf.Clamp(SlopeLimit, 0f, 89f) * Mathf.Deg2Rad);

    private static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    /// <summary>Moves in steps of at most half the radius, pushing out of everything after each.</summary>
    private Vector3 Sweep(PhysicsWorld world, Vector3 center, Vector3 delta, float stepTop, ref CollisionFlags flags)
    {
        var length = delta.Length();
        if (length < 1e-7f) return center;
        var steps = (int)MathF.Ceiling(length / MathF.Max(_worldRadius * 0.5f, 1e-3f));
        var step = delta / steps;
        for (var i = 0; i < steps; i++) center = Resolve(world, center + step, stepTop, ref flags);
        return center;
    }

    /// <summary>
    /// Pushes the capsule out of the deepest overlap, a few times over. Walkable ground, and the rim of a
    /// ledge no higher than <paramref name="stepTop"/>, lifts it straight up (so it neither slides down gentle
    /// slopes nor slows on them); anything steeper pushes it sideways only, so it cannot be climbed; a ceiling
    /// pushes it down.
    /// </summary>
    private Vector3 Resolve(PhysicsWorld world, Vector3 center, float stepTop, ref CollisionFlags flags)
    {
        var half = (_b - _a) * 0.5f;
        var walkable = MathF.Cos(Mathf.Clamp(SlopeLimit, 0f, 90f) * Mathf.Deg2Rad);
        var nearby = world.Nearby;
        // The pushes of one resolve are short: what lies around, gathered once with room to spare, serves them all.
        var room = new Vector3(_worldRadius);
        Vector3 gatheredMin = default, gatheredMax = default;
        for (var pass = 0; pass < ResolvePasses; pass++)
        {
            var a = center - half;
            var b = center + half;
            var reachMin = a - new Vector3(_worldRadius);
            var reachMax = b + new Vector3(_worldRadius);
            if (pass == 0 || Vector3.Min(reachMin, gatheredMin) != gatheredMin || Vector3.Max(reachMax, gatheredMax) != gatheredMax)
            {
                nearby.Clear();
                gatheredMin = reachMin - room;
                gatheredMax = reachMax + room;
                world.GatherNearby(Bounds.FromMinMax(gatheredMin, gatheredMax));
            }
            // Overlaps shallower than this are rounding left by the last push; chasing them costs passes for nothing.
            var depth = 1e-4f;
            var normal = Vector3.UnitY;
            var sphere = center;
            Collider? deepest = null;
            for (var i = 0; i < nearby.Count; i++)
            {
                var other = nearby[i];
                if (other.IsTrigger || other.Transform.IsChildOf(Transform)) continue;
                if (other.CapsuleContact(a, b, _worldRadius, out var n, out var d, out var s) && d > depth)
                {
                    depth = d;
                    normal = n;
                    sphere = s;
                    deepest = other;
                }
            }
            if (deepest is null) break;
            if (normal.Y >= walkable && normal.Y > 1e-3f)
            {
                flags |= CollisionFlags.Below;
                center.Y += depth / normal.Y;
            }
            else if (normal.Y > 1e-3f && sphere.Y - normal.Y * (_worldRadius - depth) <= stepTop &&
                     OnWalkableEdge(deepest, sphere - normal * (_worldRadius - depth), normal, walkable))
            {
                // Resting on the rim of a ledge: rise until the rim is exactly one radius from the sphere's center.
                var touch = sphere - normal * (_worldRadius - depth);
                var across = (sphere - touch) with { Y = 0f };
                flags |= CollisionFlags.Below;
                center.Y += MathF.Sqrt(MathF.Max(_worldRadius * _worldRadius - across.LengthSquared(), 0f)) - (sphere.Y - touch.Y);
            }
            else if (normal.Y < -0.1f)
            {
                flags |= CollisionFlags.Above;
                center += normal * depth;
            }
            else
            {
                flags |= CollisionFlags.Sides;
                var side = normal with { Y = 0f };
                var sideLength = side.Length();
                center += sideLength > 1e-3f ? side / sideLength * (depth / sideLength) : normal * depth;
            }
        }
        nearby.Clear();
        return center;
    }

    /// <summary>
    /// A slanted contact can be the rim of walkable ground (a step's edge) or a steep surface; a short ray down
    /// just past the contact point, away from the capsule, tells which by the surface it finds there.
    /// </summary>
    private static bool OnWalkableEdge(Collider other, Vector3 touch, Vector3 normal, float walkable)
    {
        var away = -(normal with { Y = 0f });
        var length = away.Length();
        if (length < 1e-4f) return false;
        var probe = touch + away / length * 0.02f + new Vector3(0f, 0.05f, 0f);
        return other.RaycastShape(probe, -Vector3.UnitY, 0.1f, out _, out var surface) && surface.Y >= walkable;
    }
}
