/*
 * Casts a ray through the four-wide copy of the tree, handing the leaves it reaches to a visitor
 * that may shorten the distance as it finds hits. Raycast first renews the copy if it is too
 * stale, then tests the pending leaves one by one with Entry, then walks the copy from its root
 * with an explicit stack. The stack and its entry distances are fields shared by all rays of a
 * tree, so a visitor must not start another ray on the same tree.
 */
using System.Numerics;
using System.Runtime.Intrinsics;

namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    /// <summary>
    /// Walks the boxes the ray reaches within <paramref name="maxDistance"/>, the nearer ones first, handing
    /// each leaf to <paramref name="visitor"/>; a visitor that shortens the distance prunes farther boxes.
    /// </summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        if (_root == None) return;
        // Changes add up: 10 pending and 7 removed leaves make 17, over the limit of 16, so the
        // copy is rebuilt. This must come before the stack arrays are read below, since LayOut may
        // replace them.
        if (!_laidOut || _pendingCount + _removedSinceLayout > PendingLimit) LayOut();
        var inverse = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        var from = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        var inv = Vector128.Create(inverse.X, inverse.Y, inverse.Z, 1f);
        // Pending leaves go in list order, not by distance; a hit here already shortens the walk
        // that follows.
        for (var i = 0; i < _pendingCount; i++)
        {
            ref var leaf = ref _nodes[_pending[i]];
            if (Entry(in leaf, from, inv) <= maxDistance) visitor.Visit(leaf.Item!, ref maxDistance);
        }

        var ox = Vector128.Create(origin.X);
        var oy = Vector128.Create(origin.Y);
        var oz = Vector128.Create(origin.Z);
        var ix = Vector128.Create(inverse.X);
        var iy = Vector128.Create(inverse.Y);
        var iz = Vector128.Create(inverse.Z);
        var stack = _rayStack;
        var entries = _rayEntries;
        stack[0] = 0;
        entries[0] = 0f;
        var sp = 1;
        while (sp > 0)
        {
            sp--;
            // The distance may have shrunk since this entry was pushed, so it is checked again.
            if (entries[sp] > maxDistance) continue;
            var index = stack[sp];
            if (index < 0)
            {
                ref var leaf = ref _nodes[~index];
                // A removed leaf's slot has no item, even when reused for an inner node; a pending
                // one was tested above.
                if (leaf.Item is not null && !leaf.Pending) visitor.Visit(leaf.Item, ref maxDistance);
                continue;
            }
            ref var n = ref _wide[index];
            var ax = (n.MinX - ox) * ix;
            var bx = (n.MaxX - ox) * ix;
            var ay = (n.MinY - oy) * iy;
            var by = (n.MaxY - oy) * iy;
            var az = (n.MinZ - oz) * iz;
            var bz = (n.MaxZ - oz) * iz;
            var enter = Vector128.MaxNative(Vector128.MaxNative(Vector128.MinNative(ax, bx), Vector128.MinNative(ay, by)),
                Vector128.MaxNative(Vector128.MinNative(az, bz), Vector128<float>.Zero));
            var exit = Vector128.MinNative(Vector128.MinNative(Vector128.MaxNative(ax, bx), Vector128.MaxNative(ay, by)),
                Vector128.MaxNative(az, bz));
            var reached = Vector128.LessThanOrEqual(enter, Vector128.MinNative(exit, Vector128.Create(maxDistance)));
            var first = sp;
            // Unused lanes hold zeroed boxes that a ray could reach, so the mask drops them.
            for (var mask = reached.ExtractMostSignificantBits() & n.LaneMask; mask != 0; mask &= mask - 1)
            {
                var lane = BitOperations.TrailingZeroCount(mask);
                var t = enter.GetElement(lane);
                // Kept sorted farthest first among this node's children, so the nearest is walked next.
                var at = sp++;
                // Entries 5, 2, 9 end up stacked as 9, 5, 2, and 2 is popped first.
                while (at > first && entries[at - 1] < t)
                {
                    stack[at] = stack[at - 1];
                    entries[at] = entries[at - 1];
                    at--;
                }
                stack[at] = n.Children.GetElement(lane);
                entries[at] = t;
            }
        }
    }

    /// <summary>1/d, with a huge finite stand-in for 0 so a box face level with the origin gives 0, not NaN.</summary>
    private static float Inverse(float d) => MathF.Abs(d) > 1e-20f ? 1f / d : 1e20f;

    /// <summary>Where the ray enters the box (0 if it starts inside), or infinity if it misses.</summary>
    private static float Entry(in Node n, Vector128<float> origin, Vector128<float> inv)
    {
        var a = (n.Min.AsVector128() - origin) * inv;
        var b = (n.Max.AsVector128() - origin) * inv;
        var lo = Vector128.MinNative(a, b);
        var hi = Vector128.MaxNative(a, b);
        // Two shuffles fold the largest of four lanes into the first: (1, 4, 2, 0) becomes (2, 4,
        // 2, 4), then all 4.
        lo = Vector128.MaxNative(lo, Vector128.Shuffle(lo, Vector128.Create(2, 3, 0, 1)));
        lo = Vector128.MaxNative(lo, Vector128.Shuffle(lo, Vector128.Create(1, 0, 3, 2)));
        hi = Vector128.MinNative(hi, Vector128.Shuffle(hi, Vector128.Create(2, 3, 0, 1)));
        hi = Vector128.MinNative(hi, Vector128.Shuffle(hi, Vector128.Create(1, 0, 3, 2)));
        var tMin = lo.ToScalar();
        return tMin <= hi.ToScalar() ? tMin : float.PositiveInfinity;
    }
}
