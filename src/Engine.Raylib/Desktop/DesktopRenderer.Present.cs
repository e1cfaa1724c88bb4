using System.Diagnostics;
using PrimalScope.Engine.Raylib.Rendering;
using static Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace PrimalScope.Engine.Raylib.Desktop;

// Showing frames at once or one frame late (see PresentTiming). Either way the window's input is read once per
// frame: raylib reads it as it ends a frame, and reading it twice between two updates would lose the presses of the first.
public sealed partial class DesktopRenderer
{
    private readonly PresentTiming _timing = new();
    private readonly Stopwatch _sinceShown = Stopwatch.StartNew();
    private bool _pending, _late;

    /// <summary>The frame cap the window keeps (0 or less for none), which decides when frames are shown late.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>Whether this frame is shown late; a change is logged, as it changes how late the picture follows the mouse.</summary>
    private bool ShowsLate(EngineLog log)
    {
        if (_timing.ShowLate == _late) return _late;
        _late = _timing.ShowLate;
        log.Info(_late
            ? "Frames are shown as the next one begins, so the rasterizer finishes them during the update"
            : "Frames are shown as soon as they are drawn");
        return _late;
    }

    /// <summary>Shows the frame in the back buffer, keeps the frame cap and reads the window's input.</summary>
    private void ShowAndReadInput()
    {
        Rlgl.DrawRenderBatchActive();
        // The swap would wait for the pixels too; waiting here first tells the work apart from the cap's wait.
        NativeGl.Finish();
        _timing.Add(_sinceShown.Elapsed.TotalMilliseconds, TargetFrameRate);
        EndDrawing();
        _pending = false;
        _sinceShown.Restart();
    }

    /// <summary>Hands the frame to the rasterizer without showing it; the next frame shows it before drawing.</summary>
    private void HoldBack(bool inputRead)
    {
        Rlgl.DrawRenderBatchActive();
        NativeGl.Flush();
        _pending = true;
        if (!inputRead) PollInputEvents();
    }

    /// <summary>Shows a frame held back, reading no input (the frame that follows reads it).</summary>
    private void ShowPending()
    {
        if (!_pending) return;
        NativeGl.Finish();
        SwapScreenBuffer();
        _pending = false;
    }
}
