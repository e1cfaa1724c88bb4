namespace PrimalScope.Engine;

/// <summary>An element that the mouse wheel scrolls while the pointer is over it.</summary>
internal interface IScrollHandler
{
    /// <summary><paramref name="notches"/> of the wheel this frame, positive away from the player.</summary>
    void Scroll(float notches);
}
