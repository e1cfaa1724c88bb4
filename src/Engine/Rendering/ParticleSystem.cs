namespace PrimalScope.Engine;

/// <summary>
/// Emits particles that live in world space: a rate over time, bursts, start lifetime, speed and size, a colour
/// that blends from <see cref="StartColor"/> to <see cref="EndColor"/> over each life, gravity and an emission
/// shape. The particles are a fixed pool of <see cref="MaxParticles"/>: emission stops while it is full.
/// Simulated once a frame on scaled time after animation sampling; drawn as camera-facing quads in one draw.
/// The same <see cref="Seed"/> and frame times give the same particles.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private const float Gravity = 9.81f;

    private Particle[] _pool = new Particle[1000];
    private int _count;
    private float _cycleTime;
    private float _emitDebt;
    private uint _rng = SeedState(1);
    private int _seed = 1;
    private bool _emitting;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start a new cycle when one ends; otherwise emission stops after <see cref="Duration"/>.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Start playing when first enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public float StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the emission direction.</summary>
    public float StartSpeed { get; set; } = 5f;

    /// <summary>Width of each particle's quad in world units.</summary>
    public float StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Multiples of the world's gravity (9.81 units/s² down) pulling the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleBurst[] Bursts { get; set; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Half angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Radius of the cone's disc or of the sphere.</summary>
    public float ShapeRadius { get; set; } = 1f;

    public Vector3 ShapeBoxSize { get; set; } = Vector3.One;

    /// <summary>The pool size; changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            var size = Math.Clamp(value, 1, 100_000);
            if (size == _pool.Length) return;
            _pool = new Particle[size];
            _count = 0;
        }
    }

    /// <summary>Seeds the particles' randomness; setting it restarts the sequence.</summary>
    public int Seed
    {
        get => _seed;
        set
        {
            _seed = value;
            _rng = SeedState(value);
        }
    }

    /// <summary>True while emitting or while particles are still alive.</summary>
    public bool IsPlaying => _emitting || _count > 0;

    public bool IsEmitting => _emitting;

    public int ParticleCount => _count;

    internal ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    private static uint SeedState(int seed) => (uint)seed * 2654435761u | 1u;

    /// <summary>Starts emitting from the beginning of a cycle.</summary>
    public void Play()
    {
        _emitting = true;
        _cycleTime = 0f;
        _emitDebt = 0f;
    }

    /// <summary>Stops emitting; particles already out live their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits <paramref name="count"/> particles now, as far as the pool allows.</summary>
    public void Emit(int count)
    {
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        for (var i = 0; i < count && _count < _pool.Length; i++) Spawn(origin, rotation);
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        _pool = new Particle[_pool.Length];
        _count = 0;
    }

    private protected override void Register(RenderRegistry registry) => registry.ParticleSystems.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.ParticleSystems.Remove(this);
}
