using System.Runtime.InteropServices;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Every mouse button change in the order the window system reported it. raylib keeps only the latest state of a
/// button between two frames, so a click whose press and release arrive together (a touchpad tap, a click on a slow
/// frame) would be lost. The window layer inside the raylib library reports each change to one callback; this takes
/// that callback, records the change and hands it on to raylib's own. The layer's setter is not exported, so it is
/// found through the library's symbol table (Linux); where it cannot be found, buttons are read once a frame.
/// </summary>
internal static unsafe class GlfwButtonEvents
{
    private const int MaximumQueued = 256;
    private const string Setter = "glfwSetMouseButtonCallback";
    // Two exported functions whose table addresses must give the same load address, or the table is not this library's.
    private static readonly string[] Anchors = ["InitWindow", "GetWindowHandle"];
    private static readonly Queue<(int Button, bool Pressed)> Changes = new();
    private static delegate* unmanaged<IntPtr, int, int, int, void> _raylibCallback;
    private static IntPtr _window;

    /// <summary>Takes the button callback of the open window; returns why it could not, or null.</summary>
    public static string? TryInstall()
    {
        var window = (IntPtr)Raylib_cs.Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return "no window is open";
        if (window == _window) return null;
        if (!OperatingSystem.IsLinux()) return "the window layer's symbols are read on Linux only";
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib_cs.Raylib).Assembly, null);
            var path = LoadedPath();
            if (path is null) return "the raylib library file was not found among the loaded ones";
            var symbols = ElfSymbols.Find(path, [Setter, .. Anchors]);
            if (!symbols.TryGetValue(Setter, out var setterAt) || !Anchors.All(symbols.ContainsKey)) return "the raylib library has no symbol table";
            var loadedAt = (long)NativeLibrary.GetExport(library, Anchors[0]) - (long)symbols[Anchors[0]];
            if (Anchors.Any(a => (long)NativeLibrary.GetExport(library, a) - (long)symbols[a] != loadedAt)) return "the symbol table does not match the loaded library";
            var set = (delegate* unmanaged<IntPtr, delegate* unmanaged<IntPtr, int, int, int, void>, delegate* unmanaged<IntPtr, int, int, int, void>>)(loadedAt + (long)setterAt);
            _raylibCallback = set(window, &OnButton);
            _window = window;
            Changes.Clear();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            return e.Message;
        }
    }

    /// <summary>The oldest change not yet taken.</summary>
    public static bool TryTake(out int button, out bool pressed)
    {
        if (Changes.TryDequeue(out var change))
        {
            (button, pressed) = change;
            return true;
        }
        (button, pressed) = (0, false);
        return false;
    }

    private static string? LoadedPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var slash = line.IndexOf('/');
            if (slash < 0) continue;
            var path = line[slash..];
            if (Path.GetFileName(path).StartsWith("libraylib", StringComparison.Ordinal)) return path;
        }
        return null;
    }

    // Called by the window layer on the main thread, while raylib polls events at the end of a frame.
    [UnmanagedCallersOnly]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (Changes.Count < MaximumQueued) Changes.Enqueue((button, action != 0));
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }
}
