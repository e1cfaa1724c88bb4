using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Bench;

/// <summary>
/// The real scenes as a player sees them, drawn through the desktop backend in a 1280 × 720 window (run it under a
/// virtual screen) with no frame cap and no vertical sync: the menu, the rifle shop, the heaviest level of each
/// set in each environment and the busiest mission, open and through the sight at its highest zoom, with the
/// interface and the screen effects, on a fixed look path. Per scene: median, 95th and 99th percentile frame time, draw calls, triangles and
/// the game update's share; then how 50 creatures in view compare with 12.
/// </summary>
public sealed class RealFramesBenchmark : IBenchmark
{
    private const int Width = BenchWindow.Width, Height = BenchWindow.Height;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    public string Name => "real-frames";

    public string Description => "menu, shop, the heaviest levels and the busiest mission drawn uncapped in the window: frame time percentiles, draw calls, triangles";

    public void Run(Report report)
    {
        if (!BenchWindow.Open("real-frames")) return;
        var medians = new Dictionary<string, double>();
        var only = Environment.GetEnvironmentVariable("REAL_FRAMES_ONLY");
        foreach (var scene in RealScenes.All())
        {
            if (!string.IsNullOrEmpty(only) && !scene.Name.Contains(only, StringComparison.Ordinal)) continue;
            medians[scene.Name] = Measure(scene, report);
        }
        RL.CloseWindow();
        if (medians.TryGetValue("creatures-12", out var few) && medians.TryGetValue("creatures-50", out var many))
            report.Goal("creatures-50-over-12", many / few, "x", "<=", 1.3);
    }

    private static double Measure(RealScene scene, Report report)
    {
        using var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes = Game.GameScenes.BuildList, Seed = 7, WindowWidth = Width, WindowHeight = Height,
        });
        host.Engine.Display.SetResolution(Width, Height, false);
        using var drawer = new FrameDrawer();
        host.Engine.Renderer = drawer;
        scene.Start(host);
        if (scene.Creatures > 0) RealScenes.PlaceCreatures(host, scene.Creatures);

        var frames = new double[MeasuredFrames];
        double frameSum = 0, drawSum = 0;
        long drawCalls = 0, interfaceCalls = 0, triangles = 0;
        for (var frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
        {
            scene.EveryFrame(host, frame);
            var start = Stopwatch.GetTimestamp();
            host.Engine.Step(1f / 60f);
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame < WarmupFrames) continue;
            frames[frame - WarmupFrames] = elapsed;
            frameSum += elapsed;
            drawSum += drawer.DrawMilliseconds;
            drawCalls += drawer.Stats.DrawCalls;
            interfaceCalls += drawer.Stats.InterfaceDrawCalls;
            triangles += drawer.Stats.Triangles;
        }
        host.Engine.Renderer = host.Renderer;
        Array.Sort(frames);
        var median = Bench.Measure.Percentile(frames, 0.5);
        var name = scene.Name;
        report.Goal($"{name}.median", median, "ms", "<=", 11);
        report.Goal($"{name}.p95", Bench.Measure.Percentile(frames, 0.95), "ms", "<=", 16.7);
        report.Figure($"{name}.p99", Bench.Measure.Percentile(frames, 0.99), "ms");
        report.Goal($"{name}.draw-calls", drawCalls / (double)MeasuredFrames, "calls", "<=", 100);
        report.Figure($"{name}.interface-draw-calls", interfaceCalls / (double)MeasuredFrames, "calls");
        report.Figure($"{name}.triangles", triangles / (double)MeasuredFrames, "triangles");
        report.Figure($"{name}.update-share", 100 * (frameSum - drawSum) / frameSum, "%");
        return median;
    }
}
