using static Raylib_cs.Raylib;
using KeyboardKey = Raylib_cs.KeyboardKey;
using RaylibButton = Raylib_cs.MouseButton;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Reads raylib's keyboard and mouse into the input model once a frame: every <see cref="Key"/>, the three
/// mouse buttons, the pointer in window pixels, the wheel and relative motion. Every press and release since the
/// last frame counts, in order, even one that was over before the frame began: keys through raylib's queue of
/// pressed keys, buttons through <see cref="GlfwButtonEvents"/>. Captures the cursor while the game asks for it
/// (<see cref="InputState.CursorCaptured"/>) and the window has focus, and releases it otherwise.
/// </summary>
public sealed class DesktopInput : IInputSource
{
    private const int KeyCount = (int)Key.F12 + 1;
    private static readonly KeyboardKey[] KeyMap = BuildKeyMap();
    private static readonly Key[] KeyOfRaylib = BuildReverseMap();
    private static readonly RaylibButton[] ButtonMap = [RaylibButton.Left, RaylibButton.Right, RaylibButton.Middle];

    private readonly bool[] _pressedSinceLastFrame = new bool[KeyCount];
    private readonly CursorCapture _capture = new(new RaylibCursor());
    private bool _skipMotion;

    /// <summary>Whether the cursor is hidden and locked to the window right now.</summary>
    public bool CursorCaptured => _capture.Captured;

    /// <summary>Starts recording every mouse button change of the open window; says in the log when it cannot.</summary>
    public static void CatchEveryClick(EngineLog log)
    {
        if (GlfwButtonEvents.TryInstall() is { } problem)
            log.Info($"Input: mouse buttons are read once a frame, so a click shorter than a frame may be missed ({problem})");
    }

    public void Poll(InputState state)
    {
        PollKeys(state);
        PollButtons(state);
        UpdateCapture(state.CursorCaptured && IsWindowFocused());
        state.SetPointer(GetMousePosition());
        // Relative motion is the look: only while the cursor is captured, and not the first motion after capturing
        // or releasing, which is the jump to or from the window centre. A free cursor moving to a button turns nothing.
        var motion = GetMouseDelta();
        if (_skipMotion) _skipMotion = false;
        else if (_capture.Captured) state.AddPointerDelta(motion);
        state.AddWheel(GetMouseWheelMove());
    }

    private void PollKeys(InputState state)
    {
        Array.Clear(_pressedSinceLastFrame);
        for (var code = GetKeyPressed(); code != 0; code = GetKeyPressed())
            if ((uint)code < (uint)KeyOfRaylib.Length && KeyOfRaylib[code] != Key.None) _pressedSinceLastFrame[(int)KeyOfRaylib[code]] = true;
        for (var k = 1; k < KeyCount; k++)
        {
            var key = (Key)k;
            if (_pressedSinceLastFrame[k])
            {
                // Still held from before: it was let go and pressed again between the frames.
                if (state.GetKey(key)) state.ReleaseKey(key);
                state.PressKey(key);
            }
            // Then where it stands now: a press already released again counts as both.
            if (IsKeyDown(KeyMap[k])) state.PressKey(key);
            else state.ReleaseKey(key);
        }
    }

    private static void PollButtons(InputState state)
    {
        while (GlfwButtonEvents.TryTake(out var button, out var pressed))
        {
            if ((uint)button >= (uint)ButtonMap.Length) continue;
            if (pressed) state.PressButton((MouseButton)button);
            else state.ReleaseButton((MouseButton)button);
        }
        // Where each button stands now, which also covers a release the window missed (focus lost while held).
        for (var b = 0; b < ButtonMap.Length; b++)
        {
            if (IsMouseButtonDown(ButtonMap[b])) state.PressButton((MouseButton)b);
            else state.ReleaseButton((MouseButton)b);
        }
    }

    /// <summary>Gives the cursor back to the desktop, as when the window closes.</summary>
    public void ReleaseCursor() => UpdateCapture(false);

    private void UpdateCapture(bool wanted)
    {
        if (_capture.Update(wanted)) _skipMotion = true;
    }

    private static Key[] BuildReverseMap()
    {
        // raylib's key codes run below 512.
        var reverse = new Key[512];
        for (var k = 1; k < KeyCount; k++)
            reverse[(int)KeyMap[k]] = (Key)k;
        return reverse;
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
