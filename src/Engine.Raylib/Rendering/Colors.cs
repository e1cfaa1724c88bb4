using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>Colour conversions between the engine and raylib.</summary>
internal static class Colors
{
    public static RlColor ToRaylib(Color c) => new(c.ToByte(0), c.ToByte(1), c.ToByte(2), c.ToByte(3));

    public static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
