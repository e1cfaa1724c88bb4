namespace PrimalScope.Engine;

/// <summary>
/// Input for tests: actions queued now are reported at the start of the next frame, in the order given.
/// A tap presses in the next frame and releases in the one after.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Queue<Action<InputState>> _next = new();
    private readonly Queue<Action<InputState>> _afterNext = new();

    public void Press(Key key) => _next.Enqueue(s => s.PressKey(key));

    public void Release(Key key) => _next.Enqueue(s => s.ReleaseKey(key));

    public void Tap(Key key)
    {
        Press(key);
        _afterNext.Enqueue(s => s.ReleaseKey(key));
    }

    public void PressButton(MouseButton button) => _next.Enqueue(s => s.PressButton(button));

    public void ReleaseButton(MouseButton button) => _next.Enqueue(s => s.ReleaseButton(button));

    public void ClickButton(MouseButton button)
    {
        PressButton(button);
        _afterNext.Enqueue(s => s.ReleaseButton(button));
    }

    /// <summary>Moves the pointer by a relative amount (look input).</summary>
    public void MovePointer(Vector2 delta) => _next.Enqueue(s =>
    {
        s.AddPointerDelta(delta);
        s.SetPointer(s.PointerPosition + delta);
    });

    /// <summary>Places the pointer at a window position without reporting motion.</summary>
    public void PlacePointer(Vector2 position) => _next.Enqueue(s => s.SetPointer(position));

    public void Scroll(float notches) => _next.Enqueue(s => s.AddWheel(notches));

    public void Poll(InputState state)
    {
        var count = _next.Count;
        for (var i = 0; i < count; i++) _next.Dequeue()(state);
        while (_afterNext.Count > 0) _next.Enqueue(_afterNext.Dequeue());
    }
}
