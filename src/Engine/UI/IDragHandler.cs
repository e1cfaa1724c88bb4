namespace PrimalScope.Engine;

/// <summary>An element that follows the pointer while the left button is held (sliders, scroll views).</summary>
internal interface IDragHandler
{
    /// <summary>True: the drag starts with the press. False: only once the pointer has moved a few pixels, which cancels the press of a button underneath.</summary>
    bool DragsAtOnce { get; }

    /// <summary>The drag starts; <paramref name="pressPoint"/> is where the button went down, in window pixels.</summary>
    void BeginDrag(Vector2 pressPoint);

    /// <summary>The pointer is at <paramref name="point"/> (window pixels) while the drag goes on.</summary>
    void Drag(Vector2 point);

    void EndDrag();
}
