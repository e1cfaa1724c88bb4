namespace PrimalScope.Engine;

public sealed partial class Rigidbody
{
    private const float BounceSpeed = 0.5f;
    private const float ContactDamping = 8f;
    // Metres per second squared taken off the speed while touching: small things stop rolling on gentle slopes and settle.
    private const float RollingResistance = 2.5f;
    private const float BareRadius = 0.05f;
    private const int ContactPasses = 3;

    /// <summary>One physics step: forces and gravity, drag, motion (with a ray along it so fast bodies cannot pass through thin shapes), then contacts.</summary>
    internal void Integrate(PhysicsWorld world, float dt)
    {
        var acceleration = _pendingAcceleration;
        var angularAcceleration = _pendingAngularAcceleration;
        _pendingAcceleration = _pendingAngularAcceleration = Vector3.Zero;
        if (IsKinematic || !(dt > 0f)) return;
        if (_sleeping)
        {
            if (Transform.Version == _placedVersion) return;
            WakeUp();
        }
        if (UseGravity) acceleration += world.Gravity;
        _velocity = (_velocity + acceleration * dt) / (1f + MathF.Max(Drag, 0f) * dt);
        _angularVelocity = (_angularVelocity + angularAcceleration * dt) / (1f + MathF.Max(AngularDrag, 0f) * dt);

        Core(out var a, out var b, out var radius);
        var step = _velocity * dt;
        var travel = step.Length();
        if (travel > radius && world.Raycast((a + b) * 0.5f, step, out var hit, travel + radius, Physics.AllLayers) &&
            !hit.Transform.IsChildOf(Transform))
            step *= MathF.Max(hit.Distance - radius, 0f) / travel;

        var rotation = Transform.Rotation;
        var spin = _angularVelocity.Length();
        if (spin * dt > 1e-9f) rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(_angularVelocity / spin, spin * dt) * rotation);
        Transform.SetPositionAndRotation(Transform.Position + step, rotation);

        var touching = ResolveContacts(world);
        if (touching)
        {
            _velocity = Slow(_velocity, RollingResistance * dt);
            _angularVelocity = Slow(_angularVelocity / (1f + ContactDamping * dt), RollingResistance * dt / ContactRadius());
        }
        if (touching && _velocity.Length() < SleepSpeed && _angularVelocity.Length() < SleepSpin)
        {
            _restingFor += dt;
            if (_restingFor >= SleepDelay)
            {
                _sleeping = true;
                _velocity = _angularVelocity = Vector3.Zero;
            }
        }
        else
        {
            _restingFor = 0f;
        }
        _placedVersion = Transform.Version;
    }

    /// <summary>Pushes the body out of every shape it overlaps and trades impulses with them; true if it touched any.</summary>
    private bool ResolveContacts(PhysicsWorld world)
    {
        Core(out var a, out var b, out var radius);
        var inertia = Inertia(radius + Vector3.Distance(a, b) * 0.5f);
        var shift = Vector3.Zero;
        var touching = false;
        var nearby = world.Nearby;
        for (var pass = 0; pass < ContactPasses; pass++)
        {
            world.GatherNearby(Bounds.FromMinMax(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius)));
            var pushed = false;
            for (var i = 0; i < nearby.Count; i++)
            {
                var obstacle = nearby[i];
                if (obstacle.IsTrigger || obstacle.Transform.IsChildOf(Transform)) continue;
                if (!obstacle.CapsuleContact(a, b, radius, out var n, out var depth, out var sphere)) continue;
                var center = (a + b) * 0.5f;
                var push = n * depth;
                a += push;
                b += push;
                shift += push;
                pushed = true;
                ApplyContactImpulse(n, sphere - n * radius - center, inertia);
            }
            nearby.Clear();
            touching |= pushed;
            if (!pushed) break;
        }
        if (shift != Vector3.Zero) Transform.Position += shift;
        return touching;
    }

    /// <summary>One contact: a normal impulse that stops (or, if hard, bounces) the contact point, then friction up to the Coulomb limit.</summary>
    private void ApplyContactImpulse(Vector3 n, Vector3 arm, float inertia)
    {
        var invMass = 1f / _mass;
        var vn = Vector3.Dot(PointVelocity(arm), n);
        if (vn >= 0f) return;
        var hard = -vn > BounceSpeed;
        var restitution = hard ? Mathf.Clamp01(Bounciness) : 0f;
        // Only impacts set the body tumbling; resting contacts push through the center, or a body lying on
        // two ends would rock from one to the other forever.
        if (!hard) arm = Vector3.Zero;
        var jn = -(1f + restitution) * vn / (invMass + Vector3.Cross(arm, n).LengthSquared() / inertia);
        ApplyImpulse(n * jn, arm, inertia);

        var vc = PointVelocity(arm);
        var vt = vc - n * Vector3.Dot(vc, n);
        var slip = vt.Length();
        if (slip < 1e-6f) return;
        var t = vt / slip;
        var jt = MathF.Min(slip / (invMass + Vector3.Cross(arm, t).LengthSquared() / inertia), MathF.Max(Friction, 0f) * jn);
        ApplyImpulse(-t * jt, arm, inertia);
    }

    /// <summary>Shortens <paramref name="v"/> by <paramref name="amount"/>, stopping at zero.</summary>
    private static Vector3 Slow(Vector3 v, float amount)
    {
        var length = v.Length();
        return length > amount ? v * (1f - amount / length) : Vector3.Zero;
    }

    private Vector3 PointVelocity(Vector3 arm) => _velocity + Vector3.Cross(_angularVelocity, arm);

    private void ApplyImpulse(Vector3 impulse, Vector3 arm, float inertia)
    {
        _velocity += impulse / _mass;
        _angularVelocity += Vector3.Cross(arm, impulse) / inertia;
    }

    /// <summary>A solid sphere's moment of inertia: close enough for small tumbling things.</summary>
    private float Inertia(float radius) => 0.4f * _mass * radius * radius;

    private float ContactRadius()
    {
        Core(out var a, out var b, out var radius);
        return radius + Vector3.Distance(a, b) * 0.5f;
    }

    /// <summary>The body's contact capsule, from its first enabled non-trigger collider, else a small sphere at its position.</summary>
    private void Core(out Vector3 a, out Vector3 b, out float radius)
    {
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider { IsTrigger: false, Enabled: true, IsDestroyed: false } collider) continue;
            collider.EnsureShape();
            collider.ContactCore(out a, out b, out radius);
            if (radius > 0f) return;
        }
        a = b = Transform.Position;
        radius = BareRadius;
    }
}
