namespace PrimalScope.Engine;

public sealed partial class HeadlessHost
{
    /// <summary>
    /// Clicks an interface element as a player would: the pointer goes to the centre of the element's rectangle
    /// and the left button goes down in the next frame and up in the one after; both frames are stepped. Whatever
    /// lies on top at that point gets the click, and an inactive or hidden element gets nothing.
    /// </summary>
    public void Click(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        ClickAt(ElementCenter(element));
    }

    /// <inheritdoc cref="Click(GameObject)"/>
    public void Click(Component element)
    {
        ArgumentNullException.ThrowIfNull(element);
        Click(element.GameObject);
    }

    /// <summary>Clicks at a window point (pixels, origin top left), stepping the press and the release frame.</summary>
    public void ClickAt(Vector2 point)
    {
        Input.PlacePointer(point);
        Input.ClickButton(MouseButton.Left);
        Step(2);
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, moves the pointer to <paramref name="to"/> over <paramref name="steps"/>
    /// frames and releases there (window pixels): one frame for the press, one per step, one for the release.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        steps = Math.Max(1, steps);
        Input.PlacePointer(from);
        Input.PressButton(MouseButton.Left);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Input.PlacePointer(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Input.ReleaseButton(MouseButton.Left);
        Step();
    }

    /// <summary>Drags a slider's handle (or its current value point) to the point of the track at <paramref name="fraction"/> (0 left, 1 right).</summary>
    public void DragSlider(Slider slider, float fraction)
    {
        var track = slider.Track();
        var from = slider.HandleRect is not null ? ElementCenter(slider.HandleRect.GameObject) : track.ToWindow(new Vector2(slider.NormalizedValue, 0.5f));
        Drag(from, track.ToWindow(new Vector2(Mathf.Clamp01(fraction), 0.5f)));
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> (positive away from the player) with the pointer over an element; steps one frame.</summary>
    public void Scroll(GameObject over, float notches)
    {
        Input.PlacePointer(ElementCenter(over));
        Input.Scroll(notches);
        Step();
    }

    /// <summary>The centre of an element's rectangle in window pixels.</summary>
    public Vector2 ElementCenter(GameObject element) => InterfaceSystem.BoxOf(element).Center;

    /// <summary>The topmost graphic that catches the pointer at a window point, or null: what a click there would reach.</summary>
    public Graphic? GraphicAt(Vector2 point) => Engine.Interface.TopGraphicAt(point);
}
