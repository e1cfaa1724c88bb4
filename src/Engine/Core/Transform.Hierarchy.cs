/*
 * Links transforms into a tree and searches it by name. SetParent changes both sides of a link,
 * the child's Parent and the parent's _children, then marks the moved branch dirty so that its
 * cached world poses are worked out again.
 */
namespace PrimalScope.Engine;

public sealed partial class Transform
{
    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the root), keeping its world pose by default.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // The walk starts at the new parent itself, so a transform is also refused as its own
        // parent.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");

        // Read before relinking, since these getters work through the current Parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.X, ps.X), SafeDivide(scale.Y, ps.Y), SafeDivide(scale.Z, ps.Z));
        }
        // MarkDirty stops at a transform that is already dirty; clearing the flag makes it go on
        // to the children.
        _dirty = false;
        MarkDirty();
        if (GameObject is not null) Activation.Refresh(GameObject);
    }

    /// <summary>The direct child with this name, or a descendant by a path such as "Body/Head"; null if none.</summary>
    public Transform? Find(string path)
    {
        // Takes the first match at each step and does not go back: with two children "Body", only
        // the first is searched for "Head".
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.Name == part && !child.IsDestroyed)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>The first descendant at any depth with this name, searching depth first; null if none.</summary>
    public Transform? FindDeep(string name)
    {
        // A child's whole branch comes before its next sibling: with children A (holding an X) and
        // X, the X inside A is returned.
        foreach (var child in _children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
            var found = child.FindDeep(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// True for the transform itself as well.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// The child keeps its Parent link, unlike in DetachForDestroy.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => _children.Remove(child);

    internal void DetachForDestroy()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    /// <summary>
    /// A parent scale near zero cannot be undone, so the world scale is kept as it is: 2 under 4
    /// gives 0.5, 2 under 0 gives 2.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
