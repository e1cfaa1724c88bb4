namespace PrimalScope.Engine;

internal sealed partial class PhysicsWorld
{
    private readonly List<Collider> _triggerCandidates = [];
    private readonly List<(Collider Trigger, Collider Other)> _entered = [];
    private HashSet<long> _pairs = [];
    private HashSet<long> _nextPairs = [];

    /// <summary>
    /// Finds which triggers overlap a collider of a body or controller now, and reports the pairs that did not
    /// overlap at the end of the previous step. A pair that separates and meets again is reported again.
    /// The behaviours are called after the search, so they may enable, disable or move colliders freely.
    /// </summary>
    private void UpdateTriggers()
    {
        _nextPairs.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger) continue;
            _triggerCandidates.Clear();
            _tree.Query(trigger.CachedBounds, _triggerCandidates);
            for (var j = 0; j < _triggerCandidates.Count; j++)
            {
                var other = _triggerCandidates[j];
                if (other.GameObject == trigger.GameObject || !IsMoving(other)) continue;
                // Two triggers that both belong to bodies meet once, from the one with the lower id.
                if (other.IsTrigger && other.Id < trigger.Id && IsMoving(trigger)) continue;
                if (!Overlaps(trigger, other)) continue;
                var key = ((long)trigger.Id << 32) | (uint)other.Id;
                if (_nextPairs.Add(key) && !_pairs.Contains(key)) _entered.Add((trigger, other));
            }
        }
        _triggerCandidates.Clear();
        (_pairs, _nextPairs) = (_nextPairs, _pairs);

        for (var i = 0; i < _entered.Count; i++)
        {
            var (trigger, other) = _entered[i];
            NotifyEnter(trigger.GameObject, other);
            NotifyEnter(other.GameObject, trigger);
        }
        _entered.Clear();
    }

    private static bool IsMoving(Collider c) => c is CharacterController || c.GetComponentInParent<Rigidbody>() is not null;

    private static void NotifyEnter(GameObject target, Collider other)
    {
        if (target.IsDestroyed) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { IsActiveAndEnabled: true } b)
                Guard.Run(b, other, static (behaviour, collider) => behaviour.OnTriggerEnter(collider));
    }

    /// <summary>Exact for pairs with a sphere or capsule and for two boxes; a box meets terrain when a corner dips under it.</summary>
    internal static bool Overlaps(Collider a, Collider b)
    {
        if (!a.CachedBounds.Intersects(b.CachedBounds)) return false;
        if (a.ContactCore(out var p, out var q, out var r)) return b.CapsuleContact(p, q, r, out _, out _, out _);
        if (b.ContactCore(out p, out q, out r)) return a.CapsuleContact(p, q, r, out _, out _, out _);
        if (a is BoxCollider boxA && b is BoxCollider boxB) return boxA.OverlapsBox(boxB);
        if (a is BoxCollider box && b is HeightfieldCollider terrain) return box.DipsInto(terrain);
        return b is BoxCollider otherBox && a is HeightfieldCollider otherTerrain && otherBox.DipsInto(otherTerrain);
    }
}
