using static Raylib_cs.Raylib;
using KeyboardKey = Raylib_cs.KeyboardKey;
using RaylibButton = Raylib_cs.MouseButton;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Reads raylib's keyboard and mouse into the input model once a frame: every <see cref="Key"/>, the three
/// mouse buttons, the pointer in window pixels, the wheel and relative motion. Captures the cursor while the
/// game asks for it (<see cref="InputState.CursorCaptured"/>) and the window has focus, and releases it otherwise.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private const int KeyCount = (int)Key.F12 + 1;
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly RaylibButton[] ButtonMap = [RaylibButton.Left, RaylibButton.Right, RaylibButton.Middle];

    private bool _captured;
    private bool _skipMotion;

    /// <summary>Whether the cursor is hidden and locked to the window right now.</summary>
    public bool CursorCaptured => _captured;

    public void Poll(InputState state)
    {
        for (var k = 1; k < KeyCount; k++)
        {
            if (IsKeyDown(KeyMap[k])) state.PressKey((Key)k);
            else state.ReleaseKey((Key)k);
        }
        for (var b = 0; b < ButtonMap.Length; b++)
        {
            if (IsMouseButtonDown(ButtonMap[b])) state.PressButton((MouseButton)b);
            else state.ReleaseButton((MouseButton)b);
        }
        UpdateCapture(state.CursorCaptured && IsWindowFocused());
        state.SetPointer(GetMousePosition());
        // Relative motion is the look: only while the cursor is captured, and not the first motion after capturing
        // or releasing, which is the jump to or from the window centre. A free cursor moving to a button turns nothing.
        var motion = GetMouseDelta();
        if (_skipMotion) _skipMotion = false;
        else if (_captured) state.AddPointerDelta(motion);
        state.AddWheel(GetMouseWheelMove());
    }

    /// <summary>Gives the cursor back to the desktop, as when the window closes.</summary>
    public void ReleaseCursor() => UpdateCapture(false);

    private void UpdateCapture(bool wanted)
    {
        if (wanted == _captured) return;
        if (wanted) DisableCursor();
        else EnableCursor();
        _captured = wanted;
        _skipMotion = true;
    }

    private static KeyboardKey[] BuildKeyMap()
    {
        var map = new KeyboardKey[KeyCount];
        for (var k = Key.A; k <= Key.Z; k++) map[(int)k] = KeyboardKey.A + (k - Key.A);
        for (var k = Key.Alpha0; k <= Key.Alpha9; k++) map[(int)k] = KeyboardKey.Zero + (k - Key.Alpha0);
        for (var k = Key.F1; k <= Key.F12; k++) map[(int)k] = KeyboardKey.F1 + (k - Key.F1);
        map[(int)Key.Space] = KeyboardKey.Space;
        map[(int)Key.Enter] = KeyboardKey.Enter;
        map[(int)Key.Escape] = KeyboardKey.Escape;
        map[(int)Key.Tab] = KeyboardKey.Tab;
        map[(int)Key.Backspace] = KeyboardKey.Backspace;
        map[(int)Key.Delete] = KeyboardKey.Delete;
        map[(int)Key.LeftShift] = KeyboardKey.LeftShift;
        map[(int)Key.RightShift] = KeyboardKey.RightShift;
        map[(int)Key.LeftControl] = KeyboardKey.LeftControl;
        map[(int)Key.RightControl] = KeyboardKey.RightControl;
        map[(int)Key.LeftAlt] = KeyboardKey.LeftAlt;
        map[(int)Key.RightAlt] = KeyboardKey.RightAlt;
        map[(int)Key.Up] = KeyboardKey.Up;
        map[(int)Key.Down] = KeyboardKey.Down;
        map[(int)Key.Left] = KeyboardKey.Left;
        map[(int)Key.Right] = KeyboardKey.Right;
        return map;
    }
}
