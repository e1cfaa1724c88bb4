namespace PrimalScope.Engine;

/// <summary>Mouse buttons; their numbers are the ones <c>Input.GetMouseButton</c> takes.</summary>
public enum MouseButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
