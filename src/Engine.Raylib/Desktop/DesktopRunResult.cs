namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>How a desktop run ended: the frames it ran, and the requested screenshot if it could not be written.</summary>
public sealed record DesktopRunResult(int Frames, string? UnsavedScreenshot)
{
    public bool ScreenshotSaved => UnsavedScreenshot is null;
}
