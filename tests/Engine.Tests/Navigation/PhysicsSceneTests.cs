/*
 * Runs an agent against real colliders: a sloping heightfield, a box wall between start and
 * destination, and optionally a CharacterController on the walker. The scene is built in the
 * registered callback, then the host is stepped one frame at a time so that every position on the
 * way can be checked against the wall. At the end the stopping distance and the height above the
 * slope are checked.
 */
namespace PrimalScope.Engine.Tests.Navigation;

/// <summary>Agents on real terrain colliders, walking round real box colliders, with and without a controller.</summary>
public sealed class PhysicsSceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AgentWalksRoundAWallOnTerrainAndStopsAtItsStoppingDistance(bool withController)
    {
        NavMeshAgent agent = null!;
        _host.RegisterScene("field", () =>
        {
            // A gentle slope rising 0.1 per unit along +X, 80 × 80 units round the origin.
            const int samples = 81;
            var heights = new float[samples * samples];
            for (var z = 0; z < samples; z++)
                for (var x = 0; x < samples; x++) heights[z * samples + x] = x * 0.1f;
            var terrain = new GameObject("terrain");
            // Shifted by -40, the ground height at world x is (x + 40) * 0.1, or 4 + 0.1x. That is
            // 4 at the walker's start and the formula used in the last assertion.
            terrain.Transform.Position = new Vector3(-40f, 0f, -40f);
            terrain.AddComponent<HeightfieldCollider>().SetHeights(heights, samples, samples, 1f);

            var wall = new GameObject("wall").AddComponent<BoxCollider>();
            wall.Transform.Position = new Vector3(0f, 4f, 0f);
            // The wall spans heights 0 to 8 while the ground beneath it runs from 3 to 5, so it
            // stands above the ground along its whole length.
            wall.Size = new Vector3(20f, 8f, 1f);

            var walker = new GameObject("walker");
            walker.Transform.Position = new Vector3(0f, 4f, -8f);
            if (withController) walker.AddComponent<CharacterController>();
            agent = walker.AddComponent<NavMeshAgent>();
            agent.Speed = 6f;
            agent.StoppingDistance = 1f;
        });
        _host.LoadScene("field");
        // The height of 0 lies below the ground there, about 4.2, so arrival is measured on the XZ
        // plane alone.
        var destination = new Vector3(2f, 0f, 8f);
        agent.SetDestination(destination);
        // The path is planned in this step; without it HasPath would still be false and the loop
        // would not run.
        _host.Step(1);
        for (var frame = 0; frame < 3000 && agent.HasPath; frame++)
        {
            _host.Step(1);
            var p = agent.Transform.Position;
            Assert.False(MathF.Abs(p.X) < 10f && MathF.Abs(p.Z) < 0.5f, $"walked into the wall at {p}");
        }
        var end = agent.Transform.Position;
        // The loop also ends after 3000 frames, and this tells that apart from an arrival.
        Assert.False(agent.HasPath, "the agent did not arrive");
        Assert.Equal(1f, Vector2.Distance(new Vector2(end.X, end.Z), new Vector2(destination.X, destination.Z)), 1);
        var feet = withController ? end.Y - 1f : end.Y; // the default capsule is 2 tall round the origin
        Assert.Equal(4f + end.X * 0.1f, feet, 1);
    }
}
