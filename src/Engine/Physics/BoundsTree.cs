namespace PrimalScope.Engine;

/// <summary>
/// The broad phase: a bounding-volume tree over the colliders' world boxes, each leaf box grown by a small
/// margin so that small movements need no update. A tree rather than a uniform grid because the game's
/// colliders range from rifle cases to cliffs and houses over an open terrain: a grid's single cell size
/// fits neither, while the tree adapts to any mix of sizes and densities and a ray visits about log n nodes
/// per collider it passes. Insertion picks the sibling that grows the tree's surface least and rotations
/// keep it balanced (AVL-style), so its height stays near log2 n however colliders come and go. Rays walk a
/// four-wide copy of it, laid out flat (<c>BoundsTree.Layout.cs</c>); overlap queries walk the tree itself.
/// </summary>
internal sealed partial class BoundsTree
{
    private const int None = -1;
    private const float Margin = 0.1f;

    private Node[] _nodes = new Node[64];
    private int _root = None;
    private int _free = None;
    private int _used;

    // Boxes are stored four wide for the ray test of a single box: Min.W is 0 and Max.W is float.MaxValue, so the
    // spare lane clamps a ray's entry at its origin and never limits its exit.
    private struct Node
    {
        public Vector4 Min;
        public Vector4 Max;
        public int Parent; // the next free node while on the free list
        public int Height;
        public int Child1;
        public int Child2;
        public Collider? Item;
        public bool Pending; // a leaf new or moved since the rays' copy was laid out

        public readonly bool IsLeaf => Child1 == None;
    }

    /// <summary>The root's height; a single leaf is 0.</summary>
    public int Height => _root == None ? 0 : _nodes[_root].Height;

    public int Insert(Collider item, Bounds bounds)
    {
        var leaf = Allocate();
        ref var node = ref _nodes[leaf];
        SetBox(ref node, bounds.Min, bounds.Max);
        node.Item = item;
        node.Height = 0;
        InsertLeaf(leaf);
        LeafCount++;
        // Only new leaves loosen the tree enough to call for a rebuild: a refit of a moving one re-inserts it in place.
        InsertsSinceRebuild++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        Forget(leaf);
        RemoveLeaf(leaf);
        Release(leaf);
        LeafCount--;
    }

    /// <summary>Refits a leaf whose box moved; leaves the tree alone while the box stays within the leaf's margin.</summary>
    public void Move(int leaf, Bounds bounds)
    {
        ref var node = ref _nodes[leaf];
        var min = bounds.Min;
        var max = bounds.Max;
        if (min.X >= node.Min.X && min.Y >= node.Min.Y && min.Z >= node.Min.Z &&
            max.X <= node.Max.X && max.Y <= node.Max.Y && max.Z <= node.Max.Z)
            return;
        RemoveLeaf(leaf);
        SetBox(ref _nodes[leaf], min, max);
        InsertLeaf(leaf);
    }

    private static void SetBox(ref Node node, Vector3 min, Vector3 max)
    {
        node.Min = new Vector4(min - new Vector3(Margin), 0f);
        node.Max = new Vector4(max + new Vector3(Margin), float.MaxValue);
    }

    private int Allocate()
    {
        if (_free == None)
        {
            if (_used == _nodes.Length) Array.Resize(ref _nodes, _nodes.Length * 2);
            _nodes[_used] = new Node { Parent = None, Child1 = None, Child2 = None };
            return _used++;
        }
        var index = _free;
        _free = _nodes[index].Parent;
        _nodes[index] = new Node { Parent = None, Child1 = None, Child2 = None };
        return index;
    }

    private void Release(int index)
    {
        _nodes[index] = new Node { Parent = _free, Child1 = None, Child2 = None, Height = -1 };
        _free = index;
    }

    private static float Area(Vector4 min, Vector4 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private void InsertLeaf(int leaf)
    {
        MarkPending(leaf);
        if (_root == None)
        {
            _root = leaf;
            _nodes[leaf].Parent = None;
            return;
        }
        var min = _nodes[leaf].Min;
        var max = _nodes[leaf].Max;
        var index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref var n = ref _nodes[index];
            var area = Area(n.Min, n.Max);
            var combined = Area(Vector4.Min(n.Min, min), Vector4.Max(n.Max, max));
            // Pairing here costs the new parent's area; descending passes the growth on to every ancestor.
            var cost = 2f * combined;
            var inherited = 2f * (combined - area);
            var cost1 = ChildCost(n.Child1, min, max) + inherited;
            var cost2 = ChildCost(n.Child2, min, max) + inherited;
            if (cost < cost1 && cost < cost2) break;
            index = cost1 < cost2 ? n.Child1 : n.Child2;
        }

        var sibling = index;
        var oldParent = _nodes[sibling].Parent;
        var parent = Allocate();
        ref var p = ref _nodes[parent];
        p.Parent = oldParent;
        p.Min = Vector4.Min(_nodes[sibling].Min, min);
        p.Max = Vector4.Max(_nodes[sibling].Max, max);
        p.Height = _nodes[sibling].Height + 1;
        p.Child1 = sibling;
        p.Child2 = leaf;
        _nodes[sibling].Parent = parent;
        _nodes[leaf].Parent = parent;
        if (oldParent == None) _root = parent;
        else if (_nodes[oldParent].Child1 == sibling) _nodes[oldParent].Child1 = parent;
        else _nodes[oldParent].Child2 = parent;
        Refit(parent);
    }

    private float ChildCost(int child, Vector4 min, Vector4 max)
    {
        ref var c = ref _nodes[child];
        var grown = Area(Vector4.Min(c.Min, min), Vector4.Max(c.Max, max));
        return c.IsLeaf ? grown : grown - Area(c.Min, c.Max);
    }

    private void RemoveLeaf(int leaf)
    {
        if (leaf == _root)
        {
            _root = None;
            return;
        }
        var parent = _nodes[leaf].Parent;
        var grandParent = _nodes[parent].Parent;
        var sibling = _nodes[parent].Child1 == leaf ? _nodes[parent].Child2 : _nodes[parent].Child1;
        Release(parent);
        _nodes[sibling].Parent = grandParent;
        if (grandParent == None)
        {
            _root = sibling;
            return;
        }
        if (_nodes[grandParent].Child1 == parent) _nodes[grandParent].Child1 = sibling;
        else _nodes[grandParent].Child2 = sibling;
        Refit(grandParent);
    }

    /// <summary>Walks up from <paramref name="index"/>, balancing and refitting boxes and heights.</summary>
    private void Refit(int index)
    {
        while (index != None)
        {
            index = Balance(index);
            ref var n = ref _nodes[index];
            ref var c1 = ref _nodes[n.Child1];
            ref var c2 = ref _nodes[n.Child2];
            n.Height = 1 + Math.Max(c1.Height, c2.Height);
            n.Min = Vector4.Min(c1.Min, c2.Min);
            n.Max = Vector4.Max(c1.Max, c2.Max);
            index = n.Parent;
        }
    }
}
