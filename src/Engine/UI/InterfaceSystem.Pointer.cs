using System.Drawing;

namespace PrimalScope.Engine;

internal sealed partial class InterfaceSystem
{
    /// <summary>Window pixels the pointer must move while pressed before a scroll view takes over the press.</summary>
    public const float DragThreshold = 8f;

    private Selectable? _hovered;
    private Selectable? _pressed;
    private IDragHandler? _dragTarget;
    private bool _holding;
    private bool _dragging;
    private Vector2 _pressPoint;

    /// <summary>The graphic the pointer reached this frame: the topmost raycast target under it, or null.</summary>
    public Graphic? PointerTarget { get; private set; }

    /// <summary>
    /// Every frame, before the every-frame step: hover, press, drag, release and wheel go to the topmost element
    /// under the pointer that accepts them (the nearest pressable, draggable or scrollable element at or above the
    /// topmost raycast-target graphic). A click is a press and a release on the same element. While the game
    /// captures the cursor the interface gets no pointer. Allocates nothing.
    /// </summary>
    public void ProcessPointer(InputState input)
    {
        var point = input.PointerPosition;
        var top = input.CursorCaptured || _canvases.Count == 0 ? null : TopGraphicAt(point);
        PointerTarget = top;
        var hovered = top is null ? null : FindUp<Selectable>(top.GameObject);
        if (hovered != _hovered)
        {
            if (Usable(_hovered)) _hovered!.SetHovered(false);
            _hovered = hovered;
            if (hovered is not null) hovered.SetHovered(true);
        }
        if (input.GetMouseButtonDown(MouseButton.Left)) Press(top, hovered, point);
        if (_holding) Hold(point);
        if (input.GetMouseButtonUp(MouseButton.Left) || (_holding && !input.GetMouseButton(MouseButton.Left))) Release(hovered);
        if (input.Wheel != 0f && top is not null)
        {
            var scroller = FindUp<IScrollHandler>(top.GameObject);
            if (scroller is not null) scroller.Scroll(input.Wheel);
        }
    }

    /// <summary>The topmost enabled graphic with raycast target on under a window point, or null.</summary>
    public Graphic? TopGraphicAt(Vector2 point)
    {
        var hit = new HitTest { Point = point };
        Walk(ref hit);
        return hit.Top;
    }

    private void Press(Graphic? top, Selectable? hovered, Vector2 point)
    {
        _holding = true;
        _dragging = false;
        _pressPoint = point;
        _pressed = hovered;
        if (hovered is not null) hovered.Press();
        _dragTarget = top is null ? null : FindUp<IDragHandler>(top.GameObject);
        if (_dragTarget is not null && _dragTarget.DragsAtOnce) BeginDrag();
    }

    private void Hold(Vector2 point)
    {
        if (_dragTarget is null || !Usable((Behaviour)_dragTarget)) return;
        if (!_dragging)
        {
            if (Vector2.Distance(point, _pressPoint) < DragThreshold) return;
            BeginDrag();
        }
        _dragTarget.Drag(point);
    }

    private void BeginDrag()
    {
        _dragging = true;
        if (_pressed is not null && !ReferenceEquals(_pressed, _dragTarget))
        {
            // The press turned into a scroll: the button under it must not click on release.
            if (Usable(_pressed)) _pressed.Release(click: false);
            _pressed = null;
        }
        _dragTarget!.BeginDrag(_pressPoint);
    }

    private void Release(Selectable? hovered)
    {
        if (_dragging && _dragTarget is not null && Usable((Behaviour)_dragTarget)) _dragTarget.EndDrag();
        if (Usable(_pressed)) _pressed!.Release(click: ReferenceEquals(_pressed, hovered));
        _pressed = null;
        _dragTarget = null;
        _holding = false;
        _dragging = false;
    }

    private static bool Usable(Behaviour? b) => b is not null && b.IsActiveAndEnabled;

    // The nearest enabled handler at or above the hit object, within its canvas.
    private static T? FindUp<T>(GameObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            var isCanvas = false;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is T handler && c is Behaviour b && b.IsActiveAndEnabled) return handler;
                isCanvas |= c is Canvas;
            }
            if (isCanvas) return null;
        }
        return null;
    }

    private struct HitTest : IElementVisitor
    {
        public Vector2 Point;
        public Graphic? Top;

        public void Visit(Graphic graphic, in ElementBox box, in RectangleF clip)
        {
            if (graphic.RaycastTarget && clip.Contains(Point.X, Point.Y) && box.Contains(Point)) Top = graphic;
        }
    }
}
