using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using PrimalScope.Engine.Raylib.Desktop;
using PrimalScope.Game;
using PrimalScope.Game.Content;
using PrimalScope.Kits;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Bench;

/// <summary>
/// Hitches a player meets once: the first gameplay frame after a level loads, the first shot, sight, panel and the
/// first bullet camera ride after the game starts, each beside the middle one of several later ones, drawn through the desktop backend in the
/// window (run it under a virtual screen). A moment's cost is its slowest frame (a shot's over the frames its bullet,
/// sound and effects start in; a ride's over its first frames, where its cameras, trail and muzzle fire start).
/// A first moment happens once per process and is a single frame, which this machine's own swings move by a
/// millisecond or two; so the benchmark starts itself in several fresh processes and judges the middle one of them.
/// It also counts what the runtime compiles on the game's thread inside the measured frames, which should be nothing.
/// </summary>
public sealed class FirstMomentsBenchmark : IBenchmark
{
    private const int Width = BenchWindow.Width, Height = BenchWindow.Height;
    private const int ShotFrames = 20;
    private const int RideFrames = 40;
    private const int SightFrames = 30;
    private const int LaterShots = 4;

    // A later moment is a single slowest frame too, so several are taken and the middle one compared.
    private const int LaterRounds = 3;

    private const int Processes = 5;
    private const string OneProcess = "FIRST_MOMENTS_ONE_PROCESS";
    private static readonly string[] Moments = ["level-first-frame", "shot", "sight", "panel", "ride"];
    private const string CompiledInFrames = "compiled-in-measured-frames";

    // Methods and native call stubs the runtime compiled on this thread inside measured frames, in this process.
    private static long _compiledInFrames;

    public string Name => "first-moments";

    public string Description => "first level frame, shot, panel and bullet ride against later ones, in the window";

    public void Run(Report report)
    {
        if (Environment.GetEnvironmentVariable(OneProcess) == "1") RunOnce(report);
        else Judge(report, FreshProcesses.Run(Name, OneProcess, Processes));
    }

    private static void Judge(Report report, IReadOnlyList<IReadOnlyDictionary<string, double>> all)
    {
        var runs = all.Where(r => r.ContainsKey("code-warming") && Moments.All(m => r.ContainsKey($"{m}.first") && r.ContainsKey($"{m}.later"))).ToList();
        if (runs.Count < all.Count) Console.Error.WriteLine($"first-moments: {all.Count - runs.Count} process(es) reported only part of the figures; left out");
        if (runs.Count == 0)
        {
            Console.Error.WriteLine("first-moments: no process finished, so there are no figures (it needs a window: run it under xvfb-run)");
            return;
        }
        report.Figure("processes", runs.Count, "runs");
        report.Figure("code-warming", Median(runs, r => r["code-warming"]), "ms");
        foreach (var moment in Moments)
        {
            report.Figure($"{moment}.first", Median(runs, r => r[$"{moment}.first"]), "ms");
            report.Figure($"{moment}.later", Median(runs, r => r[$"{moment}.later"]), "ms");
            var over = runs.Select(r => r[$"{moment}.first"] - r[$"{moment}.later"]).ToArray();
            report.Values($"{moment}.first-over-later.each", over, "ms");
            report.Goal($"{moment}.first-over-later", Median(over), "ms", "<=", 2);
        }
        // Any method or native call stub compiled on the game's thread in a measured frame is a first-use stall.
        report.Goal(CompiledInFrames, runs.Max(r => r.GetValueOrDefault(CompiledInFrames)), "methods", "<=", 0);
        // The ceiling holds for every process, not only the middle one.
        report.Goal("level-first-frame.slowest", runs.Max(r => r["level-first-frame.first"]), "ms", "<=", 50);
    }

