/*
 * Walks a NavMeshAgent through small scenes made from stub boxes and height functions, stepping a
 * headless host frame by frame. LoadAgent sets the navigation source and loads a scene with one
 * agent; the test then sets a destination, and WalkToTheEnd steps until the path is gone while a
 * callback checks the position after each step. The expected routes and end points follow from the
 * geometry of each scene.
 */
namespace PrimalScope.Engine.Tests.Navigation;

/// <summary>Agents in scenes with terrain and obstacles.</summary>
public sealed class AgentSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private NavMeshAgent LoadAgent(INavSceneSource source, Vector3 start)
    {
        // Set before the scene loads, so that the agent is created with its ground and obstacles
        // already in place.
        _host.Engine.Navigation.Source = source;
        NavMeshAgent agent = null!;
        _host.RegisterScene("field", () =>
        {
            var go = new GameObject("walker");
            go.Transform.Position = start;
            agent = go.AddComponent<NavMeshAgent>();
            agent.Speed = 6f;
        });
        _host.LoadScene("field");
        // The scene callback assigns the agent, so LoadScene must have run it by the time this
        // returns.
        return agent;
    }

    private static float DistanceXZ(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Steps until the agent has arrived, calling <paramref name="check"/> with its position every frame.</summary>
    private void WalkToTheEnd(NavMeshAgent agent, Action<Vector3> check)
    {
        // One frame passes before HasPath is first read, so a path planned during that frame is
        // not mistaken for one already finished.
        _host.Step(1);
        // The frame limit turns an agent that never arrives into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 3000 && agent.HasPath; frame++)
        {
            _host.Step(1);
            check(agent.Transform.Position);
        }
        Assert.False(agent.HasPath, "the agent did not arrive");
    }

    [Fact]
    public void WalksRoundAWallAndStopsAtItsStoppingDistance()
    {
        var wall = StubSceneSource.Box(-10f, -0.5f, 10f, 0.5f);
        var agent = LoadAgent(new StubSceneSource(null, 0f, wall), new Vector3(0f, 0f, -8f));
        agent.StoppingDistance = 1f;
        var destination = new Vector3(2f, 0f, 8f);
        agent.SetDestination(destination);
        var widest = 0f;
        WalkToTheEnd(agent, p =>
        {
            widest = MathF.Max(widest, MathF.Abs(p.X));
            Assert.False(MathF.Abs(p.X) < 10f && MathF.Abs(p.Z) < 0.5f, $"walked into the wall at {p}");
        });
        // The wall spans X from -10 to 10, so getting past it means going beyond 10 on one side;
        // the absolute value accepts either end.
        Assert.True(widest > 10f);
        Assert.Equal(1f, DistanceXZ(agent.Transform.Position, destination), 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void DestinationInsideABoxLeadsToTheNearestReachableCell()
    {
        var box = StubSceneSource.Box(-3f, -3f, 3f, 3f);
        var agent = LoadAgent(new StubSceneSource(null, 0f, box), new Vector3(-15f, 0f, -15f));
        agent.SetDestination(new Vector3(0.5f, 0f, 1.2f));
        WalkToTheEnd(agent, _ => { });
        // Cell centres up to 0.5 (the agent radius) from the box are blocked; (0.5, 4.5) is the nearest free one.
        Assert.Equal(0f, DistanceXZ(agent.Transform.Position, new Vector3(0.5f, 0f, 4.5f)), 3);
        Assert.DoesNotContain(_host.Log.Recent, line => line.Contains("Exception"));
        // Asking again for the same unreachable point does not plan again.
        agent.SetDestination(new Vector3(0.5f, 0f, 1.2f));
        _host.Step(1);
        // The count covers both requests, so it stays at 1 only if the repeated one reused the
        // earlier result.
        Assert.Equal(1, agent.PlanCount);
    }

    [Fact]
    public void StaysAtTerrainHeightOnASlope()
    {
        static float Height(float x, float z) => 0.45f * x + 0.1f * z + 3f;
        var agent = LoadAgent(new StubSceneSource(new FunctionGround(Height, -60f, 60f), 60f), new Vector3(-30f, 50f, -20f));
        var destination = new Vector3(30f, 0f, 25f);
        agent.SetDestination(destination);
        // The agent starts at height 50 over ground at -12.5, so this also shows that it has been
        // brought down to the ground by the first check.
        WalkToTheEnd(agent, p => Assert.Equal(Height(p.X, p.Z), p.Y, 3));
        Assert.Equal(0f, DistanceXZ(agent.Transform.Position, destination), 2);
        // The destination was given with Y 0, but the last corner takes the ground height there:
        // 13.5 + 2.5 + 3 = 19.
        Assert.Equal(Height(30f, 25f), agent.Corners[^1].Y, 3);
    }

    [Fact]
    public void WalksRoundGroundTooSteepToClimb()
    {
        // A steep ridge across the way, with a gentle gap at its eastern end.
        static float Height(float x, float z) => x < 15f && MathF.Abs(z) < 2f ? 10f * (2f - MathF.Abs(z)) : 0f;
        var agent = LoadAgent(new StubSceneSource(new FunctionGround(Height, -40f, 40f), 40f), new Vector3(0f, 0f, -10f));
        agent.SetDestination(new Vector3(0f, 0f, 10f));
        var widest = 0f;
        WalkToTheEnd(agent, p =>
        {
            widest = MathF.Max(widest, p.X);
            // The ridge rises 10 per unit to a crest of 20 at Z 0, so even a small step onto it
            // breaks this limit.
            Assert.True(p.Y < 1e-3f, $"climbed the ridge at {p}");
        });
        // X is compared with its sign because the ground is flat only from 15 eastwards; a way
        // round to the west must not pass.
        Assert.True(widest > 15f);
    }
}
