namespace PrimalScope.Engine;

/// <summary>How a canvas turns its reference resolution into window pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>The largest scale at which the whole reference rectangle fits the window (min of the two ratios).</summary>
    Fit,

    /// <summary>A blend of the width and height ratios, weighted by <see cref="Canvas.Match"/> (0 width, 1 height), taken geometrically.</summary>
    MatchWidthOrHeight,
}
