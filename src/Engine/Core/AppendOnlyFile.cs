using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace PrimalScope.Engine;

/// <summary>
/// A file opened for appending by the system itself (O_APPEND on Linux and macOS), so every write lands at the
/// current end even while other processes append to the same file; each line goes out in one write and is never torn.
/// </summary>
internal sealed class AppendOnlyFile : IDisposable
{
    private readonly FileStream _stream;

    private AppendOnlyFile(FileStream stream) => _stream = stream;

    /// <summary>Opens or creates <paramref name="path"/> for appending; throws IOException or UnauthorizedAccessException.</summary>
    public static AppendOnlyFile Open(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            var flags = OperatingSystem.IsLinux() ? LinuxAppendFlags : MacAppendFlags;
            var fd = OpenNative(path, flags, Convert.ToInt32("644", 8));
            if (fd < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                var message = Marshal.GetPInvokeErrorMessage(error);
                throw error is 1 or 13 or 30 ? new UnauthorizedAccessException($"{path}: {message}") : new IOException($"{path}: {message}");
            }
            return new AppendOnlyFile(new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0));
        }
        // Elsewhere .NET's append mode: writes start at the end found when the file was opened.
        return new AppendOnlyFile(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
    }

    /// <summary>Writes the line and its line end in a single write.</summary>
    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        _stream.Write(bytes, 0, bytes.Length);
    }

    public void Dispose() => _stream.Dispose();

    // O_WRONLY | O_CREAT | O_APPEND | O_CLOEXEC
    private const int LinuxAppendFlags = 0x1 | 0x40 | 0x400 | 0x80000;
    private const int MacAppendFlags = 0x1 | 0x200 | 0x8 | 0x1000000;

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenNative([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
