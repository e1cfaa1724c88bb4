namespace PrimalScope.Engine;

/// <summary>The render resolution of the 3D view and the display; see <see cref="DisplaySettings"/>.</summary>
public static class Screen
{
    private static DisplaySettings Display => GameEngine.Current.Display;

    public static int Width => Display.Width;

    public static int Height => Display.Height;

    public static bool FullScreen
    {
        get => Display.FullScreen;
        set => Display.FullScreen = value;
    }

    /// <summary>The display's own resolution.</summary>
    public static (int Width, int Height) CurrentResolution => (Display.DisplayWidth, Display.DisplayHeight);

    public static void SetResolution(int width, int height, bool fullScreen) => Display.SetResolution(width, height, fullScreen);
}
