/*
 * Forwards the engine's pointer requests straight to raylib's global cursor calls, keeping no
 * state; moves are rounded because raylib takes whole pixels.
 */
using System.Numerics;
using static Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>The open window's pointer through raylib.</summary>
internal sealed class RaylibCursor : ICursorDevice
{
    public Vector2 Pointer => GetMousePosition();

    public void Lock() => DisableCursor();

    public void Unlock() => EnableCursor();

    public void MovePointer(Vector2 to) => SetMousePosition((int)MathF.Round(to.X), (int)MathF.Round(to.Y));
}
