namespace PrimalScope.Engine;

/// <summary>
/// The input model of one frame: keys and mouse buttons held, pressed this frame and released this frame,
/// the pointer in window pixels (origin top left, y down), its motion and the wheel.
/// A press and a release in the same frame count as both, so a quick tap is never lost.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.F12 + 1;
    private const int ButtonCount = 3;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _buttonHeld = new bool[ButtonCount];
    private readonly bool[] _buttonDown = new bool[ButtonCount];
    private readonly bool[] _buttonUp = new bool[ButtonCount];

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Relative pointer motion this frame in pixels, y down.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches this frame; positive away from the player.</summary>
    public float Wheel { get; private set; }

    /// <summary>Set by the game while the player aims; the backend then captures the cursor.</summary>
    public bool CursorCaptured { get; set; }

    public bool GetKey(Key key) => _held[(int)key];

    public bool GetKeyDown(Key key) => _down[(int)key];

    public bool GetKeyUp(Key key) => _up[(int)key];

    public bool GetMouseButton(MouseButton button) => _buttonHeld[(int)button];

    public bool GetMouseButtonDown(MouseButton button) => _buttonDown[(int)button];

    public bool GetMouseButtonUp(MouseButton button) => _buttonUp[(int)button];

    public bool AnyKeyDown
    {
        get
        {
            foreach (var d in _down) if (d) return true;
            foreach (var d in _buttonDown) if (d) return true;
            return false;
        }
    }

    /// <summary>
    /// The named axes: "Horizontal" and "Vertical" (A/D, W/S and arrows, -1..1), "Mouse X" and "Mouse Y"
    /// (pointer motion, a tenth per pixel, y up), "Mouse ScrollWheel" (wheel notches / 10). Unknown names read 0.
    /// </summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Mathf.Clamp(Pair(Key.D, Key.A) + Pair(Key.Right, Key.Left), -1f, 1f),
        "Vertical" => Mathf.Clamp(Pair(Key.W, Key.S) + Pair(Key.Up, Key.Down), -1f, 1f),
        "Mouse X" => PointerDelta.X * 0.1f,
        "Mouse Y" => -PointerDelta.Y * 0.1f,
        "Mouse ScrollWheel" => Wheel * 0.1f,
        _ => 0f,
    };

    /// <summary>The walk input as (sideways, forwards), each -1..1.</summary>
    public Vector2 Walk => new(GetAxis("Horizontal"), GetAxis("Vertical"));

    /// <summary>The look input as (yaw, pitch) axis values, y up.</summary>
    public Vector2 Look => new(GetAxis("Mouse X"), GetAxis("Mouse Y"));

    public void PressKey(Key key)
    {
        if (!_held[(int)key]) _down[(int)key] = true;
        _held[(int)key] = true;
    }

    public void ReleaseKey(Key key)
    {
        if (_held[(int)key]) _up[(int)key] = true;
        _held[(int)key] = false;
    }

    public void PressButton(MouseButton button)
    {
        if (!_buttonHeld[(int)button]) _buttonDown[(int)button] = true;
        _buttonHeld[(int)button] = true;
    }

    public void ReleaseButton(MouseButton button)
    {
        if (_buttonHeld[(int)button]) _buttonUp[(int)button] = true;
        _buttonHeld[(int)button] = false;
    }

    public void SetPointer(Vector2 position) => PointerPosition = position;

    public void AddPointerDelta(Vector2 delta) => PointerDelta += delta;

    public void AddWheel(float notches) => Wheel += notches;

    /// <summary>Clears the per-frame flags and motion, then lets the source report this frame.</summary>
    internal void BeginFrame(IInputSource source)
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        PointerDelta = Vector2.Zero;
        Wheel = 0f;
        source.Poll(this);
    }

    private float Pair(Key positive, Key negative) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);
}
