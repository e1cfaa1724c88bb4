using System.Runtime.InteropServices;

namespace PrimalScope.Engine.Raylib.Audio;

/// <summary>
/// Runs native set-up with the process's standard error sent to /dev/null, so a system library's own chatter (the
/// sound library prints pages when there is no sound card) stays off the player's terminal. Linux only; elsewhere,
/// or when the descriptors cannot be switched, the work simply runs.
/// </summary>
internal static partial class QuietStandardError
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action work)
    {
        if (!OperatingSystem.IsLinux())
        {
            work();
            return;
        }
        var saved = Dup(StandardError);
        var sink = saved >= 0 ? Open("/dev/null", WriteOnly) : -1;
        if (sink < 0 || Dup2(sink, StandardError) < 0)
        {
            if (sink >= 0) Close(sink);
            if (saved >= 0) Close(saved);
            work();
            return;
        }
        try
        {
            work();
        }
        finally
        {
            Dup2(saved, StandardError);
            Close(saved);
            Close(sink);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc.so.6", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int target);

    [LibraryImport("libc.so.6", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc.so.6", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
