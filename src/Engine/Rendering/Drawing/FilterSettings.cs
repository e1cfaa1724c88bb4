namespace PrimalScope.Engine;

/// <summary>
/// A camera's colour filter for one frame: its image desaturated, pulled towards mid grey by <see cref="Contrast"/>
/// below 1, then multiplied by the tint and brightness.
/// </summary>
public readonly record struct FilterSettings(Color Tint, float Brightness, float Desaturate, float Contrast = 1f)
{
    /// <summary>True when the filter leaves every pixel as it is, so drawing can skip it.</summary>
    public bool IsIdentity => Tint == Color.White && Brightness == 1f && Desaturate <= 0f && Contrast == 1f;
}
