/*
 * Converts engine colours, channel by channel, into raylib's byte colours.
 */
namespace PrimalScope.Engine.Raylib.Interface;

internal static class InterfaceColors
{
    public static Raylib_cs.Color ToRaylib(Color c) => new(c.ToByte(0), c.ToByte(1), c.ToByte(2), c.ToByte(3));
}
