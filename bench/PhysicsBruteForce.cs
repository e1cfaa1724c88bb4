/*
 * Answers closest-hit and all-hits queries by a plain scan of the current engine's collider list,
 * with no tree involved. Both methods let PhysicsWorld.PrepareRay accept or reject the ray first,
 * then use the direction as it leaves it.
 */
namespace PrimalScope.Bench;

/// <summary>The reference the broad phase is checked and timed against: every enabled collider, one by one, in registration order.</summary>
internal static class PhysicsBruteForce
{
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        if (!PhysicsWorld.PrepareRay(origin, ref direction, maxDistance)) return false;
        var colliders = GameEngine.Current.Physics.Colliders;
        var best = float.PositiveInfinity;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            // The strict comparison gives a tie to the collider registered first: of two hits at
            // distance 5, the earlier stays. Written as !(t < best), it also rejects a NaN
            // distance.
            if (!c.Blocks(layerMask) || !c.RaycastShape(origin, direction, maxDistance, out var t, out var n) || !(t < best)) continue;
            best = t;
            hit = new RaycastHit { Point = origin + direction * t, Normal = n, Distance = t, Collider = c };
        }
        return hit.Collider is not null;
    }

    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, RaycastHit[] buffer)
    {
        if (!PhysicsWorld.PrepareRay(origin, ref direction, maxDistance)) return 0;
        var colliders = GameEngine.Current.Physics.Colliders;
        var count = 0;
        // Hits stay in registration order, unsorted by distance, and the scan stops once the
        // buffer is full. Entries past the returned count keep their old contents.
        for (var i = 0; i < colliders.Count && count < buffer.Length; i++)
        {
            var c = colliders[i];
            if (!c.Blocks(layerMask) || !c.RaycastShape(origin, direction, maxDistance, out var t, out var n)) continue;
            buffer[count++] = new RaycastHit { Point = origin + direction * t, Normal = n, Distance = t, Collider = c };
        }
        return count;
    }
}
