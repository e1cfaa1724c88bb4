using System.Diagnostics;

namespace PrimalScope.Bench;

/// <summary>
/// Agents on a hilly 600 x 600 terrain collider with 150 box colliders: the walkable grid's build time, the cost of
/// a plan across the map, and the cost and allocation of a 50 Hz step with 30 character controllers walking circles
/// and 30 agents moving through their own controllers (half patrolling between random points, half chasing a walker).
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    private const float HalfExtent = 300f;
    private const int Walkers = 30;
    private const int Agents = 30;
    private const float Step = 0.02f;

    public string Name => "navigation";

    public string Description => "walkable grid build, A* plans and a 50 Hz step of 30 character controllers and 30 agents on terrain";

    public void Run(Report report)
    {
        // A first copy of the scene runs until the code of a step is fully compiled; the timed copy starts afresh.
        using (var warm = OpenHills()) Measure.WarmUp(() => warm.Engine.Step(Step), seconds: 3);
        using var host = OpenHills();
        var navigation = host.Engine.Navigation;

        report.Goal("grid-build", Measure.MedianMilliseconds(5, navigation.Rebuild), "ms", "<", 100);
        var grid = navigation.Grid!;
        report.Figure("grid-cells", grid.CellCount, "cells");
        report.Figure("plan-across", PlanAcross(navigation), "ms");

        host.StepSeconds(1f, Step);
        // Runs of steps after the warm-up; the best run's mean is the figure, so other load on the machine does not decide it.
        const int runs = 6, stepsPerRun = 250;
        var times = new double[runs * stepsPerRun];
        var best = double.PositiveInfinity;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var run = 0; run < runs; run++)
        {
            var total = 0.0;
            for (var i = 0; i < stepsPerRun; i++)
            {
                var start = Stopwatch.GetTimestamp();
                host.Engine.Step(Step);
                var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                times[run * stepsPerRun + i] = elapsed;
                total += elapsed;
            }
            best = Math.Min(best, total / stepsPerRun);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var plans = 0;
        foreach (var go in host.Engine.SceneObjects)
        {
            var agent = go.GetComponent<NavMeshAgent>();
            if (agent is not null) plans += agent.PlanCount;
        }
        Array.Sort(times);
        report.Goal("step", best, "ms", "<=", 0.22);
        report.Figure("step-median", Measure.Percentile(times, 0.5), "ms");
        report.Figure("step-p99", Measure.Percentile(times, 0.99), "ms");
        report.Goal("alloc-per-step", (double)allocated / times.Length, "B", "<=", 0);
        report.Figure("plans", plans, "plans");
    }

    private static HeadlessHost OpenHills()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        host.Engine.Clock.FixedDeltaTime = Step;
        host.RegisterScene("hills", BuildScene);
        host.LoadScene("hills", Step);
        return host;
    }

    /// <summary>Median time of a plan between random far-apart points.</summary>
    private static double PlanAcross(NavigationSystem navigation)
    {
        var random = new Random(11);
        var corners = new List<Vector3>();
        var points = new Vector3[64];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(random.NextSingle() * 560f - 280f, 0f, random.NextSingle() * 560f - 280f);
        var k = 0;
        return Measure.MedianMilliseconds(101, () =>
        {
            navigation.Plan(points[k % 64], points[(k + 32) % 64], corners);
            k++;
        });
    }

    private static void BuildScene()
    {
        BuildHills();
        var walkers = new Transform[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            var body = new GameObject($"walker {i}");
            body.AddComponent<CharacterController>();
            var walker = body.AddComponent<CircleWalker>();
            walker.Center = new Vector3(Rand.Range(-200f, 200f), 0f, Rand.Range(-200f, 200f));
            walker.Radius = Rand.Range(10f, 40f);
            walker.Phase = Rand.Range(0f, MathF.Tau);
            walker.Transform.Position = walker.Center + new Vector3(walker.Radius, Height(walker.Center.X + walker.Radius, walker.Center.Z) + 1f, 0f);
            walkers[i] = walker.Transform;
        }
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject($"agent {i}");
            var (x, z) = (Rand.Range(-250f, 250f), Rand.Range(-250f, 250f));
            go.Transform.Position = new Vector3(x, Height(x, z) + 1f, z);
            go.AddComponent<CharacterController>();
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 5f;
            agent.StoppingDistance = 1.5f;
            var driver = go.AddComponent<AgentDriver>();
            driver.Agent = agent;
            if (i % 2 == 1) driver.Target = walkers[i];
        }
    }

    /// <summary>Walks a circle at 3 units a second over the hills through its controller, with a little gravity.</summary>
    private sealed class CircleWalker : Behaviour
    {
        public Vector3 Center;
        public float Radius = 20f;
        public float Phase;
        private CharacterController _controller = null!;

        protected internal override void Awake() => _controller = GetComponent<CharacterController>()!;

        protected internal override void FixedUpdate()
        {
            Phase += 3f / Radius * Time.DeltaTime;
            var x = Center.X + Radius * MathF.Cos(Phase);
            var z = Center.Z + Radius * MathF.Sin(Phase);
            var p = Transform.Position;
            _controller.Move(new Vector3(x - p.X, -0.2f, z - p.Z));
        }
    }

    /// <summary>Chases its target every frame, or patrols between random points when it has none.</summary>
    private sealed class AgentDriver : Behaviour
    {
        public NavMeshAgent Agent = null!;
        public Transform? Target;

        protected internal override void Update()
        {
            if (Target is not null) Agent.SetDestination(Target.Position);
            else if (!Agent.HasPath && !Agent.PathPending) Agent.SetDestination(new Vector3(Rand.Range(-280f, 280f), 0f, Rand.Range(-280f, 280f)));
        }
    }

    private static float Height(float x, float z) =>
        18f * MathF.Sin(x * 0.017f) * MathF.Cos(z * 0.021f) + 4f * MathF.Sin(x * 0.09f + z * 0.06f);

    /// <summary>Rolling hills with a few steep flanks as a terrain collider, and 150 seeded boxes from rocks to houses.</summary>
    private static void BuildHills()
    {
        const int samples = 301;
        const float cell = 2f * HalfExtent / (samples - 1);
        var heights = new float[samples * samples];
        for (var z = 0; z < samples; z++)
            for (var x = 0; x < samples; x++) heights[z * samples + x] = Height(x * cell - HalfExtent, z * cell - HalfExtent);
        var terrain = new GameObject("terrain");
        terrain.Transform.Position = new Vector3(-HalfExtent, 0f, -HalfExtent);
        terrain.AddComponent<HeightfieldCollider>().SetHeights(heights, samples, samples, cell);

        var random = new Random(5);
        for (var i = 0; i < 150; i++)
        {
            var x = random.NextSingle() * 560f - 280f;
            var z = random.NextSingle() * 560f - 280f;
            var box = new GameObject($"box {i}").AddComponent<BoxCollider>();
            box.Size = new Vector3(1f + random.NextSingle() * 9f, 4f, 1f + random.NextSingle() * 9f);
            box.Transform.Position = new Vector3(x, Height(x, z) + 1f, z);
        }
    }
}
