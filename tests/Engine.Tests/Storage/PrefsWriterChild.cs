using System.Diagnostics;

namespace PrimalScope.Engine.Tests.Storage;

/// <summary>The PrefsWriter helper as a child process, optionally as another user (root running tests sees no file modes).</summary>
internal static class PrefsWriterChild
{
    private const UnixFileMode OpenToAll = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute |
        UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    // Another user may not reach the test's own folder (a clone in a private temporary folder), so it runs a copy.
    private static readonly Lazy<string> SharedCopy = new(CopyForOtherUsers);

    public static Process Start(string? user, params string[] args)
    {
        var folder = user is null ? AppContext.BaseDirectory : SharedCopy.Value;
        var writer = Path.Combine(folder, "PrimalScope.PrefsWriter.dll");
        var start = new ProcessStartInfo(user is null ? "dotnet" : "runuser") { RedirectStandardOutput = true, UseShellExecute = false };
        if (user is not null)
        {
            foreach (var a in new[] { "-u", user, "--", "env", $"HOME={Path.GetTempPath()}", $"DOTNET_CLI_HOME={Path.GetTempPath()}", "dotnet" })
                start.ArgumentList.Add(a);
        }
        start.ArgumentList.Add(writer);
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }

    /// <summary>The helper and what it loads, copied into a folder every user can read; removed when the tests end.</summary>
    private static string CopyForOtherUsers()
    {
        var from = AppContext.BaseDirectory;
        var to = Directory.CreateTempSubdirectory("prefs-writer-").FullName;
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(to, OpenToAll);
        string[] prefixes = ["PrimalScope.PrefsWriter.", "PrimalScope.Engine.dll", "Microsoft.Data.Sqlite.", "SQLitePCLRaw."];
        foreach (var file in Directory.GetFiles(from))
            if (prefixes.Any(p => Path.GetFileName(file).StartsWith(p, StringComparison.Ordinal))) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        var natives = Path.Combine(from, "runtimes");
        foreach (var file in Directory.GetFiles(natives, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(to, recursive: true);
        return to;
    }
}
