namespace PrimalScope.Engine;

/// <summary>
/// The broad phase: a bounding-volume tree over the colliders' world boxes, each leaf box grown by a small
/// margin so that small movements need no update. A tree rather than a uniform grid because the game's
/// colliders range from rifle cases to cliffs and houses over an open terrain: a grid's single cell size
/// fits neither, while the tree adapts to any mix of sizes and densities and a ray visits about log n nodes
/// per collider it passes. Insertion picks the sibling that grows the tree's surface least and rotations
/// keep it balanced (AVL-style), so its height stays near log2 n however colliders come and go.
/// </summary>
internal sealed partial class BoundsTree
{
    private const int None = -1;
    private const float Margin = 0.1f;

    private Node[] _nodes = new Node[64];
    private int _root = None;
    private int _free = None;
    private int _used;

    private struct Node
    {
        public Vector3 Min;
        public int Parent; // the next free node while on the free list
        public Vector3 Max;
        public int Height;
        public int Child1;
        public int Child2;
        public Collider? Item;

        public readonly bool IsLeaf => Child1 == None;
    }

    /// <summary>The root's height; a single leaf is 0.</summary>
    public int Height => _root == None ? 0 : _nodes[_root].Height;

    public int Insert(Collider item, Bounds bounds)
    {
        var leaf = Allocate();
        ref var node = ref _nodes[leaf];
        node.Min = bounds.Min - new Vector3(Margin);
        node.Max = bounds.Max + new Vector3(Margin);
        node.Item = item;
        node.Height = 0;
        InsertLeaf(leaf);
        return leaf;
    }

    public void Remove(int leaf)
    {
        RemoveLeaf(leaf);
        Release(leaf);
    }

    /// <summary>Refits a leaf whose box moved; leaves the tree alone while the box stays within the leaf's margin.</summary>
    public void Move(int leaf, Bounds bounds)
    {
        ref var node = ref _nodes[leaf];
        var min = bounds.Min;
        var max = bounds.Max;
        if (Vector3.Min(min, node.Min) == node.Min && Vector3.Max(max, node.Max) == node.Max) return;
        RemoveLeaf(leaf);
        node = ref _nodes[leaf];
        node.Min = min - new Vector3(Margin);
        node.Max = max + new Vector3(Margin);
        InsertLeaf(leaf);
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

    private static float Area(Vector3 min, Vector3 max)
    {
        var d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private void InsertLeaf(int leaf)
    {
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
            var combined = Area(Vector3.Min(n.Min, min), Vector3.Max(n.Max, max));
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
        p.Min = Vector3.Min(_nodes[sibling].Min, min);
        p.Max = Vector3.Max(_nodes[sibling].Max, max);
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

    private float ChildCost(int child, Vector3 min, Vector3 max)
    {
        ref var c = ref _nodes[child];
        var grown = Area(Vector3.Min(c.Min, min), Vector3.Max(c.Max, max));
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
            n.Min = Vector3.Min(c1.Min, c2.Min);
            n.Max = Vector3.Max(c1.Max, c2.Max);
            index = n.Parent;
        }
    }
}
