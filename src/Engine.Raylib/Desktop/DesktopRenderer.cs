using PrimalScope.Engine.Raylib.Interface;
using PrimalScope.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace PrimalScope.Engine.Raylib.Desktop;

/// <summary>
/// Draws a frame into the window: clear, the 3D view, the interface over it; shows it at once, or as the next frame
/// begins when the frame rate needs that (see <see cref="PresentTiming"/>). On request it saves the frame it has
/// just drawn as a PNG, read back before it is shown.
/// </summary>
public sealed partial class DesktopRenderer : IRenderer, IDisposable
{
    private readonly SceneRenderer _scene = new();
    private readonly InterfaceRenderer _interface = new();
    private string? _screenshotPath;
    private DrawList? _last;

    /// <summary>Raised after a requested screenshot was written (true) or could not be (false), with its path.</summary>
    public event Action<string, bool>? ScreenshotTaken;

    /// <summary>What the last frame cost: the 3D view's draw calls and triangles, and the interface's draw calls.</summary>
    public RenderStats Stats => _scene.Stats with { DrawCalls = _scene.Stats.DrawCalls + _interface.DrawCalls, InterfaceDrawCalls = _interface.DrawCalls };

    /// <summary>Frames drawn so far.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Saves the next drawn frame to <paramref name="path"/> (a .png file); a later request replaces an earlier one.</summary>
    public void RequestScreenshot(string path) => _screenshotPath = path;

    public bool ScreenshotPending => _screenshotPath is not null;

    public void Render(DrawList frame)
    {
        _last = frame;
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        var late = ShowsLate(frame.Log);
        var inputRead = _pending && late;
        if (inputRead) ShowAndReadInput();
        else ShowPending();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        try
        {
            _scene.Draw(frame, width, height);
            _interface.Draw(frame, width, height);
        }
        finally
        {
            if (_screenshotPath is not null) SaveScreenshot(frame.Log);
            if (late) HoldBack(inputRead);
            else ShowAndReadInput();
            FramesDrawn++;
        }
    }

    /// <summary>
    /// Draws the new scene once into the back buffer, where nobody sees it (the next frame clears it first), with
    /// every picture and text of its interface, closed panels too, and the 3D view once more clipped as under a sight:
    /// uploads, font atlases and the driver's first-use work all happen now, in the frame that loaded the scene, not
    /// in its first frame, a panel's or the sight's. It waits for the
    /// drawing to be done too: a software renderer would otherwise fill those pixels in the first frame, doubling it.
    /// </summary>
    public void Prepare(DrawList frame)
    {
        // The back buffer is drawn over here: a frame held back is shown first.
        ShowPending();
        var width = GetScreenWidth();
        var height = GetScreenHeight();
        Rlgl.LoadIdentity();
        _scene.Draw(frame, width, height);
        _scene.DrawClipped(frame, width, height);
        _interface.Draw(frame.InterfacePreloads, frame.Log, width, height);
        Rlgl.DrawRenderBatchActive();
        NativeGl.Finish();
        // The load is no frame's work.
        _sinceShown.Restart();
    }

    /// <summary>Draws the last frame's list again (to save it once the loop has ended); nothing before the first frame.</summary>
    internal void RenderAgain()
    {
        if (_last is not null) Render(_last);
    }

    /// <summary>Shows a cleared window at once, before the engine and the first scene are built.</summary>
    internal static void DrawEmptyFrame()
    {
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        EndDrawing();
    }

    public void Dispose()
    {
        _interface.Dispose();
        _scene.Dispose();
    }

    private void SaveScreenshot(EngineLog log)
    {
        var path = _screenshotPath!;
        _screenshotPath = null;
        // Queued draws reach the back buffer only when the batch is flushed; read it back before the swap.
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        bool saved = ExportImage(image, path);
        UnloadImage(image);
        if (saved) log.Info($"Screenshot saved to '{path}'");
        else log.Error($"Screenshot could not be written to '{path}'");
        ScreenshotTaken?.Invoke(path, saved);
    }
}
