/*
 * Lets each behaviour run for a known time and compares the outcome with geometry or values worked
 * out in the test. Scene registers a build callback and loads it; the callback has run by the time
 * Scene returns, so locals that start as null are filled in before a test uses them. Directions
 * are compared in degrees through AngleBetween, which leaves room for rounding.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

/// <summary>The small prop and camera behaviours, each on a bare object in a scene of its own.</summary>
public sealed class WorldBehaviourTests
{
    private static HeadlessHost Scene(Action build)
    {
        var host = new HeadlessHost();
        host.RegisterScene("world", build);
        host.LoadScene("world");
        return host;
    }

    /// <summary>
    /// The dot product of two unit vectors can come out just above 1 through rounding, and Acos
    /// would then give NaN, so it is clamped first. A zero vector has no direction and still gives
    /// NaN.
    /// </summary>
    private static float AngleBetween(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * Mathf.Rad2Deg;

    /// <summary>
    /// The last row is a value the enum does not name; it is expected to turn about the same axis
    /// as X.
    /// </summary>
    public static TheoryData<FanRotate.Axis, string> FanAxes => new()
    {
        { FanRotate.Axis.X, "right" },
        { FanRotate.Axis.Y, "up" },
        { FanRotate.Axis.Z, "forward" },
        { (FanRotate.Axis)7, "right" },
    };

    [Theory]
    [MemberData(nameof(FanAxes))]
    public void AFanTurnsItsSpeedEveryPhysicsStepAboutItsOwnAxis(FanRotate.Axis axis, string kept)
    {
        FanRotate fan = null!;
        using var host = Scene(() =>
        {
            fan = new GameObject("Fan").AddComponent<FanRotate>();
            // Tilted, so an own axis differs from the world's.
            fan.Transform.Rotation = QuaternionMath.Euler(20f, 35f, 0f);
            fan.speed = 3f;
            fan.RotateAxis = axis;
        });
        var t = fan.Transform;
        Vector3 Kept() => kept switch { "up" => t.Up, "forward" => t.Forward, _ => t.Right };
        var before = Kept();
        var start = t.Rotation;
        host.Step(20, 0.02f);
        Assert.True(AngleBetween(before, Kept()) < 0.01f, $"the {kept} axis moved");
        var turned = QuaternionMath.Angle(start, t.Rotation);
        // At 3 degrees a physics step, 45 degrees stands for 15 steps. The limit is below the 60
        // that 20 steps would give, so the exact number of physics steps does not matter.
        Assert.True(turned > 3f * 15f, $"turned only {turned} degrees");
        // The turn must be a whole number of 3 degree steps. Adding 0.05 keeps a value just under
        // a multiple from leaving almost 3: 59.99 becomes 60.04, which leaves 0.04.
        Assert.Equal(0f, (turned + 0.05f) % 3f, 0.1f);
    }

    [Fact]
    public void ARotatingPropSpinsAHundredDegreesASecondOnGameTime()
    {
        GameObject prop = null!;
        using var host = Scene(() =>
        {
            prop = new GameObject("Reward");
            prop.Transform.EulerAngles = new Vector3(10f, 30f, 0f);
            prop.AddComponent<Rotate>();
        });
        host.StepSeconds(1f);
        Assert.Equal(10f, prop.Transform.EulerAngles.X, 1);
        Assert.InRange(prop.Transform.EulerAngles.Y, 128f, 132f);
        Time.TimeScale = 0.5f;
        host.StepSeconds(1f);
        // At half time scale a second adds 50 degrees, not 100: from 30 to about 130, then to
        // about 180.
        Assert.InRange(prop.Transform.EulerAngles.Y, 176f, 184f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASignFacesTheMainCameraAndOnlyKeepsFacingItWhenToldTo(bool onlyOnAwake, bool followsAfterwards)
    {
        Camera camera = null!;
        GameObject sign = null!;
        using var host = Scene(() =>
        {
            camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 2f, -20f);
            sign = new GameObject("Sign");
            sign.Transform.Position = new Vector3(5f, 1f, 0f);
            sign.AddComponent<LookAtCamera>().lookOnlyOnAwake = onlyOnAwake;
        });
        host.Step(2);
        Vector3 ToCamera() => camera.Transform.Position - sign.Transform.Position;
        Assert.True(AngleBetween(sign.Transform.Forward, ToCamera()) < 0.5f);
        var first = sign.Transform.Forward;
        // Seen from the sign, this is more than 90 degrees away from the first camera position, so
        // the old facing cannot pass for the new one.
        camera.Transform.Position = new Vector3(30f, 10f, 10f);
        host.Step(2);
        Assert.Equal(followsAfterwards, AngleBetween(sign.Transform.Forward, ToCamera()) < 0.5f);
        Assert.Equal(!followsAfterwards, AngleBetween(sign.Transform.Forward, first) < 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACircleCameraRidesItsCircleAndLooksAtItsTargetWhenItHasOne(bool withTarget)
    {
        CameraLookAt circling = null!;
        GameObject subject = null!;
        using var host = Scene(() =>
        {
            subject = new GameObject("Subject");
            subject.Transform.Position = new Vector3(0f, 0f, 5f);
            circling = new GameObject("Circling").AddComponent<CameraLookAt>();
            // Starts turned away from the identity, so a camera without a target that reset its
            // rotation would be noticed.
            circling.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
            circling.radius = 4f;
            circling.vel = 0.5f;
            if (withTarget) circling.target = subject;
        });
        var start = circling.Transform.Rotation;
        host.StepSeconds(2f);
        // The angle in radians is time multiplied by vel. At 2 seconds it is 1, which puts the
        // camera near x 2.16 and y 3.37. The clock is read, not assumed, so extra frames do no
        // harm.
        var t = Time.TimeSinceStart * 0.5f;
        var at = circling.Transform.Position;
        Assert.Equal(4f * MathF.Cos(t), at.X, 2);
        Assert.Equal(4f * MathF.Sin(t), at.Y, 2);
        Assert.Equal(CameraLookAt.CircleZ, at.Z, 3);
        if (withTarget) Assert.True(AngleBetween(circling.Transform.Forward, subject.Transform.Position - at) < 0.5f);
        else Assert.Equal(0f, QuaternionMath.Angle(start, circling.Transform.Rotation), 2);
    }

    /// <summary>
    /// Layer 3 is listed twice and the later 70 wins over 50. Layers -1 and 32 lie just outside the
    /// range and are dropped, while 31 is still taken. Layers without an entry stay at 0.
    /// </summary>
    [Fact]
    public void LayerViewDistancesTakeTheLastEntryOfALayerAndIgnoreLayersOutsideTheRange()
    {
        Camera camera = null!;
        using var host = Scene(() =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            var far = camera.GameObject.AddComponent<CameraFarView>();
            far.cameraLayersValues =
            [
                new() { LayerNumber = 3, CameraFar = 50f },
                new() { LayerNumber = -1, CameraFar = 20f },
                new() { LayerNumber = 32, CameraFar = 30f },
                new() { LayerNumber = 3, CameraFar = 70f },
                new() { LayerNumber = 31, CameraFar = 90f },
            ];
        });
        host.Step(1);
        var distances = camera.LayerCullDistances;
        for (var layer = 0; layer < Camera.LayerCount; layer++)
            Assert.Equal(layer switch { 3 => 70f, 31 => 90f, _ => 0f }, distances[layer]);
    }

    [Fact]
    public void AHighlightTintsEveryRendererBelowItAndGivesTheOwnMaterialsBack()
    {
        Highlight glow = null!;
        MeshRenderer part = null!;
        var own = new Material(new Color(0.2f, 0.3f, 0.4f));
        using var host = Scene(() =>
        {
            var root = new GameObject("Marker");
            part = new GameObject("Board", root.Transform).AddComponent<MeshRenderer>();
            part.SharedMaterial = own;
            glow = root.AddComponent<Highlight>();
            // Off while the scene is built, so the part still wears its own material when the test
            // switches the highlight on.
            glow.Enabled = false;
            root.AddComponent<Ontri>().high_light = glow;
        });
        glow.Enabled = true;
        Assert.NotSame(own, part.SharedMaterial);
        Assert.True(part.SharedMaterial!.Color.R > own.Color.R + 0.3f);
        // The tint must go on a separate material; colouring this one would change every renderer
        // that shares it and leave nothing to give back.
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f), own.Color);
        glow.Enabled = false;
        Assert.Same(own, part.SharedMaterial);
    }
}
