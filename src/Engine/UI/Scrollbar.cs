namespace PrimalScope.Engine;

/// <summary>
/// A vertical bar beside a <see cref="ScrollView"/>: its handle shows how much of the content is in view and where,
/// and pressing or dragging along the bar scrolls the view there. Hidden while the content fits. Allocates nothing.
/// </summary>
public sealed class Scrollbar : Behaviour, IDragHandler
{
    /// <summary>The view the bar shows and moves.</summary>
    public ScrollView? Target { get; set; }

    /// <summary>The handle, a child stretched across the bar's width; the bar sets its vertical anchors.</summary>
    public RectLayout? Handle { get; set; }

    private float _grab;

    bool IDragHandler.DragsAtOnce => true;

    protected internal override void LateUpdate()
    {
        if (Target == null || Handle == null) return;
        var shown = Target.VisibleFraction.Y;
        Handle.GameObject.SetActive(shown < 1f);
        if (shown >= 1f) return;
        var top = Target.VerticalPosition * (1f - shown);
        Handle.AnchorMin = new Vector2(0f, top);
        Handle.AnchorMax = new Vector2(1f, top + shown);
    }

    void IDragHandler.BeginDrag(Vector2 pressPoint)
    {
        if (Target == null || Handle == null) return;
        // Pressed on the handle, it keeps its place under the pointer; pressed beside it, its middle jumps there.
        var at = Along(pressPoint);
        var shown = Target.VisibleFraction.Y;
        var top = Target.VerticalPosition * (1f - shown);
        _grab = at >= top && at <= top + shown ? at - top : shown * 0.5f;
        MoveTo(at);
    }

    void IDragHandler.Drag(Vector2 point) => MoveTo(Along(point));

    void IDragHandler.EndDrag()
    {
    }

    private float Along(Vector2 window) => InterfaceSystem.BoxOf(GameObject).ToFraction(window).Y;

    private void MoveTo(float at)
    {
        if (Target == null) return;
        var free = 1f - Target.VisibleFraction.Y;
        if (free > 0f) Target.VerticalPosition = Mathf.Clamp01((at - _grab) / free);
    }
}
