using System.Runtime.Intrinsics;

namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    private const int Lanes = 4;

    // Rays walk a four-wide copy of the tree, laid out flat, made again on the first ray after the tree changed:
    // one step tests four boxes at once, which halves the steps of a walk and the waits on memory between them.
    private WideNode[] _wide = new WideNode[16];
    private Collider[] _wideItems = new Collider[16];
    private int _wideCount;
    private int _wideItemCount;
    private int _changes;
    private int _flattenedChanges = -1;

    // One box per lane, stored by axis; a child at or above 0 is a wide node, below 0 the item ~child.
    private struct WideNode
    {
        public Vector128<float> MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public Vector128<int> Children;
        public uint LaneMask;
    }

    /// <summary>
    /// Walks the boxes the ray reaches within <paramref name="maxDistance"/>, the nearer ones first, handing
    /// each leaf to <paramref name="visitor"/>; a visitor that shortens the distance prunes farther boxes.
    /// </summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        if (_root == None) return;
        if (_flattenedChanges != _changes) Flatten();
        EnsureStack();
        var ox = Vector128.Create(origin.X);
        var oy = Vector128.Create(origin.Y);
        var oz = Vector128.Create(origin.Z);
        var ix = Vector128.Create(Inverse(direction.X));
        var iy = Vector128.Create(Inverse(direction.Y));
        var iz = Vector128.Create(Inverse(direction.Z));
        var stack = _stack;
        var entries = _entries;
        stack[0] = 0;
        entries[0] = 0f;
        var sp = 1;
        while (sp > 0)
        {
            sp--;
            if (entries[sp] > maxDistance) continue;
            var index = stack[sp];
            if (index < 0)
            {
                visitor.Visit(_wideItems[~index], ref maxDistance);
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
            var mask = reached.ExtractMostSignificantBits() & n.LaneMask;
            var first = sp;
            for (; mask != 0; mask &= mask - 1)
            {
                var lane = System.Numerics.BitOperations.TrailingZeroCount(mask);
                var t = enter.GetElement(lane);
                var child = n.Children.GetElement(lane);
                // Kept sorted farthest first among this node's children, so the nearest is walked next.
                var at = sp++;
                while (at > first && entries[at - 1] < t)
                {
                    stack[at] = stack[at - 1];
                    entries[at] = entries[at - 1];
                    at--;
                }
                stack[at] = child;
                entries[at] = t;
            }
        }
    }

    /// <summary>Lays the tree out again as four-wide nodes, the root at 0.</summary>
    private void Flatten()
    {
        _flattenedChanges = _changes;
        if (_wide.Length < LeafCount) _wide = new WideNode[LeafCount * 2];
        if (_wideItems.Length < LeafCount) _wideItems = new Collider[LeafCount * 2];
        var previousItems = _wideItemCount;
        _wideCount = 0;
        _wideItemCount = 0;
        FlattenNode(_root);
        // Removed colliders must not stay reachable from here.
        if (previousItems > _wideItemCount) Array.Clear(_wideItems, _wideItemCount, previousItems - _wideItemCount);
    }

    /// <summary>Gathers up to four descendants of binary node <paramref name="index"/>, opening the largest inner one first, into a new wide node.</summary>
    private int FlattenNode(int index)
    {
        Span<int> group = stackalloc int[Lanes];
        var count = 1;
        group[0] = index;
        while (count < Lanes)
        {
            var open = -1;
            var largest = -1f;
            for (var i = 0; i < count; i++)
            {
                ref var g = ref _nodes[group[i]];
                if (g.IsLeaf) continue;
                var area = Area(g.Min, g.Max);
                if (area > largest)
                {
                    largest = area;
                    open = i;
                }
            }
            if (open < 0) break;
            var opened = group[open];
            group[open] = _nodes[opened].Child1;
            group[count++] = _nodes[opened].Child2;
        }

        var wide = _wideCount++;
        Span<float> box = stackalloc float[6 * Lanes];
        Span<int> children = stackalloc int[Lanes];
        for (var i = 0; i < count; i++)
        {
            ref var g = ref _nodes[group[i]];
            box[i] = g.Min.X;
            box[Lanes + i] = g.Min.Y;
            box[2 * Lanes + i] = g.Min.Z;
            box[3 * Lanes + i] = g.Max.X;
            box[4 * Lanes + i] = g.Max.Y;
            box[5 * Lanes + i] = g.Max.Z;
            if (g.IsLeaf)
            {
                _wideItems[_wideItemCount] = g.Item!;
                children[i] = ~_wideItemCount++;
            }
            else
            {
                children[i] = FlattenNode(group[i]);
            }
        }
        ref var n = ref _wide[wide];
        n.MinX = Vector128.Create(box[..Lanes]);
        n.MinY = Vector128.Create(box.Slice(Lanes, Lanes));
        n.MinZ = Vector128.Create(box.Slice(2 * Lanes, Lanes));
        n.MaxX = Vector128.Create(box.Slice(3 * Lanes, Lanes));
        n.MaxY = Vector128.Create(box.Slice(4 * Lanes, Lanes));
        n.MaxZ = Vector128.Create(box.Slice(5 * Lanes, Lanes));
        n.Children = Vector128.Create(children);
        n.LaneMask = (1u << count) - 1;
        return wide;
    }
}
