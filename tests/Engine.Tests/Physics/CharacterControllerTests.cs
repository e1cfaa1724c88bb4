/*
 * Checks how a CharacterController slides, climbs, stands and follows the ground. Load builds a
 * scene from the test's own obstacles plus a player carrying the controller and a Walker, whose
 * Update moves it every frame by a set speed and its own gravity. The host then runs for some
 * seconds, and the test reads the end position through Feet along with what the Walker recorded on
 * the way.
 */
namespace PrimalScope.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private Walker _walker = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>Walks at a set speed with gravity, as the game's look controller does.</summary>
    private sealed class Walker : Behaviour
    {
        public Vector3 PerSecond;
        /// <summary>
        /// Flags from all frames are combined, so a brief touch is still seen at the end.
        /// </summary>
        public CollisionFlags Seen;

        /// <summary>The fall speed kept while on the ground; the game's wandering creatures keep the whole speed they landed with.</summary>
        public float GroundedFall = -1f;

        /// <summary>Frames that ended off the ground after the first that ended on it.</summary>
        public int AirborneFrames;

        private float _fall;
        private bool _landed;

        public CharacterController Controller => GetComponent<CharacterController>()!;

        protected internal override void Update()
        {
            var dt = Time.DeltaTime;
            // IsGrounded here is the outcome of the previous frame's Move. On the ground the fall
            // speed is reset instead of growing, but stays downward to keep contact.
            _fall = Controller.IsGrounded ? GroundedFall : _fall - 9.81f * dt;
            Seen |= Controller.Move((PerSecond + new Vector3(0f, _fall, 0f)) * dt);
            // Set before the check below, so frames before the first landing are not counted and
            // the landing frame itself, being grounded, is not either.
            _landed |= Controller.IsGrounded;
            if (_landed && !Controller.IsGrounded) AirborneFrames++;
        }
    }

    private void Load(Vector3 start, Vector3 perSecond, Action build)
    {
        _host.RegisterScene("s", () =>
        {
            build();
            var player = new GameObject("player");
            player.Transform.Position = start;
            var controller = player.AddComponent<CharacterController>();
            controller.Radius = 0.4f;
            controller.Height = 1.8f;
            // Half the height of 1.8 puts the capsule's lowest point at the object's own position,
            // which is why Feet can return that position.
            controller.Center = new Vector3(0f, 0.9f, 0f);
            _walker = player.AddComponent<Walker>();
            _walker.PerSecond = perSecond;
        });
        _host.LoadScene("s");
    }

    private static void Box(string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = center;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>
    /// The box is 1 thick and centred at -0.5, so its top is at height 0.
    /// </summary>
    private static void Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));

    private Vector3 Feet => _walker.Transform.Position;

    [Fact]
    public void SlidesAlongAWallWithoutPassingThrough()
    {
        Load(new Vector3(0f, 0.01f, -5f), new Vector3(1f, 0f, 2f), () =>
        {
            Floor();
            Box("wall", new Vector3(2.1f, 1.5f, 0f), new Vector3(0.2f, 3f, 30f));
        });
        _host.StepSeconds(5f);
        // The wall's near face is at 2.1 - 0.1 = 2, and a radius of 0.4 stops the axis at 1.6.
        // Without the wall the walker would reach x = 5.
        Assert.InRange(Feet.X, 1.5f, 1.61f);
        Assert.True(Feet.Z > 3f, $"slid only to z = {Feet.Z}");
        Assert.Equal(0f, Feet.Y, 0.03f);
        Assert.True(_walker.Controller.IsGrounded);
        Assert.True(_walker.Seen.HasFlag(CollisionFlags.Sides));
        // Of the requested speed the 2 along the wall should remain, with a little allowed for
        // loss.
        Assert.True(_walker.Controller.Velocity.Z > 1.5f, $"velocity {_walker.Controller.Velocity}");
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void ClimbsStepsNoHigherThanTheStepOffset(float height, bool climbs)
    {
        Load(Vector3.Zero, new Vector3(0f, 0f, 2f), () =>
        {
            Floor();
            // Centred at half its height, the step rests on the floor; its front face is at z = 5
            // - 3 = 2.
            Box("step", new Vector3(0f, height * 0.5f, 5f), new Vector3(10f, height, 6f));
        });
        _host.StepSeconds(3f);
        Assert.True(_walker.Controller.IsGrounded);
        if (climbs)
        {
            // Three seconds at speed 2 lead to z = 6 if nothing holds the walker back, so passing
            // 4 means it is well onto the step.
            Assert.True(Feet.Z > 4f, $"stopped at z = {Feet.Z}");
            Assert.Equal(height, Feet.Y, 0.03f);
        }
        else
        {
            // Blocked, the axis stops one radius before the face: 2 - 0.4 = 1.6.
            Assert.InRange(Feet.Z, 1.5f, 1.61f);
            Assert.Equal(0f, Feet.Y, 0.03f);
        }
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(60f, false)]
    public void StandsOnSlopesBelowTheLimitAndSlidesOffSteeperOnes(float degrees, bool stands)
    {
        const int samples = 21;
        var rise = MathF.Tan(degrees * Mathf.Deg2Rad);
        HeightfieldCollider terrain = null!;
        // The terrain starts at x = -10, so the ground at x = 0 is sample 10, at height 10 * rise.
        // The player starts just above it.
        Load(new Vector3(0f, 10f * rise + 0.05f, 0f), Vector3.Zero, () =>
        {
            var heights = new float[samples * samples];
            for (var z = 0; z < samples; z++)
                for (var x = 0; x < samples; x++)
                    heights[z * samples + x] = x * rise;
            var go = new GameObject("slope");
            go.Transform.Position = new Vector3(-10f, 0f, -10f);
            terrain = go.AddComponent<HeightfieldCollider>();
            terrain.SetHeights(heights, samples, samples, 1f);
        });
        // Long enough to settle, short enough that a slide stays on the slope.
        _host.StepSeconds(stands ? 2f : 0.5f);
        if (stands)
        {
            Assert.True(_walker.Controller.IsGrounded);
            Assert.Equal(0f, Feet.X, 0.05f);
            Assert.Equal(0f, Feet.Z, 0.05f);
            // The capsule's rounded bottom rests on the slope a little above the point under its axis.
            Assert.InRange(Feet.Y - terrain.SampleHeight(Feet.X, Feet.Z), 0f, 0.4f * (1f / MathF.Cos(degrees * Mathf.Deg2Rad) - 1f) + 0.03f);
        }
        else
        {
            // The ground rises along +X, so sliding down leads towards negative x.
            Assert.True(Feet.X < -0.5f, $"slid only to x = {Feet.X}");
            Assert.True(Feet.Y > terrain.SampleHeight(Feet.X, Feet.Z) - 0.01f);
        }
    }

    /// <summary>
    /// The first case is a plain 40 degree slope; the second is level ground with one drop of 0.28.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f)]
    [InlineData(0f, 0.28f)]
    public void AWalkerKeepingAHugeFallSpeedFollowsTheGroundDownSlopesAndSteps(float degrees, float step)
    {
        const int samples = 41;
        var drop = MathF.Tan(degrees * Mathf.Deg2Rad);
        HeightfieldCollider terrain = null!;
        Load(new Vector3(-6f, 20f * drop + step + 0.05f, 0f), new Vector3(3f, 0f, 0f), () =>
        {
            var heights = new float[samples * samples];
            for (var z = 0; z < samples; z++)
                for (var x = 0; x < samples; x++)
                    heights[z * samples + x] = (samples - 1 - x) * drop;
            var go = new GameObject("hill");
            go.Transform.Position = new Vector3(-20f, 0f, -20f);
            terrain = go.AddComponent<HeightfieldCollider>();
            terrain.SetHeights(heights, samples, samples, 1f);
            // A sheer ledge down to the hill at x = 0.
            if (step > 0f) Box("ledge", new Vector3(-10f, 20f * drop + step * 0.5f, 0f), new Vector3(20f, step, 20f));
        });
        // The Walker exists only once Load has built the scene, so this is set afterwards, before
        // the first step that the test runs.
        _walker.GroundedFall = -60f;
        _host.StepSeconds(3f);
        // Being off the ground for even one frame after landing fails the test, including the
        // frame that leaves the ledge.
        Assert.Equal(0, _walker.AirborneFrames);
        // From -6, three seconds at speed 3 lead to x = 3, so the strong downward push must not
        // eat into the walking speed.
        Assert.InRange(Feet.X, 2.5f, 3.1f);
        // The same gap as on the slope above: about 0.12 at 40 degrees and 0 on the level, plus
        // 0.03.
        Assert.InRange(Feet.Y - terrain.SampleHeight(Feet.X, Feet.Z), -0.01f, 0.4f * (1f / MathF.Cos(degrees * Mathf.Deg2Rad) - 1f) + 0.03f);
    }
}
