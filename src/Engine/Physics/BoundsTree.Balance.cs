namespace PrimalScope.Engine;

internal sealed partial class BoundsTree
{
    /// <summary>If one child of <paramref name="a"/> is more than one level taller, lifts it into a's place; returns the subtree's root.</summary>
    private int Balance(int a)
    {
        ref var na = ref _nodes[a];
        if (na.IsLeaf || na.Height < 2) return a;
        var b = na.Child1;
        var c = na.Child2;
        var balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1) return Rotate(a, c, b, second: true);
        if (balance < -1) return Rotate(a, b, c, second: false);
        return a;
    }

    /// <summary>
    /// Lifts the tall child <paramref name="up"/> above <paramref name="a"/>: a keeps its other child
    /// <paramref name="stay"/> and takes the shorter of up's children, up keeps the taller one.
    /// <paramref name="second"/> tells whether up was a's second child.
    /// </summary>
    private int Rotate(int a, int up, int stay, bool second)
    {
        ref var na = ref _nodes[a];
        ref var nu = ref _nodes[up];
        var f = nu.Child1;
        var g = nu.Child2;
        ref var nf = ref _nodes[f];
        ref var ng = ref _nodes[g];
        ref var ns = ref _nodes[stay];

        nu.Child1 = a;
        nu.Parent = na.Parent;
        na.Parent = up;
        if (nu.Parent == None) _root = up;
        else if (_nodes[nu.Parent].Child1 == a) _nodes[nu.Parent].Child1 = up;
        else _nodes[nu.Parent].Child2 = up;

        var (keep, give) = nf.Height > ng.Height ? (f, g) : (g, f);
        ref var nk = ref _nodes[keep];
        ref var nv = ref _nodes[give];
        nu.Child2 = keep;
        if (second) na.Child2 = give;
        else na.Child1 = give;
        nv.Parent = a;

        na.Min = Vector3.Min(ns.Min, nv.Min);
        na.Max = Vector3.Max(ns.Max, nv.Max);
        na.Height = 1 + Math.Max(ns.Height, nv.Height);
        nu.Min = Vector3.Min(na.Min, nk.Min);
        nu.Max = Vector3.Max(na.Max, nk.Max);
        nu.Height = 1 + Math.Max(na.Height, nk.Height);
        return up;
    }
}
