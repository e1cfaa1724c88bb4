using System.Runtime.Intrinsics;

namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    private const int Lanes = 4;

    // Leaves new or moved since the layout below are tested one by one, so a few walkers and creatures moving
    // every frame do not make every frame's first ray lay the whole tree out again; more than this many do.
    private const int PendingLimit = 16;

    // Rays walk a four-wide copy of the tree, laid out flat: one step tests four boxes at once, which halves the
    // steps of a walk and the waits on memory between them. It holds its own boxes, so it stays sound as the tree
    // changes shape: a leaf that moved is pending (tested on its own) until the next layout, a removed one is skipped.
    private WideNode[] _wide = [];
    private int[] _rayStack = [];
    private float[] _rayEntries = [];
    private int[] _pending = new int[PendingLimit];
    private int _pendingCount;
    private int _removedSinceLayout;
    private bool _laidOut;

    // One box per lane, stored by axis; a child at or above 0 is a wide node, below 0 the tree's leaf ~child.
    private struct WideNode
    {
        public Vector128<float> MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public Vector128<int> Children;
        public uint LaneMask;
    }

    /// <summary>A leaf's box changed (or it is new): rays test it on their own until the next layout.</summary>
    private void MarkPending(int leaf)
    {
        ref var node = ref _nodes[leaf];
        if (node.Pending) return;
        node.Pending = true;
        if (_pendingCount == _pending.Length) Array.Resize(ref _pending, _pending.Length * 2);
        _pending[_pendingCount++] = leaf;
    }

    /// <summary>A leaf leaves the tree: rays no longer test it, pending or laid out.</summary>
    private void Forget(int leaf)
    {
        ref var node = ref _nodes[leaf];
        if (!node.Pending)
        {
            _removedSinceLayout++;
            return;
        }
        node.Pending = false;
        var slot = Array.IndexOf(_pending, leaf, 0, _pendingCount);
        _pending[slot] = _pending[--_pendingCount];
    }

    /// <summary>Lays the whole tree out again as four-wide nodes, the root at 0; nothing is pending after.</summary>
    private void LayOut()
    {
        _laidOut = true;
        for (var i = 0; i < _pendingCount; i++) _nodes[_pending[i]].Pending = false;
        _pendingCount = 0;
        _removedSinceLayout = 0;
        if (_wide.Length < LeafCount) _wide = new WideNode[LeafCount * 2];
        var count = 0;
        var height = LayOut(_root, ref count);
        // A depth-first walk holds at most three pending siblings per level.
        if (_rayStack.Length < 3 * height + 2)
        {
            _rayStack = new int[6 * height + 4];
            _rayEntries = new float[6 * height + 4];
        }
    }

    /// <summary>
    /// Gathers up to four descendants of tree node <paramref name="index"/>, opening the largest inner one first,
    /// into wide node <paramref name="count"/> (then laid out below it); returns the height of what it laid out.
    /// </summary>
    private int LayOut(int index, ref int count)
    {
        Span<int> group = stackalloc int[Lanes];
        var size = 1;
        group[0] = index;
        while (size < Lanes)
        {
            var open = -1;
            var largest = -1f;
            for (var i = 0; i < size; i++)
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
            group[size++] = _nodes[opened].Child2;
        }

        var wide = count++;
        Span<float> box = stackalloc float[6 * Lanes];
        Span<int> children = stackalloc int[Lanes];
        var height = 1;
        for (var i = 0; i < size; i++)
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
                children[i] = ~group[i];
                continue;
            }
            var child = count;
            height = Math.Max(height, 1 + LayOut(group[i], ref count));
            children[i] = child;
        }
        ref var n = ref _wide[wide];
        n.MinX = Vector128.Create(box[..Lanes]);
        n.MinY = Vector128.Create(box.Slice(Lanes, Lanes));
        n.MinZ = Vector128.Create(box.Slice(2 * Lanes, Lanes));
        n.MaxX = Vector128.Create(box.Slice(3 * Lanes, Lanes));
        n.MaxY = Vector128.Create(box.Slice(4 * Lanes, Lanes));
        n.MaxZ = Vector128.Create(box.Slice(5 * Lanes, Lanes));
        n.Children = Vector128.Create(children);
        n.LaneMask = (1u << size) - 1;
        return height;
    }
}
