namespace PrimalScope.Engine;

/// <summary>
/// A window onto content larger than itself, such as a long list or a grid of level buttons. The viewport
/// (which carries a <see cref="RectMask"/>) clips the content; the wheel and dragging move the content within
/// its bounds. Positions run from 0 (the start: top, left) to 1 (the end: bottom, right). A drag that starts on
/// a button inside scrolls once the pointer has moved a few pixels, and that press no longer clicks.
/// </summary>
public sealed class ScrollView : Behaviour, IDragHandler, IScrollHandler
{
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartOffset;

    /// <summary>The clipping rectangle the content moves in; the scroll view's own rectangle when unset.</summary>
    public RectLayout? Viewport { get; set; }

    public RectLayout? Content { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units the content moves per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>How far the content is scrolled along each axis, 0..1; an axis whose content fits reads 0.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var range = Range();
            var offset = Offset();
            return new Vector2(range.X > 0f ? Mathf.Clamp01(offset.X / range.X) : 0f, range.Y > 0f ? Mathf.Clamp01(offset.Y / range.Y) : 0f);
        }
        set
        {
            var range = Range();
            SetOffset(new Vector2(Mathf.Clamp01(value.X), Mathf.Clamp01(value.Y)) * range);
        }
    }

    public float VerticalPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    public float HorizontalPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    /// <summary>How much of the content the viewport shows along each axis, 0..1; 1 when the content fits.</summary>
    public Vector2 VisibleFraction
    {
        get
        {
            var content = Content;
            if (content is null) return Vector2.One;
            var viewport = ViewportBox().UnitSize;
            var size = content.SizeIn(viewport);
            return new Vector2(size.X > viewport.X ? viewport.X / size.X : 1f, size.Y > viewport.Y ? viewport.Y / size.Y : 1f);
        }
    }

    /// <summary>Moves the content by <paramref name="units"/> canvas units (positive: towards the end), within its bounds.</summary>
    public void ScrollBy(Vector2 units)
    {
        if (!Horizontal) units.X = 0f;
        if (!Vertical) units.Y = 0f;
        SetOffset(Offset() + units);
    }

    bool IDragHandler.DragsAtOnce => false;

    void IDragHandler.BeginDrag(Vector2 pressPoint)
    {
        _dragStartPointer = pressPoint;
        _dragStartOffset = Offset();
    }

    void IDragHandler.Drag(Vector2 point)
    {
        var scale = ViewportBox().Scale;
        var moved = (point - _dragStartPointer) / new Vector2(MathF.Max(MathF.Abs(scale.X), 1e-6f), MathF.Max(MathF.Abs(scale.Y), 1e-6f));
        var target = _dragStartOffset - moved;
        if (!Horizontal) target.X = Offset().X;
        if (!Vertical) target.Y = Offset().Y;
        SetOffset(target);
    }

    void IDragHandler.EndDrag()
    {
    }

    void IScrollHandler.Scroll(float notches)
    {
        var units = -notches * ScrollSensitivity;
        ScrollBy(Vertical ? new Vector2(0f, units) : new Vector2(units, 0f));
    }

    private ElementBox ViewportBox() => InterfaceSystem.BoxOf(Viewport is not null ? Viewport.GameObject : GameObject);

    // How far the content's top-left corner lies above and left of the viewport's, in canvas units.
    private Vector2 Offset()
    {
        var content = Content;
        if (content is null) return Vector2.Zero;
        var viewport = ViewportBox().UnitSize;
        return -(viewport * content.AnchorMin + content.OffsetMin);
    }

    private Vector2 Range()
    {
        var content = Content;
        if (content is null) return Vector2.Zero;
        var viewport = ViewportBox().UnitSize;
        return Vector2.Max(Vector2.Zero, content.SizeIn(viewport) - viewport);
    }

    private void SetOffset(Vector2 offset)
    {
        var content = Content;
        if (content is null) return;
        var clamped = Vector2.Clamp(offset, Vector2.Zero, Range());
        content.AnchoredPosition += Offset() - clamped;
    }
}
