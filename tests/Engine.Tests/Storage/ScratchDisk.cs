using System.Diagnostics;

namespace PrimalScope.Engine.Tests.Storage;

/// <summary>
/// A small file system of its own (a size-limited tmpfs) for disk-full and read-only cases; mounting needs root,
/// so <see cref="TryMount"/> returns null where it is not allowed.
/// </summary>
internal sealed class ScratchDisk : IDisposable
{
    private ScratchDisk(string path) => Path = path;

    public string Path { get; }

    public static ScratchDisk? TryMount(int kilobytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        var path = Directory.CreateTempSubdirectory("prefs-disk-").FullName;
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path)) return new ScratchDisk(path);
        Directory.Delete(path);
        return null;
    }

    /// <summary>Takes every free byte with one filler file, which <see cref="Free"/> deletes.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
        }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, "filler"));

    public void MakeReadOnly() => Assert.True(Run("mount", "-o", "remount,ro", Path));

    public void Dispose()
    {
        Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    private static bool Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
