namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    // One walk at a time (queries never nest), so a shared stack grown with the tree's height is enough.
    private int[] _stack = new int[64];

    /// <summary>Appends every collider whose (margin-grown) box meets <paramref name="bounds"/>.</summary>
    public void Query(Bounds bounds, List<Collider> results)
    {
        if (_root == None) return;
        EnsureStack();
        var min = bounds.Min;
        var max = bounds.Max;
        var stack = _stack;
        stack[0] = _root;
        var sp = 1;
        while (sp > 0)
        {
            ref var n = ref _nodes[stack[--sp]];
            if (n.Min.X > max.X || n.Min.Y > max.Y || n.Min.Z > max.Z || n.Max.X < min.X || n.Max.Y < min.Y || n.Max.Z < min.Z) continue;
            if (n.IsLeaf)
            {
                results.Add(n.Item!);
                continue;
            }
            stack[sp++] = n.Child1;
            stack[sp++] = n.Child2;
        }
    }

    /// <summary>A depth-first walk holds at most one pending sibling per level.</summary>
    private void EnsureStack()
    {
        var needed = Height + 2;
        if (_stack.Length >= needed) return;
        _stack = new int[needed * 2];
    }
}
