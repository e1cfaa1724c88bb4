namespace PrimalScope.Engine;

/// <summary>
/// The parked clones of one pooled template. A destroyed clone is switched off and kept here instead of being thrown
/// away; the next clone of the template revives it: names, flags, poses and every plain field of every component are
/// set back to the template's, and it wakes, enables and starts again as a fresh clone would. Nothing is allocated
/// for a revived clone, so shots, cases and effects cost no garbage in steady play.
/// </summary>
internal sealed class ClonePool
{
    private readonly GameObject[] _templateNodes;
    private readonly int[] _parents;
    private readonly Stack<GameObject> _parked = new();

    public ClonePool(GameObject template)
    {
        var nodes = new List<GameObject>();
        var parents = new List<int>();
        Collect(template, -1, nodes, parents);
        _templateNodes = [.. nodes];
        _parents = [.. parents];
        // Resolved now, while the scene is built, not on the first shot.
        foreach (var node in _templateNodes)
            foreach (var c in node.Components)
                if (c is not Transform) FieldRestorer.Prepare(c);
    }

    /// <summary>Remembers the nodes of a fresh clone, in the template's order, so it can be parked and revived.</summary>
    public void Adopt(GameObject clone)
    {
        var nodes = new List<GameObject>(_templateNodes.Length);
        Collect(clone, -1, nodes, null);
        clone.PoolNodes = [.. nodes];
        clone.PooledBy = this;
    }

    /// <summary>
    /// Switches <paramref name="clone"/> off and keeps it, reading as destroyed, with its delayed calls and pending
    /// destruction dropped. False when the game has changed its shape (a child or component added or taken away): such
    /// a clone is destroyed as usual.
    /// </summary>
    public bool TryPark(GameObject clone, List<(EngineObject Target, double Due)> pendingDestroys)
    {
        var nodes = clone.PoolNodes!;
        if (!SameShape(nodes)) return false;
        clone.Transform.DetachForDestroy();
        foreach (var node in nodes) Activation.DisableAll(node);
        foreach (var node in nodes)
        {
            var components = node.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Behaviour b) node.Engine.Scheduler.Forget(b);
                components[c].IsDestroyed = true;
            }
            node.IsDestroyed = true;
            node.ActiveInHierarchy = false;
        }
        for (var i = pendingDestroys.Count - 1; i >= 0; i--)
            if (Owns(nodes, pendingDestroys[i].Target)) pendingDestroys.RemoveAt(i);
        _parked.Push(clone);
        return true;
    }

    /// <summary>A parked clone set back to the template's state, not yet woken; null when none is parked.</summary>
    public GameObject? TryRevive(ObjectRegistry objects)
    {
        if (!_parked.TryPop(out var clone)) return null;
        var nodes = clone.PoolNodes!;
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            var source = _templateNodes[i];
            node.ReviveFrom(source);
            objects.Register(node);
            var components = node.Components;
            for (var c = 1; c < components.Count; c++)
            {
                var original = source.Components[c];
                var copy = components[c];
                FieldRestorer.Restore(original, copy);
                copy.ResetForReuse(original);
            }
        }
        clone.SetTemplateFlag(false);
        return clone;
    }

    private bool SameShape(GameObject[] nodes)
    {
        for (var i = 0; i < nodes.Length; i++)
        {
            var node = nodes[i];
            var source = _templateNodes[i];
            if (node.IsDestroyed || node.Transform.ChildCount != source.Transform.ChildCount || node.Components.Count != source.Components.Count) return false;
            if (i > 0 && node.Transform.Parent != nodes[_parents[i]].Transform) return false;
            for (var c = 0; c < node.Components.Count; c++)
                if (node.Components[c].GetType() != source.Components[c].GetType()) return false;
        }
        return true;
    }

    private static bool Owns(GameObject[] nodes, EngineObject target)
    {
        var go = target as GameObject ?? (target as Component)?.GameObject;
        return go is not null && Array.IndexOf(nodes, go) >= 0;
    }

    private static void Collect(GameObject node, int parent, List<GameObject> nodes, List<int>? parents)
    {
        var index = nodes.Count;
        nodes.Add(node);
        parents?.Add(parent);
        var t = node.Transform;
        for (var i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i).GameObject, index, nodes, parents);
    }
}
