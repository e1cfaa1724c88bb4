namespace PrimalScope.Engine;

/// <summary>Where the player's data lives: $XDG_DATA_HOME/primal-scope, else ~/.local/share/primal-scope.</summary>
public static class DataFolder
{
    public const string AppFolderName = "primal-scope";

    public static string Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, AppFolderName);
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
}
