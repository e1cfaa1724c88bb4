using System.Diagnostics;

namespace PrimalScope.Bench;

/// <summary>
/// Agents on a hilly 600 x 600 terrain with obstacles: the walkable grid's build time, the cost of a plan across
/// the map, and the cost and allocation of a 50 Hz step with 30 walkers and 30 agents (half patrolling between
/// random points, half chasing a walker).
/// </summary>
public sealed class NavigationBenchmark : IBenchmark
{
    private const float HalfExtent = 300f;
    private const int Walkers = 30;
    private const int Agents = 30;
    private const float Step = 0.02f;

    public string Name => "navigation";

    public string Description => "walkable grid build, A* plans and a 50 Hz step of 30 walkers and 30 agents";

    public void Run(Report report)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        host.Engine.Clock.FixedDeltaTime = Step;
        var navigation = host.Engine.Navigation;
        navigation.Source = new HillScene();
        host.RegisterScene("hills", BuildScene);
        host.LoadScene("hills", Step);

        report.Goal("grid-build", Measure.MedianMilliseconds(5, navigation.Rebuild), "ms", "<", 100);
        var grid = navigation.Grid!;
        report.Figure("grid-cells", grid.CellCount, "cells");
        report.Figure("plan-across", PlanAcross(navigation), "ms");

        host.StepSeconds(1f, Step);
        const int steps = 1500;
        var times = new double[steps];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.Engine.Step(Step);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var plans = 0;
        foreach (var go in host.Engine.SceneObjects)
        {
            var agent = go.GetComponent<NavMeshAgent>();
            if (agent is not null) plans += agent.PlanCount;
        }
        Array.Sort(times);
        report.Goal("step", times.Average(), "ms", "<", 0.3);
        report.Figure("step-p99", Measure.Percentile(times, 0.99), "ms");
        report.Goal("alloc-per-step", (double)allocated / steps, "B", "<=", 0);
        report.Figure("plans", plans, "plans");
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
        var walkers = new Transform[Walkers];
        for (var i = 0; i < Walkers; i++)
        {
            var walker = new GameObject($"walker {i}").AddComponent<CircleWalker>();
            walker.Center = new Vector3(Rand.Range(-200f, 200f), 0f, Rand.Range(-200f, 200f));
            walker.Radius = Rand.Range(10f, 40f);
            walker.Phase = Rand.Range(0f, MathF.Tau);
            walkers[i] = walker.Transform;
        }
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject($"agent {i}");
            go.Transform.Position = new Vector3(Rand.Range(-250f, 250f), 0f, Rand.Range(-250f, 250f));
            var agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 5f;
            agent.StoppingDistance = 1.5f;
            var driver = go.AddComponent<AgentDriver>();
            driver.Agent = agent;
            if (i % 2 == 1) driver.Target = walkers[i];
        }
    }

    /// <summary>Walks a circle at 3 units a second over the hills.</summary>
    private sealed class CircleWalker : Behaviour
    {
        public Vector3 Center;
        public float Radius = 20f;
        public float Phase;

        protected internal override void Update()
        {
            Phase += 3f / Radius * Time.DeltaTime;
            var x = Center.X + Radius * MathF.Cos(Phase);
            var z = Center.Z + Radius * MathF.Sin(Phase);
            Transform.Position = new Vector3(x, HillScene.Height(x, z), z);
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

    /// <summary>Rolling hills with a few steep flanks, and 150 seeded boxes from rocks to houses.</summary>
    private sealed class HillScene : INavSceneSource, INavGround
    {
        public static float Height(float x, float z) =>
            18f * MathF.Sin(x * 0.017f) * MathF.Cos(z * 0.021f) + 4f * MathF.Sin(x * 0.09f + z * 0.06f);

        public bool TrySampleHeight(float x, float z, out float height)
        {
            height = Height(x, z);
            return MathF.Abs(x) <= HalfExtent && MathF.Abs(z) <= HalfExtent;
        }

        public INavGround? Collect(GameEngine engine, List<NavObstacle> obstacles, out Vector2 terrainMin, out Vector2 terrainMax)
        {
            var random = new Random(5);
            for (var i = 0; i < 150; i++)
            {
                var x = random.NextSingle() * 560f - 280f;
                var z = random.NextSingle() * 560f - 280f;
                var size = new Vector3(1f + random.NextSingle() * 9f, 3f, 1f + random.NextSingle() * 9f);
                var ground = Height(x, z);
                obstacles.Add(new NavObstacle(new Vector3(x, ground - 1f, z), new Vector3(x, ground, z) + size));
            }
            terrainMin = new Vector2(-HalfExtent);
            terrainMax = new Vector2(HalfExtent);
            return this;
        }
    }
}
