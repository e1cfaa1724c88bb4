/*
 * Advances the particle pool by one time step and holds the random sampling that places new
 * particles. Simulate first ages, moves and removes the live ones, which fill the front of _pool
 * up to _count, and then AdvanceEmission turns elapsed time into a number to emit. Emit calls
 * Spawn for each while the pool has room. New particles therefore first move in the following
 * step.
 */
namespace PrimalScope.Engine;

public sealed partial class ParticleSystem
{
    /// <summary>Ages, moves and retires particles, then emits what the rate and bursts call for in this step.</summary>
    internal void Simulate(float dt)
    {
        // Written as a negation so that NaN is turned away along with zero and negative steps.
        if (!(dt > 0f)) return;
        var gravity = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // The last live particle fills the gap, and i stays put so that one is still
                // updated in this step. Pool order is not kept.
                p = _pool[--_count];
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (_emitting) AdvanceEmission(dt);
    }

    private void AdvanceEmission(float dt)
    {
        var duration = MathF.Max(Duration, 1e-3f);
        var start = _cycleTime;
        var end = start + dt;
        var toEmit = 0;
        var bursts = Bursts;
        for (var i = 0; i < bursts.Length; i++)
        {
            var t = bursts[i].Time;
            // The window includes its start but not its end, so a burst on the boundary of two
            // steps within a cycle fires only in the later one.
            if (t >= start && t < end) toEmit += Math.Max(0, bursts[i].Count);
        }
        // Carries the fraction of a particle between steps: at rate 10 and dt 0.04 the debt grows
        // by 0.4, so the third step emits one and keeps 0.2.
        _emitDebt += MathF.Max(0f, RateOverTime) * dt;
        var fromRate = (int)_emitDebt;
        _emitDebt -= fromRate;
        Emit(toEmit + fromRate);
        _cycleTime = end;
        if (end < duration) return;
        if (Loop) _cycleTime = end % duration;
        else _emitting = false;
    }

    private void Spawn(Vector3 origin, Quaternion rotation)
    {
        Vector3 local, direction;
        switch (Shape)
        {
            case ParticleShape.Sphere:
                local = InsideUnitSphere() * ShapeRadius;
                direction = local.LengthSquared() > 1e-12f ? Vector3.Normalize(local) : Vector3.UnitY;
                break;
            case ParticleShape.Box:
                var s = ShapeBoxSize;
                local = new Vector3((Next01() - 0.5f) * s.X, (Next01() - 0.5f) * s.Y, (Next01() - 0.5f) * s.Z);
                direction = Vector3.UnitZ;
                break;
            default:
                var disc = InsideUnitDisc();
                local = new Vector3(disc * ShapeRadius, 0f);
                var spread = MathF.Tan(Math.Clamp(ShapeAngle, 0f, 89f) * Mathf.Deg2Rad);
                // The disc point sets both start and direction, so particles fly straight from the
                // centre and lean by the full angle at the rim.
                direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                break;
        }
        _pool[_count++] = new Particle
        {
            Position = origin + Vector3.Transform(local, rotation),
            Velocity = Vector3.Transform(direction, rotation) * StartSpeed,
            Lifetime = MathF.Max(StartLifetime, 1e-3f),
            Size = StartSize,
        };
    }

    // xorshift32: cheap, allocation free, and reproducible from the seed.
    private float Next01()
    {
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        // The top 24 bits fit a float exactly, so the result stays below 1.
        return (x >> 8) / 16777216f;
    }

    private Vector2 InsideUnitDisc()
    {
        while (true)
        {
            var p = new Vector2(Next01() * 2f - 1f, Next01() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Next01() * 2f - 1f, Next01() * 2f - 1f, Next01() * 2f - 1f);
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
