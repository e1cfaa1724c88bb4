/*
 * Starts a helper program that holds a data folder, and ends it on Dispose.
 */
using System.Diagnostics;

namespace PrimalScope.App.Tests;

/// <summary>Another process holding a data folder as a running copy of the game does, until disposed.</summary>
internal sealed class FolderHolder : IDisposable
{
    private readonly Process _child;

    private FolderHolder(Process child) => _child = child;

    public static FolderHolder Start(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "PrimalScope.PrefsWriter.dll"), folder, "hold" }) start.ArgumentList.Add(a);
        var child = Process.Start(start)!;
        // ReadLine blocks until the child reports, so callers get a folder already held; a child
        // that exits early gives null and fails here.
        Assert.Equal("holding", child.StandardOutput.ReadLine());
        return new FolderHolder(child);
    }

    public void Dispose()
    {
        _child.Kill();
        // Kill does not wait for the end, and the folder may be deleted right after this.
        _child.WaitForExit();
        _child.Dispose();
    }
}
