namespace PrimalScope.Engine;

/// <summary>
/// The rectangle of an interface element relative to its parent's rectangle, in canvas units with y down.
/// Anchors are fractions of the parent's rectangle ((0, 0) top left, (1, 1) bottom right); equal anchors pin the
/// element to a point, spread anchors stretch it. <see cref="AnchoredPosition"/> moves the pivot away from the
/// anchors' reference point (+y moves down), <see cref="SizeDelta"/> is the size beyond the anchors' span.
/// The element's scale is the object's <see cref="Transform.LocalScale"/> (x and y), applied about the pivot,
/// so scale tweens on the transform act on the element; rotation is <see cref="Rotation"/>. It has no enabled
/// flag: a layout is data, and hiding an element is done on its object or its graphic.
/// </summary>
public sealed class RectLayout : Component
{
    /// <summary>Top-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the element rotates and scales about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Canvas units from the anchors' reference point to the pivot.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Canvas units added to the span between the anchors; the size itself when the anchors meet.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Degrees, clockwise on screen, about the pivot.</summary>
    public float Rotation { get; set; }

    /// <summary>Sets both anchors to one point of the parent.</summary>
    public Vector2 Anchor
    {
        set
        {
            AnchorMin = value;
            AnchorMax = value;
        }
    }

    /// <summary>Canvas units from the top-left anchor to the element's top-left corner.</summary>
    public Vector2 OffsetMin => AnchoredPosition - SizeDelta * Pivot;

    /// <summary>Canvas units from the bottom-right anchor to the element's bottom-right corner.</summary>
    public Vector2 OffsetMax => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);

    /// <summary>Places the corners directly: top-left corner at <paramref name="min"/> from the top-left anchor, bottom-right at <paramref name="max"/> from the bottom-right one.</summary>
    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Stretches over the whole parent, inset by the given canvas units on each side.</summary>
    public void Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(left, top), new Vector2(-right, -bottom));
    }

    /// <summary>Width and height in canvas units inside a parent of <paramref name="parentSize"/> canvas units.</summary>
    public Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    /// <summary>Where the element lies in the window right now (worked out from the canvas down, not cached).</summary>
    public ElementBox WindowBox => InterfaceSystem.BoxOf(GameObject);

    /// <summary>This element's box inside its parent's box.</summary>
    public ElementBox Place(in ElementBox parent)
    {
        var span = parent.UnitSize * (AnchorMax - AnchorMin);
        var topLeft = -parent.Pivot * parent.UnitSize + parent.UnitSize * AnchorMin;
        var pivotInParent = topLeft + span * Pivot + AnchoredPosition;
        var position = parent.Position + ElementBox.Rotate(pivotInParent * parent.Scale, parent.Rotation);
        var local = Transform.LocalScale;
        return new ElementBox(position, span + SizeDelta, parent.Scale * new Vector2(local.X, local.Y), Pivot,
            parent.Rotation + Rotation);
    }
}
