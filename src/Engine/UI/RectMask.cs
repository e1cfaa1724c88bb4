namespace PrimalScope.Engine;

/// <summary>
/// Clips the drawing and the pointer hits of everything below its object to the object's rectangle (the
/// axis-aligned bounds when rotated). A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Behaviour
{
}
