/*
 * Answers ray and sphere queries by taking candidates from the heightfield list and the tree, then
 * running the shape test of those the layer mask lets through. A ray is checked and normalised,
 * Sync runs, and a struct visitor then sees the heightfields first and the tree after them.
 * Queries that fill a buffer go through InsertBySequence, which restores registration order
 * whatever order the candidates arrive in. The candidate list and scratch array are reused between
 * calls, so calls that use them must not overlap on one world.
 */
namespace PrimalScope.Engine;

internal sealed partial class PhysicsWorld
{
    private static readonly Func<RaycastHit, int> HitSequence = static h => h.Collider.Sequence;
    private static readonly Func<Collider, int> ColliderSequence = static c => c.Sequence;

    private readonly List<Collider> _candidates = [];
    private RaycastHit[] _scratchHits = new RaycastHit[16];

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (!PrepareRay(origin, ref direction, maxDistance)) return false;
        Sync();
        var visitor = new ClosestHit(origin, direction, layerMask);
        // A terrain hit shortens maxDistance here, so the tree walk starts with the shorter reach.
        for (var i = 0; i < _heightfields.Count; i++) visitor.Visit(_heightfields[i], ref maxDistance);
        _tree.Raycast(origin, direction, maxDistance, ref visitor);
        if (visitor.Collider is null) return false;
        hit = new RaycastHit
        {
            Point = origin + direction * visitor.Distance,
            Normal = visitor.Normal,
            Distance = visitor.Distance,
            Collider = visitor.Collider,
        };
        return true;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, RaycastHit[] buffer)
    {
        if (buffer.Length == 0 || !PrepareRay(origin, ref direction, maxDistance)) return 0;
        Sync();
        var visitor = new AllHits(origin, direction, layerMask, buffer);
        for (var i = 0; i < _heightfields.Count; i++) visitor.Visit(_heightfields[i], ref maxDistance);
        _tree.Raycast(origin, direction, maxDistance, ref visitor);
        return visitor.Count;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask)
    {
        int count;
        // A full buffer may have dropped hits, so only a count below its length proves the result
        // complete: exactly 16 hits in 16 slots cause a second pass with 32. The grown array is
        // kept for later calls.
        while ((count = RaycastAll(origin, direction, maxDistance, layerMask, _scratchHits)) == _scratchHits.Length)
            _scratchHits = new RaycastHit[_scratchHits.Length * 2];
        return _scratchHits.AsSpan(0, count).ToArray();
    }

    public int OverlapSphere(Vector3 center, float radius, Collider[] buffer, int layerMask)
    {
        if (buffer.Length == 0 || !float.IsFinite(radius) || radius < 0f || !IsFinite(center)) return 0;
        Sync();
        _candidates.Clear();
        _tree.Query(new Bounds(center, new Vector3(radius)), _candidates);
        _candidates.AddRange(_heightfields);
        var count = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (c.Blocks(layerMask) && c.SphereContact(center, radius, out _, out _))
                InsertBySequence(buffer, ref count, c, c.Sequence, ColliderSequence);
        }
        // Emptied again so the list does not keep colliders referenced between queries.
        _candidates.Clear();
        return count;
    }

    private static bool PrepareRay(Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        var length = direction.Length();
        // The negated comparisons also turn away NaN, which fails every comparison; an infinite
        // maxDistance passes.
        if (!(length > 1e-12f) || !float.IsFinite(length) || !IsFinite(origin) || !(maxDistance > 0f)) return false;
        // With unit length, the distances the shapes report are world units.
        direction /= length;
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// Keeps <paramref name="buffer"/>[0..count) ordered by registration; when it is full, the latest
    /// registered entries give way, so the buffer holds the first ones whatever order they were found in.
    /// </summary>
    private static void InsertBySequence<T>(T[] buffer, ref int count, T item, int sequence, Func<T, int> sequenceOf)
    {
        // Searches from the end for the slot after the last entry whose sequence is not higher.
        // With 2, 5, 9 in a full buffer of three, adding 4 gives slot 1; 5 moves over 9, leaving
        // 2, 4, 5.
        var at = count;
        while (at > 0 && sequenceOf(buffer[at - 1]) > sequence) at--;
        // The buffer is full and the item registered no earlier than its entries, so it is
        // dropped.
        if (at == buffer.Length) return;
        var last = Math.Min(count, buffer.Length - 1);
        Array.Copy(buffer, at, buffer, at + 1, last - at);
        buffer[at] = item;
        if (count < buffer.Length) count++;
    }

    /// <summary>The nearest hit; between equally near ones, the earliest registered, so the result never depends on the walk.</summary>
    private struct ClosestHit(Vector3 origin, Vector3 direction, int layerMask) : IRayVisitor
    {
        public Collider? Collider;
        public float Distance;
        public Vector3 Normal;

        public void Visit(Collider collider, ref float maxDistance)
        {
            if (!collider.Blocks(layerMask) || !collider.RaycastShape(origin, direction, maxDistance, out var t, out var n)) return;
            // At equal distance a lower sequence still replaces the held hit: with sequence 7 held
            // at distance 5, sequence 3 at 5 wins and 9 is ignored.
            if (Collider is not null && (t > Distance || (t == Distance && collider.Sequence > Collider.Sequence))) return;
            Collider = collider;
            Distance = t;
            Normal = n;
            maxDistance = t;
        }
    }

    private struct AllHits(Vector3 origin, Vector3 direction, int layerMask, RaycastHit[] buffer) : IRayVisitor
    {
        public int Count;

        /// <summary>
        /// Leaves maxDistance alone, since shortening it would lose colliders behind the first hit.
        /// </summary>
        public void Visit(Collider collider, ref float maxDistance)
        {
            if (!collider.Blocks(layerMask) || !collider.RaycastShape(origin, direction, maxDistance, out var t, out var n)) return;
            var hit = new RaycastHit { Point = origin + direction * t, Normal = n, Distance = t, Collider = collider };
            InsertBySequence(buffer, ref Count, hit, collider.Sequence, HitSequence);
        }
    }
}
