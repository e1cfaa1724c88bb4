/*
 * Forwards static input queries to the current engine's InputState and stores nothing itself, so
 * answers change when BeginFrame polls the source.
 */
namespace PrimalScope.Engine;

/// <summary>The running engine's input model for this frame.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on every access, so a change of current engine takes effect at once.
    /// </summary>
    private static InputState State => GameEngine.Current.Input;

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    /// <summary>
    /// The cast is unchecked; numbers outside 0 to 2 throw when InputState indexes its arrays.
    /// </summary>
    public static bool GetMouseButton(int button) => State.GetMouseButton((MouseButton)button);

    public static bool GetMouseButtonDown(int button) => State.GetMouseButtonDown((MouseButton)button);

    public static bool GetMouseButtonUp(int button) => State.GetMouseButtonUp((MouseButton)button);

    /// <summary>See <see cref="InputState.GetAxis"/> for the names.</summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>
    /// Unscaled: 2 notches read 2 here but 0.2 through GetAxis.
    /// </summary>
    public static float MouseScrollDelta => State.Wheel;

    /// <summary>
    /// Counts mouse buttons too, but not keys merely still held.
    /// </summary>
    public static bool AnyKeyDown => State.AnyKeyDown;

    /// <summary>
    /// BeginFrame leaves this alone, so it lasts until set again.
    /// </summary>
    public static bool CursorCaptured
    {
        get => State.CursorCaptured;
        set => State.CursorCaptured = value;
    }
}
