namespace PrimalScope.Engine;

/// <summary>How a material is drawn.</summary>
public enum ShadingKind
{
    /// <summary>Opaque, lit by the sun and the ambient light, fogged.</summary>
    Lit,

    /// <summary>Opaque, the colour as it is (texture × colour × vertex colour), fogged.</summary>
    Unlit,

    /// <summary>Lit and alpha blended, drawn after everything opaque from back to front, without writing depth.</summary>
    Transparent,

    /// <summary>A sky: a gradient ("_SkyColor", "_HorizonColor", "_GroundColor") or a cube map ("_Cube") around the camera.</summary>
    Sky,

    /// <summary>
    /// Opaque and unfogged, a heat picture: white-yellow where the surface faces the camera near the middle of its
    /// renderer, cooling through orange to red towards the rims and the ends; the texture × colour's red and green
    /// say how warm the surface is (a dark purple part stays cold).
    /// </summary>
    Heat,
}
