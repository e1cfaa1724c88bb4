using System.Runtime.InteropServices;

namespace PrimalScope.Engine;

/// <summary>
/// Where the player's data lives: the XDG data folder on Linux ($XDG_DATA_HOME, else ~/.local/share), %APPDATA% on
/// Windows and ~/Library/Application Support on macOS.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "primal-scope";

    /// <summary>The folder's name where the system's own habit is a spelled-out name (Windows, macOS).</summary>
    public const string DisplayFolderName = "Primal Scope";

    public static string Default() =>
        For(CurrentSystem(), Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The default folder on <paramref name="system"/>, given its environment variables and the user's home.</summary>
    public static string For(OSPlatform system, Func<string, string?> environment, string home)
    {
        if (system == OSPlatform.Windows)
            return Path.Combine(Rooted(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), DisplayFolderName);
        if (system == OSPlatform.OSX)
            return Path.Combine(home, "Library", "Application Support", DisplayFolderName);
        return Path.Combine(Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share"), AppFolderName);
    }

    /// <summary>Creates the folder if needed and checks that a file can be written in it; returns the problem, or null.</summary>
    public static string? Prepare(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, $".write-check-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder '{path}' is not writable: {e.Message}";
        }
    }

    private static OSPlatform CurrentSystem() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    // A relative value is not a usable base (the XDG rules say to ignore it), so the fallback applies.
    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
