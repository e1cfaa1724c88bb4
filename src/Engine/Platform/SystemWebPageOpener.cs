using System.Diagnostics;

namespace PrimalScope.Engine;

/// <summary>
/// Opens a web page with the desktop's opener, passing the address as one argument and no shell. The opener's
/// output is read to its end, which may come long after the opener has gone (a browser it starts inherits it),
/// and only then is the process let go; when no opener can show the page the player is given the address.
/// </summary>
public sealed class SystemWebPageOpener(EngineLog log, PlayerNotice notice, string? program = null) : IWebPageOpener
{
    private readonly string _program = program ?? (OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    public void Open(Uri address)
    {
        var start = new ProcessStartInfo(_program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(address.AbsoluteUri);
        var process = new Process { StartInfo = start };
        try
        {
            process.Start();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            process.Dispose();
            CannotOpen(address, e.Message);
            return;
        }
        _ = WatchThenRelease(process, address);
    }

    private async Task WatchThenRelease(Process process, Uri address)
    {
        using (process)
        {
            var output = Task.WhenAll(process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
            await process.WaitForExitAsync().ConfigureAwait(false);
            // Windows' explorer.exe reports 1 even when it opened the page.
            if (process.ExitCode != 0 && !OperatingSystem.IsWindows()) CannotOpen(address, $"'{_program}' ended with status {process.ExitCode}");
            await output.ConfigureAwait(false);
        }
    }

    private void CannotOpen(Uri address, string why)
    {
        log.Warning($"Could not open '{address.AbsoluteUri}': {why}");
        notice.Show($"No web browser could be opened. The page is {address.AbsoluteUri}");
    }
}
