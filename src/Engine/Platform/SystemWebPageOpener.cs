using System.Diagnostics;

namespace PrimalScope.Engine;

/// <summary>Opens a web page with the desktop's opener, passing the address as one argument and no shell.</summary>
public sealed class SystemWebPageOpener(EngineLog log) : IWebPageOpener
{
    public void Open(Uri address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{address.AbsoluteUri}': {e.Message}");
        }
    }
}
