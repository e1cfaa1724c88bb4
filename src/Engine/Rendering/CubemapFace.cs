namespace PrimalScope.Engine;

/// <summary>The six faces of a <see cref="Cubemap"/>, in the order OpenGL numbers them.</summary>
public enum CubemapFace
{
    PositiveX,
    NegativeX,
    PositiveY,
    NegativeY,
    PositiveZ,
    NegativeZ,
}
