namespace PrimalScope.Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,

    /// <summary>Bilinear with mipmaps, for textures seen at a distance (walls, roofs).</summary>
    Trilinear,

    /// <summary>
    /// Bilinear within the nearest mipmap: half trilinear's samples, for a faint texture over much of the view (the
    /// ground's grain), where the step between mipmaps does not show.
    /// </summary>
    BilinearMipmapped,
}
