namespace PrimalScope.Engine;

/// <summary>How a filled image grows as its fill amount rises.</summary>
public enum FillMethod
{
    /// <summary>From the left edge to the right (or from the right with <see cref="Image.FillOrigin"/> 1).</summary>
    Horizontal,

    /// <summary>From the bottom edge up (or from the top down with <see cref="Image.FillOrigin"/> 1).</summary>
    Vertical,

    /// <summary>A full turn about the centre, starting at <see cref="Image.FillOrigin"/> (0 bottom, 1 right, 2 top, 3 left).</summary>
    Radial360,
}
