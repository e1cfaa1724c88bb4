namespace PrimalScope.Engine;

/// <summary>A camera's colour filter for one frame: its image multiplied by the tint and brightness, after desaturating.</summary>
public readonly record struct FilterSettings(Color Tint, float Brightness, float Desaturate)
{
    /// <summary>True when the filter leaves every pixel as it is, so drawing can skip it.</summary>
    public bool IsIdentity => Tint == Color.White && Brightness == 1f && Desaturate <= 0f;
}
