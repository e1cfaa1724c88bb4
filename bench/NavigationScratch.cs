/*
 * Times the navigation grid builder and the path finder directly, with no scene loaded: a formula
 * for hills and 200 seeded boxes go into NavGridBuilder, and the resulting grid feeds the
 * searches. Run measures the builds first, then whole plans between points, then bare cell-to-cell
 * searches between the same points, and last the allocation. One PathFinder and its output lists
 * serve the whole run.
 */
namespace PrimalScope.Bench;

public sealed class NavigationScratch : IBenchmark
{
    public string Name => "nav-scratch";
    public string Description => "scratch";

    private sealed class Hills : INavGround
    {
        public bool TrySampleHeight(float x, float z, out float h)
        {
            h = 12f * MathF.Sin(x * 0.02f) * MathF.Cos(z * 0.025f) + 3f * MathF.Sin(x * 0.11f + z * 0.07f);
            return true;
        }
    }

    public void Run(Report report)
    {
        using var host = new HeadlessHost();
        var settings = new NavGridSettings();
        var obstacles = new List<NavObstacle>();
        var rng = new Random(3);
        for (var i = 0; i < 200; i++)
        {
            var x = rng.NextSingle() * 560f - 280f; var z = rng.NextSingle() * 560f - 280f;
            // Boxes span y -20 to 40 while the hills stay within 12 + 3 = 15 of zero, so each box
            // cuts through the surface wherever it stands.
            obstacles.Add(new NavObstacle(new Vector3(x, -20, z), new Vector3(x + rng.NextSingle() * 10f, 40f, z + rng.NextSingle() * 10f)));
        }
        var ground = new Hills();
        NavGrid grid = null!;
        // The lambda keeps its result, so the searches below use the grid of the last build.
        var ms = Measure.MedianMilliseconds(9, () => grid = NavGridBuilder.Build(settings, -300, -300, 300, 300, ground, obstacles));
        report.Figure("build", ms, "ms");
        report.Figure("flat", Measure.MedianMilliseconds(9, () => NavGridBuilder.Build(settings, -200, -200, 200, 200, FlatGround.Instance, [])), "ms");
        var finder = new PathFinder();
        var corners = new List<Vector3>();
        var pts = new Vector3[200];
        for (var i = 0; i < pts.Length; i++) pts[i] = new Vector3(rng.NextSingle() * 580f - 290f, 0, rng.NextSingle() * 580f - 290f);
        for (var i = 0; i < 10; i++) finder.Plan(grid, pts[i], pts[i + 1], corners);
        long expanded = 0;
        // Point i pairs with point i + 100, giving 100 plans a round; five rounds make the 500
        // that the expanded cells are divided by, so rounds and divisor must change together.
        var plan = Measure.MedianMilliseconds(5, () => { for (var i = 0; i < 100; i++) { finder.Plan(grid, pts[i], pts[i + 100], corners); expanded += finder.Expanded; } });
        report.Figure("plan", plan / 100, "ms");
        report.Figure("expanded", expanded / 500.0, "cells");
        var cells = new List<int>();
        var sIdx = new int[200];
        for (var i = 0; i < 200; i++) sIdx[i] = grid.FindNearest(pts[i], 0);
        long exp2 = 0; int ok = 0;
        var fp = Measure.MedianMilliseconds(5, () => { for (var i = 0; i < 100; i++) { if (finder.FindPath(grid, sIdx[i], sIdx[i + 100], cells)) ok++; exp2 += finder.Expanded; } });
        report.Figure("findpath", fp / 100, "ms");
        report.Figure("expanded2", exp2 / 500.0, "cells");
        // Successes add up over five rounds, so this is the mean per round, out of 100.
        report.Figure("ok", ok / 5.0, "");
        var bytes = Measure.AllocatedBytes(() => { for (var i = 0; i < 100; i++) finder.Plan(grid, pts[i], pts[i + 100], corners); });
        report.Figure("alloc", bytes, "B");
    }
}
