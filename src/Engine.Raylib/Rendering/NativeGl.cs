using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The rlgl and GL calls that the binding leaves out, taken from the same native library.</summary>
internal static unsafe partial class NativeGl
{
    private const string Library = "raylib";

    // The library's GL loader keeps each GL entry point in an exported variable, filled once the window's context exists.
    private static readonly nint FinishSlot = Export("glad_glFinish"), FlushSlot = Export("glad_glFlush");

    // Lets a depth-only clear keep the colours: clearing honours the colour write mask.
    [LibraryImport(Library, EntryPoint = "rlColorMask")]
    [UnmanagedCallConv(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    public static partial void ColorMask(byte r, byte g, byte b, byte a);

    /// <summary>
    /// Waits until the GL has carried out every command given so far, pixels included (a software renderer only
    /// queues draws until then); does nothing when the library offers no such call or no context is open yet.
    /// </summary>
    public static void Finish() => Call(FinishSlot);

    /// <summary>Starts carrying out the commands given so far without waiting for them; does nothing when it cannot, as <see cref="Finish"/>.</summary>
    public static void Flush() => Call(FlushSlot);

    // Kept out of its callers so that the compiler makes the native call directly: inlined into some of them, the call
    // went through a stub that the runtime builds at the call's first run, which was in the first level frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Call(nint slot)
    {
        if (slot == 0) return;
        var function = *(delegate* unmanaged[Cdecl]<void>*)slot;
        if (function != null) function();
    }

    private static nint Export(string name) =>
        NativeLibrary.TryLoad(Library, typeof(NativeGl).Assembly, null, out var library) && NativeLibrary.TryGetExport(library, name, out var address)
            ? address
            : 0;
}
