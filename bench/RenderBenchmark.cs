/*
 * Measures the cost of a whole frame, engine step and drawing together, on the synthetic level
 * that RenderScene builds. Run opens the window first, loads the level on a headless host, then
 * steps the engine and hands the host's captured frame to a SceneRenderer each time round. Warm-up
 * frames do the same work but are left out of the figures, which are reported once the renderer
 * and window are closed.
 */
using System.Diagnostics;
using PrimalScope.Engine.Raylib.Rendering;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Bench;

/// <summary>
/// Draws <see cref="RenderScene"/> at 1280 × 720 in a raylib window (run it under a virtual screen) for
/// 600 frames with no frame cap and no vertical sync, stepping the engine each frame as the game would.
/// </summary>
public sealed class RenderBenchmark : IBenchmark
{
    private const int Width = BenchWindow.Width, Height = BenchWindow.Height;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 600;

    public string Name => "render";

    public string Description => "Full level drawn at 1280x720: terrain chunks, 500 instanced trees, 30 skinned creatures, trail, particles";

    public void Run(Report report)
    {
        if (!BenchWindow.Open("render")) return;
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7, WindowWidth = Width, WindowHeight = Height });
        host.RegisterScene("level", RenderScene.Build);
        host.LoadScene("level");
        host.Engine.Display.SetResolution(Width, Height, false);
        var renderer = new SceneRenderer();

        var times = new double[MeasuredFrames];
        long drawCalls = 0, triangles = 0, maxDrawCalls = 0;
        long allocated = 0;
        for (var frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
        {
            var measured = frame >= WarmupFrames;
            // This counter covers the current thread and only grows, so a collection in mid-frame
            // can't hide an allocation. The difference taken after drawing spans both the step and
            // the draw.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            // The step is fixed whatever the real frame time, so a slow machine simulates the same
            // motion as a fast one.
            host.Engine.Step(1f / 60f);
            RL.BeginDrawing();
            renderer.Draw(host.Renderer.Frame, Width, Height);
            RL.EndDrawing();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!measured) continue;
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times[frame - WarmupFrames] = elapsed;
            drawCalls += renderer.Stats.DrawCalls;
            triangles += renderer.Stats.Triangles;
            // The camera turns about 180 degrees over the measured frames, so the mean can hide
            // one costly direction; the maximum keeps it.
            maxDrawCalls = Math.Max(maxDrawCalls, renderer.Stats.DrawCalls);
        }
        // GPU resources go before the window that owns the context.
        renderer.Dispose();
        RL.CloseWindow();

        Array.Sort(times);
        report.Goal("frame-median", Measure.Percentile(times, 0.5), "ms", "<=", 16.7);
        report.Goal("frame-p95", Measure.Percentile(times, 0.95), "ms", "<=", 33);
        // A mean with a goal of zero: a single 600-byte allocation in the whole run gives 1 and
        // misses it.
        report.Goal("allocated-per-frame", allocated / (double)MeasuredFrames, "bytes", "<=", 0);
        report.Goal("draw-calls-per-frame", drawCalls / (double)MeasuredFrames, "calls", "<=", 100);
        report.Figure("draw-calls-max", maxDrawCalls, "calls");
        report.Figure("triangles-per-frame", triangles / (double)MeasuredFrames, "triangles");
        report.Figure("frames", MeasuredFrames, "frames");
    }
}
