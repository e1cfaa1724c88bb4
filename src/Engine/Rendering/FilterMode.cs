namespace PrimalScope.Engine;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,

    /// <summary>Bilinear with mipmaps, for textures seen at a distance (terrain, bark).</summary>
    Trilinear,
}
