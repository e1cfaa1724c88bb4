/*
 * Drives a NavMeshAgent through a headless engine and checks how it plans, moves, stops and
 * resumes. Each test gets its agent from LoadAgent, gives it a destination, then advances the
 * shared host in steps and reads the agent's state. SetDestination only files a request; the path
 * is planned during a later step, so tests step at least once before they look at HasPath, Corners
 * or PlanCount. PlanCount is the main witness that a path was kept rather than planned again.
 */
namespace PrimalScope.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The builder runs inside LoadScene, which is what fills in agent before it is returned.
    /// buildMore runs in the same build, after the walker exists, so its objects belong to the same
    /// scene.
    /// </summary>
    private NavMeshAgent LoadAgent(Vector3 start, Action? buildMore = null)
    {
        NavMeshAgent agent = null!;
        _host.RegisterScene("field", () =>
        {
            var go = new GameObject("walker");
            go.Transform.Position = start;
            agent = go.AddComponent<NavMeshAgent>();
            buildMore?.Invoke();
        });
        _host.LoadScene("field");
        return agent;
    }

    private static float DistanceXZ(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    [Fact]
    public void AcceleratesToItsSpeedAndStopsAtTheStoppingDistance()
    {
        var agent = LoadAgent(new Vector3(0f, 0f, 0f));
        agent.Speed = 4f;
        agent.Acceleration = 8f;
        agent.StoppingDistance = 1.5f;
        var destination = new Vector3(0f, 0f, 30f);
        agent.SetDestination(destination);
        Assert.True(agent.PathPending);
        _host.Step(1);
        Assert.True(agent.HasPath);
        Assert.False(agent.PathPending);
        // At 8 units per second squared, 0.2 is the speed reached after 0.025 s. The range shows
        // that the agent sets off in the step that plans its path, without jumping to full speed.
        Assert.InRange(agent.Velocity.Length(), 0.01f, 0.2f);
        _host.StepSeconds(1f);
        // Reaching 4 at an acceleration of 8 takes half a second, so after one second the agent is
        // cruising, about 3 units along and far from braking.
        Assert.Equal(4f, agent.Velocity.Length(), 3);
        Assert.Equal(Vector3.UnitZ * 4f, agent.Velocity, new VectorTolerance(1e-3f));
        Assert.True(_host.StepUntil(() => !agent.HasPath, 600));
        Assert.Equal(1.5f, DistanceXZ(agent.Transform.Position, destination), 2);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // The remaining distance is zero on arrival although the agent stands 1.5 units short of
        // the destination.
        Assert.Equal(0f, agent.RemainingDistance);
    }

    [Fact]
    public void TurnsTowardsItsWayAtItsAngularSpeedBeforeSettingOff()
    {
        var agent = LoadAgent(Vector3.Zero);
        agent.AngularSpeed = 90f;
        agent.SetDestination(new Vector3(0f, 0f, -20f));
        _host.StepSeconds(1f);
        // Facing +Z and heading -Z: a second at 90 degrees a second leaves it side on, not yet moving.
        Assert.Equal(90f, MathF.Abs(Mathf.DeltaAngle(0f, agent.Transform.EulerAngles.Y)), 0);
        Assert.True(agent.Transform.Position.Z > -0.05f);
        // The turn takes 180 / 90 = 2 seconds in all, which leaves about two of these three
        // seconds for covering the 5 units.
        _host.StepSeconds(3f);
        Assert.Equal(180f, agent.Transform.EulerAngles.Y, 0);
        Assert.True(agent.Transform.Position.Z < -5f);
    }

    /// <summary>
    /// At 10 units off, 5% is 0.5 units, so a move of 0.45 keeps the path and one of 0.6 replaces
    /// it.
    /// </summary>
    [Theory]
    [InlineData(10f, 0.45f, false)]
    [InlineData(10f, 0.6f, true)]
    // A hundred units off, a move of up to five units (5% of the distance) keeps the path.
    [InlineData(100f, 4.5f, false)]
    [InlineData(100f, 5.5f, true)]
    public void PlansAgainOnlyWhenTheDestinationMovesNoticeably(float distance, float move, bool replans)
    {
        var agent = LoadAgent(Vector3.Zero);
        var destination = new Vector3(0f, 0f, distance);
        agent.SetDestination(destination);
        _host.Step(1);
        Assert.Equal(1, agent.PlanCount);
        var corners = agent.Corners;
        // Creeping there in small moves counts from the planned destination, not from the last request.
        for (var i = 1; i <= 10; i++)
        {
            // With a move of 0.6, each request shifts by only 0.06, which would not trigger a plan
            // if compared with the request before. Measured from the planned destination, the
            // ninth request is 0.54 away and passes 0.5; the tenth is then close to the new plan,
            // so the count stops at 2.
            agent.SetDestination(destination + new Vector3(move * i / 10f, 0f, 0f));
            _host.Step(1);
        }
        Assert.Equal(replans ? 2 : 1, agent.PlanCount);
        // A new plan refills the same list, so a reference held from before shows the new corners.
        Assert.Same(corners, agent.Corners);
        // When the path is kept, its last corner stays at the first destination even though the
        // requests have moved on.
        Assert.Equal(replans, agent.Corners[^1] != destination);
    }

    [Fact]
    public void ArrivedAgentKeepsItsPathUntilPushedAway()
    {
        var agent = LoadAgent(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        // HasPath is also false before the first plan, so without the PathPending check the wait
        // would end before the agent had moved.
        Assert.True(_host.StepUntil(() => !agent.HasPath && !agent.PathPending, 600));
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        _host.Step(1);
        Assert.Equal(1, agent.PlanCount);
        // The destination is unchanged, so only the agent's distance from it can cause the second
        // plan.
        agent.Transform.Position = new Vector3(3f, 0f, 5f);
        agent.SetDestination(new Vector3(0f, 0f, 5f));
        _host.Step(1);
        Assert.Equal(2, agent.PlanCount);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void DestinationBeyondTheGridLeadsToItsEdgeWithoutThrowing()
    {
        var agent = LoadAgent(Vector3.Zero);
        // A high speed lets the agent cross to the grid's edge within the 2000 steps allowed.
        agent.Speed = 50f;
        agent.Acceleration = 100f;
        agent.SetDestination(new Vector3(0f, 0f, 5000f));
        Assert.True(_host.StepUntil(() => !agent.HasPath && !agent.PathPending, 2000));
        var grid = _host.Engine.Navigation.Grid!;
        var edge = grid.OriginZ + grid.Depth * grid.CellSize;
        // The agent ends on the centre of the last row of cells, half a cell inside the edge.
        Assert.Equal(edge - grid.CellSize / 2f, agent.Transform.Position.Z, 3);
        Assert.DoesNotContain(_host.Log.Recent, line => line.Contains("Exception"));
    }

    [Fact]
    public void StoppedAgentHaltsAndResumesOnItsPath()
    {
        var agent = LoadAgent(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 40f));
        _host.StepSeconds(2f);
        agent.Stop();
        // This second is for braking; the next one checks that the position no longer changes at
        // all.
        _host.StepSeconds(1f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.True(agent.HasPath);
        var halted = agent.Transform.Position;
        _host.StepSeconds(1f);
        Assert.Equal(halted, agent.Transform.Position);
        agent.Resume();
        _host.StepSeconds(1f);
        Assert.True(agent.Transform.Position.Z > halted.Z + 1f);
        // Stop keeps the path, so Resume carries on along it without a second plan.
        Assert.Equal(1, agent.PlanCount);
    }

    [Fact]
    public void DisabledAgentStandsStillAndResumesWhenEnabled()
    {
        var agent = LoadAgent(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 40f));
        _host.StepSeconds(1f);
        agent.Enabled = false;
        // Velocity is cleared by the disabling itself, before any further step.
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var held = agent.Transform.Position;
        _host.StepSeconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        // Disabling takes the agent out of the navigation system's count, and enabling puts it
        // back. Its journey survives, as no destination is set again.
        Assert.Equal(0, _host.Engine.Navigation.AgentCount);
        agent.Enabled = true;
        _host.StepSeconds(1f);
        Assert.True(agent.Transform.Position.Z > held.Z + 0.5f);
        Assert.Equal(1, _host.Engine.Navigation.AgentCount);
    }

    [Fact]
    public void ClonesPlanTheirOwnPaths()
    {
        var agent = LoadAgent(Vector3.Zero);
        agent.SetDestination(new Vector3(0f, 0f, 20f));
        _host.Step(1);
        var clone = EngineObject.Instantiate(agent.GameObject).GetComponent<NavMeshAgent>()!;
        // The clone is moved before the next step, so its first plan starts from its own place.
        clone.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.Step(1);
        Assert.Equal(2, _host.Engine.Navigation.AgentCount);
        Assert.Equal(1, clone.PlanCount);
        // Plans refill their list in place, so a shared list would let the clone's next plan
        // overwrite the original's corners.
        Assert.NotSame(agent.Corners, clone.Corners);
        clone.SetDestination(new Vector3(10f, 0f, -20f));
        _host.Step(1);
        Assert.Equal(new Vector3(0f, 0f, 20f), agent.Corners[^1]);
        Assert.Equal(new Vector3(10f, 0f, -20f), clone.Corners[^1]);
    }

    [Fact]
    public void NonFiniteDestinationIsRefusedWithAWarning()
    {
        var agent = LoadAgent(Vector3.Zero);
        agent.SetDestination(new Vector3(3f, 0f, 3f));
        // A refused destination returns false and leaves the earlier request pending, which the
        // step below then plans.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0f, 1f)));
        Assert.Equal(new Vector3(3f, 0f, 3f), agent.Destination);
        Assert.True(_host.Log.Contains("is not a point"));
        _host.Step(1);
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void ACrowdPlanningAtOnceIsSpreadOverSteps()
    {
        var agents = new List<NavMeshAgent>();
        LoadAgent(Vector3.Zero, () =>
        {
            // The walker made by LoadAgent is not in this list and gets no destination, so the
            // nine agents here are the ones competing for plans.
            for (var i = 0; i < 9; i++) agents.Add(new GameObject($"crowd {i}").AddComponent<NavMeshAgent>());
        });
        _host.Engine.Navigation.MaxPlansPerStep = 4;
        foreach (var a in agents) a.SetDestination(new Vector3(20f, 0f, 20f));
        _host.Step(1);
        Assert.Equal(4, agents.Count(a => a.HasPath));
        // Nine plans at four a step take three steps: 4, 4 and 1. A count of exactly one each
        // shows that waiting neither loses nor repeats a request.
        _host.Step(2);
        Assert.All(agents, a => Assert.Equal(1, a.PlanCount));
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal but could hash differently, so one constant
        /// keeps the hash consistent with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
