using System.Diagnostics;

namespace PrimalScope.Engine.Tests.Storage;

/// <summary>The PrefsWriter helper as a child process, optionally as another user (root running tests sees no file modes).</summary>
internal static class PrefsWriterChild
{
    public static Process Start(string? user, params string[] args)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "PrimalScope.PrefsWriter.dll");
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
}
