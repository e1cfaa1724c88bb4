namespace PrimalScope.Engine;

/// <summary>
/// A screen effect on the camera of its object: while enabled, the camera's image is multiplied by
/// <see cref="Tint"/> and <see cref="Brightness"/> (the thermal view). Cameras drawn later are not affected.
/// </summary>
public sealed class ColorFilter : Behaviour
{
    /// <summary>Multiplies each pixel's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the tinted colour; 1 leaves it as it is.</summary>
    public float Brightness { get; set; } = 1f;

    /// <summary>0 keeps the colours, 1 turns the image to grey before tinting (a heat image reads as one hue).</summary>
    public float Desaturate { get; set; }

    /// <summary>1 keeps the contrast; lower values pull every pixel towards mid grey before tinting (a flat, washed-out picture).</summary>
    public float Contrast { get; set; } = 1f;
}
