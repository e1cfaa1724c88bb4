using System.Numerics;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Locks the pointer while aiming and frees it where it was before. Letting it go puts the real pointer back at the
/// spot it was locked from (the window layer does that itself when the window loses focus, and ignores any move
/// asked for until the focus is back) while raylib reports the window centre; told nothing, the game would take a
/// click on the button under the shown pointer as a click on whatever lies at the centre.
/// </summary>
internal sealed class CursorCapture(ICursorDevice device)
{
    private Vector2 _lockedFrom;

    /// <summary>Whether the pointer is hidden and held right now.</summary>
    public bool Captured { get; private set; }

    /// <summary>Locks or frees the pointer; returns whether that changed anything.</summary>
    public bool Update(bool wanted)
    {
        if (wanted == Captured) return false;
        if (wanted)
        {
            _lockedFrom = device.Pointer;
            device.Lock();
        }
        else
        {
            device.Unlock();
            device.MovePointer(_lockedFrom);
        }
        Captured = wanted;
        return true;
    }
}
