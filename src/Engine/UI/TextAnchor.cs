namespace PrimalScope.Engine;

/// <summary>Where a text sits in its rectangle: upper, middle or lower, and left, centre or right.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
