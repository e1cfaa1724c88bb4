namespace PrimalScope.Engine;

/// <summary>Internet reachability, web pages, quitting, window focus and the target frame rate of the running engine.</summary>
public static class Application
{
    private static PlatformServices Platform => GameEngine.Current.Platform;

    public static InternetReachability InternetReachability => Platform.Reachability;

    /// <summary>Opens an http or https page in the system's browser; other addresses are refused and logged.</summary>
    public static bool OpenURL(string url) => Platform.OpenUrl(url);

    public static void Quit() => Platform.Quit();

    /// <summary>The game's window has the player's keyboard and mouse.</summary>
    public static bool IsFocused => GameEngine.Current.Display.WindowFocused;

    public static int TargetFrameRate
    {
        get => GameEngine.Current.Display.TargetFrameRate;
        set => GameEngine.Current.Display.TargetFrameRate = value;
    }

    /// <summary>The player's data folder, or null when the engine keeps nothing on disk.</summary>
    public static string? DataPath => GameEngine.Current.DataFolder;
}
