namespace PrimalScope.Engine;

/// <summary>
/// The physics of the running scene: the enabled colliders in registration order, the broad phase over
/// them, the bodies and the trigger pairs. Stepped right after the behaviours' physics step: bodies move,
/// then trigger entries are reported. Character controllers move when the game calls them.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];
    private readonly List<HeightfieldCollider> _heightfields = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly BoundsTree _tree = new();
    private int _nextSequence;
    private int _nextId;
    private int _syncedMoveCount = -1;

    /// <summary>Set when a collider's shape property changes, so the next query refreshes shapes even if nothing moved.</summary>
    internal bool ShapesChanged;

    /// <summary>Metres per second squared applied to bodies that use gravity.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Enabled colliders in the order they were enabled.</summary>
    internal IReadOnlyList<Collider> Colliders => _colliders;

    internal BoundsTree Tree => _tree;

    public void Register(Collider collider)
    {
        if (collider.World is not null) return;
        collider.World = this;
        collider.Sequence = ++_nextSequence;
        if (collider.Id == 0) collider.Id = ++_nextId;
        _colliders.Add(collider);
        collider.EnsureShape();
        if (collider is HeightfieldCollider terrain)
        {
            _heightfields.Add(terrain);
            return;
        }
        collider.Proxy = _tree.Insert(collider, collider.CachedBounds);
        collider.TreeStamp = collider.ShapeStamp;
    }

    public void Unregister(Collider collider)
    {
        if (collider.World != this) return;
        collider.World = null;
        _colliders.Remove(collider);
        if (collider is HeightfieldCollider terrain) _heightfields.Remove(terrain);
        if (collider.Proxy >= 0) _tree.Remove(collider.Proxy);
        collider.Proxy = -1;
    }

    public void Register(Rigidbody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    public void Unregister(Rigidbody body) => _bodies.Remove(body);

    /// <summary>One physics step of <paramref name="dt"/> scaled seconds: bodies, then trigger entries.</summary>
    public void Step(float dt)
    {
        Sync();
        for (var i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(this, dt);
        Sync();
        UpdateTriggers();
    }

    /// <summary>Colliders gathered by <see cref="GatherNearby"/>; the caller clears it when done.</summary>
    internal List<Collider> Nearby { get; } = [];

    /// <summary>Adds to <see cref="Nearby"/> every collider, terrain included, whose box meets <paramref name="bounds"/>.</summary>
    internal void GatherNearby(Bounds bounds)
    {
        _tree.Query(bounds, Nearby);
        for (var i = 0; i < _heightfields.Count; i++)
            if (_heightfields[i].CachedBounds.Intersects(bounds)) Nearby.Add(_heightfields[i]);
    }

    /// <summary>Brings every moved or changed collider's shape and broad-phase box up to date; one comparison when nothing moved.</summary>
    internal void Sync()
    {
        if (Transform.MoveCount == _syncedMoveCount && !ShapesChanged) return;
        _syncedMoveCount = Transform.MoveCount;
        ShapesChanged = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.EnsureShape();
            if (c.Proxy < 0 || c.TreeStamp == c.ShapeStamp) continue;
            _tree.Move(c.Proxy, c.CachedBounds);
            c.TreeStamp = c.ShapeStamp;
        }
    }
}
