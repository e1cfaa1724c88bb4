using System.Diagnostics;
using PrimalScope.Engine.Raylib.Rendering;
using PrimalScope.Game;
using PrimalScope.Game.Content;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Bench;

/// <summary>
/// The hunting level with the most creatures drawn at 1280 × 720 with the thermal view on (the filtered view and
/// the thermal camera), in each environment, from the lookout the level puts the player at: once with the open view
/// and once through the sight at its highest zoom, each against the same view without it. Run it under a virtual screen.
/// </summary>
public sealed class ThermalViewBenchmark : IBenchmark
{
    private const int Width = BenchWindow.Width, Height = BenchWindow.Height;
    private const int WarmupFrames = 60;
    private const int MeasuredFrames = 300;

    public string Name => "thermal-view";

    public string Description => "heaviest hunting level with the thermal view on, every environment, open and through the sight, at 1280x720";

    public void Run(Report report)
    {
        if (!BenchWindow.Open("thermal-view")) return;
        var renderer = new SceneRenderer();
        var (set, level) = BenchLevels.Heaviest();
        report.Figure("level", level, $"({set})");
        string[] environments = ["forest", "snow", "desert"];
        for (var env = 0; env < environments.Length; env++)
        {
            foreach (var sight in new[] { false, true })
                Measure(report, renderer, set, env, level, sight, $"{environments[env]}-{(sight ? "sight" : "open")}");
        }
        // GPU resources go before the window that owns the context.
        renderer.Dispose();
        RL.CloseWindow();
    }

    private static void Measure(Report report, SceneRenderer renderer, LevelSet set, int environment, int level, bool sight, string name)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList, Seed = 7, WindowWidth = Width, WindowHeight = Height });
        GameScenes.StartLevel((int)set, environment, level, 0);
        host.LoadScene(GameplayScene.Name);
        host.Engine.Display.SetResolution(Width, Height, false);
        host.Step(1);
        host.Find<Button>("ObjectivePanel/OK").OnClick.Invoke();
        var levels = host.FindOfType<LevelsHandler>();
        host.Step(30);
        if (sight && Gun.instance is { } gun)
        {
            gun.Zoom();
            gun.IndexZoom = gun.ZoomFOVLists.Length - 1;
            host.StepSeconds(1f);
        }
        var plain = Frames(host, renderer);
        if (!sight)
        {
            // What the small props' shorter view distance saves: the same view with every layer drawn to the far plane.
            var view = GameObject.Find(GameplayRig.ViewCameraName)!.GetComponent<Camera>()!;
            var distances = view.LayerCullDistances;
            view.LayerCullDistances = [];
            var full = Frames(host, renderer);
            view.LayerCullDistances = distances;
            report.Figure($"{name}.all-layers-far.draw-calls-max", full.MaxDrawCalls, "calls");
            report.Figure($"{name}.all-layers-far.triangles-mean", full.Triangles, "triangles");
            report.Figure($"{name}.plain-triangles-mean", plain.Triangles, "triangles");
        }
        // A period longer than the run keeps the view on throughout.
        levels.infraTime = 1e6f;
        levels.Infra_Active(host.Find<Button>(GameplayScene.ThermalButtonName));
        var thermal = Frames(host, renderer);
        report.Goal($"{name}.frame-median", thermal.Median, "ms", "<=", 16.7);
        report.Goal($"{name}.draw-calls-max", thermal.MaxDrawCalls, "calls", "<=", 100);
        report.Figure($"{name}.triangles-mean", thermal.Triangles, "triangles");
        report.Figure($"{name}.cameras", thermal.Cameras, "cameras");
        // Side by side in one process, so the machine's load cancels out.
        report.Figure($"{name}.plain-frame-median", plain.Median, "ms");
        report.Figure($"{name}.plain-draw-calls-max", plain.MaxDrawCalls, "calls");
        report.Figure($"{name}.thermal-over-plain", thermal.Median / plain.Median, "ratio");
    }

    private readonly record struct FrameRun(double Median, long MaxDrawCalls, double Triangles, int Cameras);

    private static FrameRun Frames(HeadlessHost host, SceneRenderer renderer)
    {
        var times = new double[MeasuredFrames];
        long maxDrawCalls = 0, triangles = 0;
        for (var frame = 0; frame < WarmupFrames + MeasuredFrames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Engine.Step(1f / 60f);
            RL.BeginDrawing();
            renderer.Draw(host.Renderer.Frame, Width, Height);
            RL.EndDrawing();
            var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (frame < WarmupFrames) continue;
            times[frame - WarmupFrames] = elapsed;
            triangles += renderer.Stats.Triangles;
            maxDrawCalls = Math.Max(maxDrawCalls, renderer.Stats.DrawCalls);
        }
        Array.Sort(times);
        return new FrameRun(Bench.Measure.Percentile(times, 0.5), maxDrawCalls, triangles / (double)MeasuredFrames, renderer.Stats.Cameras);
    }
}
