namespace PrimalScope.Engine;

/// <summary>
/// Base of every collider: a shape on its object's layer that rays, bodies, controllers and triggers see
/// while it is enabled on an active object. The world shape follows the transform (position, rotation and
/// lossy scale) and is worked out again only when <see cref="Transform.Version"/> changes.
/// </summary>
public abstract class Collider : Behaviour
{
    private Bounds _bounds;
    private int _refreshedVersion;
    private bool _shapeDirty = true;

    internal PhysicsWorld? World;

    /// <summary>This collider's leaf in the broad phase, or -1.</summary>
    internal int Proxy = -1;

    /// <summary>Rises with each registration, so it orders colliders by when they were last enabled.</summary>
    internal int Sequence;

    /// <summary>Stays the same while the collider lives; names it in the trigger pairs.</summary>
    internal int Id;

    /// <summary>Rises whenever the world shape is worked out again; the world compares it to what the broad phase holds.</summary>
    internal int ShapeStamp;

    internal int TreeStamp;

    /// <summary>A trigger reports overlaps instead of blocking; ray and overlap queries skip it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The layer of the collider's object (0 to 31), as the layer masks of the queries see it.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>The world-space box around the shape, up to date with the transform.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return _bounds;
        }
    }

    internal Bounds CachedBounds => _bounds;

    /// <summary>Works out the world shape again if the transform moved or a property changed; true if it did.</summary>
    internal bool EnsureShape()
    {
        var version = Transform.Version;
        if (!_shapeDirty && version == _refreshedVersion) return false;
        _refreshedVersion = version;
        _shapeDirty = false;
        _bounds = ComputeShape();
        ShapeStamp++;
        return true;
    }

    internal bool Blocks(int layerMask) => !IsTrigger && (layerMask & (1 << GameObject.Layer)) != 0;

    /// <summary>
    /// The first point where a ray from outside enters the shape, within <paramref name="maxDistance"/>.
    /// <paramref name="direction"/> is unit length. A ray that starts inside (or on) the shape reports no hit.
    /// The distance never depends on <paramref name="maxDistance"/>, which only filters.
    /// </summary>
    internal abstract bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal);

    /// <summary>Whether a sphere overlaps the shape; if so, the unit direction to push it out and how far.</summary>
    internal abstract bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth);

    /// <summary>
    /// A segment and radius for contacts against the world: the exact shape for spheres and capsules (true),
    /// a capsule inside the shape for boxes (false), none for terrain (false, zero radius).
    /// </summary>
    internal abstract bool ContactCore(out Vector3 a, out Vector3 b, out float radius);

    /// <summary>Whether a capsule overlaps the shape, and the deepest push out of it.</summary>
    /// <remarks>Spheres spaced by at most half the radius along the segment stand in for the capsule: exact at the ends, within 3% of the radius between.</remarks>
    internal bool CapsuleContact(Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth, out Vector3 sphereCenter)
    {
        normal = Vector3.UnitY;
        depth = 0f;
        sphereCenter = a;
        var steps = Math.Min((int)MathF.Ceiling(Vector3.Distance(a, b) / MathF.Max(radius * 0.5f, 1e-4f)), 32);
        var ceiling = ContactCeiling(Vector3.Min(a, b) - new Vector3(radius), Vector3.Max(a, b) + new Vector3(radius));
        var found = false;
        for (var i = 0; i <= steps; i++)
        {
            var c = steps == 0 ? a : Vector3.Lerp(a, b, (float)i / steps);
            if (c.Y - radius > ceiling || !CachedBounds.Intersects(new Bounds(c, new Vector3(radius)))) continue;
            if (!SphereContact(c, radius, out var n, out var d) || d <= depth) continue;
            found = true;
            normal = n;
            depth = d;
            sphereCenter = c;
        }
        return found;
    }

    /// <summary>
    /// The highest world point of the shape within the box <paramref name="min"/>..<paramref name="max"/>, or infinity
    /// when that is not cheap to know; spheres of a capsule wholly above it cannot touch the shape.
    /// </summary>
    internal virtual float ContactCeiling(Vector3 min, Vector3 max) => float.PositiveInfinity;

    /// <summary>Works out the cached world shape from the transform and returns its world bounds.</summary>
    private protected abstract Bounds ComputeShape();

    /// <summary>A property of the shape changed: refresh it before the next query.</summary>
    private protected void InvalidateShape()
    {
        _shapeDirty = true;
        if (World is not null) World.ShapesChanged = true;
    }

    /// <summary>The largest absolute component: how a radius grows under a non-uniform scale.</summary>
    private protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    /// <inheritdoc/>
    protected internal sealed override void OnEnable() => GameObject.Engine.Physics.Register(this);

    /// <inheritdoc/>
    protected internal sealed override void OnDisable() => World?.Unregister(this);

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        World = null;
        Proxy = -1;
        Sequence = 0;
        Id = 0;
        _shapeDirty = true;
    }
}
