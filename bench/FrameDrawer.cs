using System.Diagnostics;
using PrimalScope.Engine.Raylib.Desktop;
using PrimalScope.Engine.Raylib.Rendering;

namespace PrimalScope.Bench;

/// <summary>Draws each frame of an engine through the desktop backend into the open window and times the drawing.</summary>
internal sealed class FrameDrawer : IRenderer, IDisposable
{
    private readonly DesktopRenderer _desktop = new();

    /// <summary>Milliseconds the last frame's drawing took, showing a frame included (uncapped, the one before it: see PresentTiming).</summary>
    public double DrawMilliseconds { get; private set; }

    public RenderStats Stats => _desktop.Stats;

    public void Render(DrawList frame)
    {
        var start = Stopwatch.GetTimestamp();
        _desktop.Render(frame);
        DrawMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public void Prepare(DrawList frame) => _desktop.Prepare(frame);

    public void Dispose() => _desktop.Dispose();
}
