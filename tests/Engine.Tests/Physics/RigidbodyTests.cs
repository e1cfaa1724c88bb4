/*
 * Drops small bodies on a wavy heightfield and checks how forces and gravity change their
 * velocity. Load builds the terrain and one body for every test, with the collider chosen by a
 * delegate that may add none. The drop test runs whole frames until the body sleeps, while the
 * force and gravity tests hold the clock to one physics step a frame so that the expected velocity
 * can be worked out by hand.
 */
namespace PrimalScope.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    /// <summary>
    /// Samples along one side of the terrain. At a spacing of 1 they span 32 units, which is why
    /// Load puts the terrain at -16 to centre it.
    /// </summary>
    private const int Samples = 33;
    private readonly HeadlessHost _host = new();
    private HeightfieldCollider _terrain = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The body starts at y = 3 over waves no higher than 0.3, so it falls freely at first.
    /// Velocity and spin are set while the scene is built, and tests that need a known start set
    /// the velocity again afterwards.
    /// </summary>
    private Rigidbody Load(Action<GameObject> shape, Vector3 velocity, Vector3 spin)
    {
        Rigidbody body = null!;
        _host.RegisterScene("s", () =>
        {
            var heights = new float[Samples * Samples];
            for (var z = 0; z < Samples; z++)
                for (var x = 0; x < Samples; x++)
                    heights[z * Samples + x] = 0.3f * MathF.Sin(x * 0.5f) * MathF.Cos(z * 0.4f);
            var ground = new GameObject("terrain");
            ground.Transform.Position = new Vector3(-16f, 0f, -16f);
            _terrain = ground.AddComponent<HeightfieldCollider>();
            _terrain.SetHeights(heights, Samples, Samples, 1f);

            var go = new GameObject("case");
            go.Transform.Position = new Vector3(0.3f, 3f, -0.2f);
            shape(go);
            body = go.AddComponent<Rigidbody>();
            body.Mass = 0.01f;
            body.Velocity = velocity;
            body.AngularVelocity = spin;
        });
        _host.LoadScene("s");
        return body;
    }

    /// <summary>
    /// "bare" matches no case in the switch below, so that body has no collider and must still come
    /// to rest on the terrain.
    /// </summary>
    public static TheoryData<string> Shapes() => ["sphere", "capsule", "box", "bare"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void DroppedOnTerrainItComesToRestOnTheSurface(string shape)
    {
        var body = Load(go =>
        {
            switch (shape)
            {
                case "sphere": go.AddComponent<SphereCollider>().Radius = 0.05f; break;
                case "capsule":
                    var c = go.AddComponent<CapsuleCollider>();
                    c.Radius = 0.01f;
                    c.Height = 0.06f;
                    c.Direction = 2;
                    break;
                case "box": go.AddComponent<BoxCollider>().Size = new Vector3(0.02f, 0.02f, 0.06f); break;
            }
        }, new Vector3(1.5f, 1f, 0.5f), new Vector3(8f, 3f, 20f));

        var lowest = float.PositiveInfinity;
        // Stops at the first sleeping frame. The limit of 600 frames is what the failure message
        // calls 10 s.
        for (var frame = 0; frame < 600 && !body.IsSleeping; frame++)
        {
            _host.Step();
            var p = body.Transform.Position;
            // Tracks the centre's height above the ground right beneath it, so a body that dips
            // through and is pushed out again is still noticed.
            lowest = MathF.Min(lowest, p.Y - _terrain.SampleHeight(p.X, p.Z));
        }

        Assert.True(body.IsSleeping, $"still moving at {body.Velocity} after 10 s");
        Assert.Equal(Vector3.Zero, body.Velocity);
        var rest = body.Transform.Position;
        var clearance = rest.Y - _terrain.SampleHeight(rest.X, rest.Z);
        // The upper limit leaves room for the sphere, whose centre rests about its radius of 0.05
        // above the ground. The lower one allows a body without a collider to sit marginally below
        // it.
        Assert.InRange(clearance, -0.005f, 0.06f);
        Assert.True(lowest > -0.02f, $"sank {lowest} under the surface on the way");
        // Height is zeroed so that only sideways travel counts: the body must have been carried
        // along, not stopped above its starting point.
        Assert.NotEqual(new Vector3(0.3f, 0f, -0.2f), rest with { Y = 0f });

        _host.Step(30);
        // Compared exactly, since a sleeping body must not creep at all.
        Assert.Equal(rest, body.Transform.Position);
        // VelocityChange ignores the mass of 0.01 and must wake the body without any other call.
        body.AddForce(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        _host.Step(3);
        Assert.False(body.IsSleeping);
        Assert.True(body.Transform.Position.Y > rest.Y);
    }

    [Fact]
    public void ForceModesScaleByMassAndStepAsDocumented()
    {
        var body = Load(go => { }, Vector3.Zero, Vector3.Zero);
        // Without gravity and with the velocity cleared, the forces below are the only thing that
        // can change the velocity.
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        body.Mass = 2f;
        body.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        // An impulse is divided by mass, 4 / 2 = 2, and shows at once without a step. The velocity
        // change then adds its 1 undivided.
        Assert.Equal(2f, body.Velocity.X, 1e-5f);
        body.AddForce(new Vector3(1f, 0f, 0f), ForceMode.VelocityChange);
        Assert.Equal(3f, body.Velocity.X, 1e-5f);
        var dt = _host.Engine.Clock.FixedDeltaTime;
        // These two wait for the next step. The default mode divides by mass and Acceleration does
        // not, so together they give 10 / 2 + 5 = 10 units per second squared.
        body.AddForce(new Vector3(0f, 0f, 10f));
        body.AddForce(new Vector3(0f, 0f, 5f), ForceMode.Acceleration);
        _host.Engine.Clock.MaxPhysicsStepsPerFrame = 1;
        _host.Step(1, dt);
        Assert.Equal((10f / 2f + 5f) * dt, body.Velocity.Z, 1e-4f);
        _host.Step(1, dt);
        // The same velocity after a second step shows that the queued forces were used once and
        // then dropped.
        Assert.Equal((10f / 2f + 5f) * dt, body.Velocity.Z, 1e-4f);
    }

    [Fact]
    public void GravityIsSettableThroughTheFacade()
    {
        var body = Load(go => { }, Vector3.Zero, Vector3.Zero);
        PrimalScope.Engine.Physics.Gravity = new Vector3(0f, 0f, 3f);
        // Clears whatever the body picked up while loading, so that one step gives exactly 3 * dt.
        // The y and x parts must be zero, as the new vector replaces the old gravity entirely.
        body.Velocity = Vector3.Zero;
        var dt = _host.Engine.Clock.FixedDeltaTime;
        _host.Engine.Clock.MaxPhysicsStepsPerFrame = 1;
        _host.Step(1, dt);
        Assert.Equal(new Vector3(0f, 0f, 3f * dt), body.Velocity);
    }
}
