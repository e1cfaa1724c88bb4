namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    // One walk at a time (queries never nest), so a shared stack grown with the tree's height is enough.
    private int[] _stack = new int[64];
    private float[] _entries = new float[64];

    /// <summary>
    /// Walks the boxes the ray reaches within <paramref name="maxDistance"/>, the nearer child first, handing
    /// each leaf to <paramref name="visitor"/>; a visitor that shortens the distance prunes farther boxes.
    /// </summary>
    public void Raycast<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        if (_root == None) return;
        EnsureStack();
        var inv = new Vector3(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        var stack = _stack;
        var entries = _entries;
        var t = Entry(in _nodes[_root], origin, inv);
        if (t > maxDistance) return;
        stack[0] = _root;
        entries[0] = t;
        var sp = 1;
        while (sp > 0)
        {
            sp--;
            if (entries[sp] > maxDistance) continue;
            ref var n = ref _nodes[stack[sp]];
            if (n.IsLeaf)
            {
                visitor.Visit(n.Item!, ref maxDistance);
                continue;
            }
            int near = n.Child1, far = n.Child2;
            var tNear = Entry(in _nodes[near], origin, inv);
            var tFar = Entry(in _nodes[far], origin, inv);
            if (tNear > tFar)
            {
                (near, far) = (far, near);
                (tNear, tFar) = (tFar, tNear);
            }
            if (tFar <= maxDistance)
            {
                stack[sp] = far;
                entries[sp++] = tFar;
            }
            if (tNear <= maxDistance)
            {
                stack[sp] = near;
                entries[sp++] = tNear;
            }
        }
    }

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
        _entries = new float[needed * 2];
    }

    /// <summary>1/d, with a huge finite stand-in for 0 so a box face level with the origin gives 0, not NaN.</summary>
    private static float Inverse(float d) => MathF.Abs(d) > 1e-20f ? 1f / d : 1e20f;

    /// <summary>Where the ray enters the box (0 if it starts inside), or infinity if it misses.</summary>
    private static float Entry(in Node n, Vector3 origin, Vector3 inv)
    {
        var a = (n.Min - origin) * inv;
        var b = (n.Max - origin) * inv;
        var lo = Vector3.Min(a, b);
        var hi = Vector3.Max(a, b);
        var tMin = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        var tMax = MathF.Min(MathF.Min(hi.X, hi.Y), hi.Z);
        return tMin <= tMax ? tMin : float.PositiveInfinity;
    }
}
