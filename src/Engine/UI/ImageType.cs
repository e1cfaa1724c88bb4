namespace PrimalScope.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle (or fitted, with preserve-aspect).</summary>
    Simple,

    /// <summary>Only the part given by the fill amount and fill method, as in health bars and timers.</summary>
    Filled,
}
