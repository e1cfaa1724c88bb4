namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    private int[] _leaves = [];
    private float[] _keys = [];

    /// <summary>Leaves inserted since the tree was last rebuilt from the top.</summary>
    public int InsertsSinceRebuild { get; private set; }

    public int LeafCount { get; private set; }

    /// <summary>
    /// Builds the tree again from the top, splitting each group of leaves at the median along its widest
    /// axis. Insertions one at a time leave a tree that is balanced but loose; rays through a whole scene
    /// built that way visit about half again as many boxes. Leaf indices (the colliders' proxies) stay.
    /// </summary>
    public void Rebuild()
    {
        InsertsSinceRebuild = 0;
        if (_root == None) return;
        if (_leaves.Length < LeafCount)
        {
            _leaves = new int[LeafCount * 2];
            _keys = new float[LeafCount * 2];
        }
        var count = 0;
        for (var i = 0; i < _used; i++)
        {
            ref var n = ref _nodes[i];
            if (n.Height < 0) continue;
            if (n.IsLeaf) _leaves[count++] = i;
            else Release(i);
        }
        _root = Build(0, count);
        _nodes[_root].Parent = None;
    }

    private int Build(int start, int count)
    {
        if (count == 1) return _leaves[start];
        var lo = new Vector4(float.PositiveInfinity);
        var hi = new Vector4(float.NegativeInfinity);
        for (var i = start; i < start + count; i++)
        {
            ref var n = ref _nodes[_leaves[i]];
            var c = (n.Min + n.Max) * 0.5f;
            lo = Vector4.Min(lo, c);
            hi = Vector4.Max(hi, c);
        }
        var spread = hi - lo;
        var axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        for (var i = start; i < start + count; i++)
        {
            ref var n = ref _nodes[_leaves[i]];
            _keys[i] = axis switch { 0 => n.Min.X + n.Max.X, 1 => n.Min.Y + n.Max.Y, _ => n.Min.Z + n.Max.Z };
        }
        Array.Sort(_keys, _leaves, start, count);
        var half = count / 2;
        var left = Build(start, half);
        var right = Build(start + half, count - half);
        var parent = Allocate();
        ref var p = ref _nodes[parent];
        ref var l = ref _nodes[left];
        ref var r = ref _nodes[right];
        p.Child1 = left;
        p.Child2 = right;
        p.Min = Vector4.Min(l.Min, r.Min);
        p.Max = Vector4.Max(l.Max, r.Max);
        p.Height = 1 + Math.Max(l.Height, r.Height);
        l.Parent = parent;
        r.Parent = parent;
        return parent;
    }
}
