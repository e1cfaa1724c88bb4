using System.Numerics;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>The window's pointer as raylib exposes it: where raylib believes it is, locking and moving it.</summary>
internal interface ICursorDevice
{
    /// <summary>Where raylib believes the pointer is, in window pixels.</summary>
    Vector2 Pointer { get; }

    /// <summary>Hides the pointer and holds it in the window (raylib then reports the window centre).</summary>
    void Lock();

    /// <summary>Shows the pointer again (raylib then reports the window centre).</summary>
    void Unlock();

    /// <summary>Tells raylib the pointer is at <paramref name="to"/> and moves it there when the window has focus.</summary>
    void MovePointer(Vector2 to);
}
