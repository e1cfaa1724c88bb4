using System.Runtime.InteropServices;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The rlgl calls that the binding leaves out, taken from the same native library.</summary>
internal static partial class NativeGl
{
    // Lets a depth-only clear keep the colours: clearing honours the colour write mask.
    [LibraryImport("raylib", EntryPoint = "rlColorMask")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void ColorMask(byte r, byte g, byte b, byte a);
}