    private static void RunOnce(Report report)
    {
        if (!BenchWindow.Open("first-moments")) return;
        // The game compiles its code ahead while the player is in the splash screen and the menus; a player reaches a
        // level only after that, so the benchmark waits for it too.
        var warming = Stopwatch.StartNew();
        DesktopHost.WarmCode().Wait();
        report.Figure("code-warming", warming.Elapsed.TotalMilliseconds, "ms");
        using (var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList, Seed = 7, WindowWidth = Width, WindowHeight = Height }))
        using (var drawer = new FrameDrawer())
        {
            host.Engine.Display.SetResolution(Width, Height, false);
            host.Engine.Renderer = drawer;
            // The start scene opens the analytics session that play reports to; a player's first pause does not.
            AnalyticsSdk.SetAnalyticsCollectionEnabled(false);
            var level = RealScenes.Heaviest(LevelSet.Wild);
            var first = FirstLevelFrame(host, level);
            RealScenes.ConfirmObjective(host);
            host.Step(60);
            var firstShot = Shot(host);
            var laterShots = new double[LaterShots];
            for (var i = 0; i < LaterShots; i++) laterShots[i] = Shot(host);
            var firstSight = Sight(host);
            var laterSights = new double[LaterRounds];
            for (var i = 0; i < LaterRounds; i++) laterSights[i] = Sight(host);
            var firstPanel = Panel(host);
            var laterPanels = new double[LaterRounds];
            for (var i = 0; i < LaterRounds; i++) laterPanels[i] = Panel(host);
            var firstRide = Ride(host);

            var later = new double[LaterRounds];
            var laterRides = new double[LaterRounds];
            for (var i = 0; i < LaterRounds; i++)
            {
                later[i] = FirstLevelFrame(host, level);
                RealScenes.ConfirmObjective(host);
                host.Step(60);
                laterRides[i] = Ride(host);
            }

            Compare(report, "level-first-frame", first, later);
            Compare(report, "shot", firstShot, laterShots);
            Compare(report, "sight", firstSight, laterSights);
            Compare(report, "panel", firstPanel, laterPanels);
            Compare(report, "ride", firstRide, laterRides);
            report.Figure(CompiledInFrames, _compiledInFrames, "methods");
            host.Engine.Renderer = host.Renderer;
        }
        RL.CloseWindow();
    }

    private static void Compare(Report report, string moment, double first, double[] later)
    {
        report.Figure($"{moment}.first", first, "ms");
        report.Figure($"{moment}.later", Median(later), "ms");
    }

    /// <summary>Loads the level as the loading bar would and times the first frame that runs it.</summary>
    private static double FirstLevelFrame(HeadlessHost host, int level)
    {
        GameScenes.StartLevel((int)LevelSet.Wild, 0, level, 0);
        SceneManager.LoadScene(GameplayScene.Name);
        var switches = host.Engine.SceneSwitchCount;
        while (host.Engine.SceneSwitchCount == switches) host.Step();
        return Timed(() => host.Step());
    }

    private static double Shot(HeadlessHost host)
    {
        var slowest = Timed(() =>
        {
            if (Gun.instance is { } gun) gun.Shoot();
            host.Step();
        });
        for (var i = 1; i < ShotFrames; i++) slowest = Math.Max(slowest, Timed(() => host.Step()));
        // Past the fire rate and any reload, so every shot is a real one.
        host.StepSeconds(3f);
        return slowest;
    }

    /// <summary>The sight raised to its highest zoom, as the wheel would, over the frames it comes up in; then lowered.</summary>
    private static double Sight(HeadlessHost host)
    {
        if (Gun.instance is not { } gun) return double.NaN;
        var slowest = Timed(() =>
        {
            gun.Zoom();
            gun.IndexZoom = gun.ZoomFOVLists.Length - 1;
            host.Step();
        });
        for (var i = 1; i < SightFrames; i++) slowest = Math.Max(slowest, Timed(() => host.Step()));
        gun.Zoom();
        gun.IndexZoom = 0;
        host.Step(30);
        return slowest;
    }

    private static double Panel(HeadlessHost host)
    {
        host.Input.Tap(Key.Escape);
        var slowest = 0.0;
        for (var i = 0; i < 5; i++) slowest = Math.Max(slowest, Timed(() => host.Step()));
        host.Input.Tap(Key.Escape);
        host.Step(30);
        return slowest;
    }

    /// <summary>The level-ending shot at a target straight ahead, ridden by the bullet camera; NaN when no ride starts.</summary>
    private static double Ride(HeadlessHost host)
    {
        if (!BulletRide.Start(host)) return double.NaN;
        var slowest = 0.0;
        for (var i = 0; i < RideFrames; i++) slowest = Math.Max(slowest, Timed(() => host.Step()));
        BulletRide.Land(host);
        return slowest;
    }

    /// <summary>
    /// Times one call of <paramref name="frame"/>. The benchmark's own lambda is compiled before the clock starts (its
    /// first call would compile it inside the measured frame); what the game compiles in it is counted.
    /// </summary>
    private static double Timed(Action frame)
    {
        RuntimeHelpers.PrepareMethod(frame.Method.MethodHandle);
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
        var start = Stopwatch.GetTimestamp();
        frame();
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        // Counted before the field is touched: its class's first use would compile the class's initializer.
        compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - compiled;
        _compiledInFrames += compiled;
        return elapsed;
    }

    /// <summary>The middle value; a ride that did not start (NaN) is left out, and NaN when nothing is left.</summary>
    private static double Median(double[] values)
    {
        var sorted = values.Where(v => !double.IsNaN(v)).Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted[sorted.Length / 2];
    }

    private static double Median(IEnumerable<IReadOnlyDictionary<string, double>> runs, Func<IReadOnlyDictionary<string, double>, double> figure) =>
        Median(runs.Select(figure).ToArray());
}
