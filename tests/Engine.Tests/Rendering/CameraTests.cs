/*
 * Checks the camera's conversions between world, screen and viewport, and the rules for what it
 * may see: layer masks, cull distances and the frustum. The cameras are made directly in the
 * headless engine, without loading a scene, and most stand at the origin looking along +z. The
 * window is fixed at 1280 by 720, so its centre is (640, 360) and its aspect ratio 16:9, which the
 * expected numbers depend on.
 */
namespace PrimalScope.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(new HeadlessOptions { WindowWidth = 1280, WindowHeight = 720 });

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = position;
        camera.Transform.EulerAngles = euler;
        camera.FieldOfView = fov;
        return camera;
    }

    /// <summary>
    /// Camera position, Euler angles in degrees and a world point in front of the camera. The last
    /// row adds roll, which the others leave at zero.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> RoundTrips => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(1f, 2f, 10f) },
        { new Vector3(5f, 3f, -2f), new Vector3(10f, 45f, 0f), new Vector3(12f, 0f, 9f) },
        { new Vector3(-4f, 20f, 8f), new Vector3(35f, 200f, 5f), new Vector3(-10f, 2f, -3f) },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void WorldToScreenToWorldComesBack(Vector3 position, Vector3 euler, Vector3 world)
    {
        var camera = MakeCamera(position, euler);
        var screen = camera.WorldToScreenPoint(world);
        // Z carries the depth that the way back needs. It must be positive, as a point behind the
        // camera would not be a fair round trip.
        Assert.True(screen.Z > 0f);
        var back = camera.ScreenToWorldPoint(screen);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
        var viewport = camera.WorldToViewportPoint(world);
        Assert.True(Vector3.Distance(world, camera.ViewportToWorldPoint(viewport)) < 1e-3f);
    }

    [Fact]
    public void RayThroughTheScreenCentreIsForwardFromTheNearPlane()
    {
        var camera = MakeCamera(new Vector3(1f, 2f, 3f), new Vector3(20f, 70f, 0f));
        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        Assert.True(Vector3.Distance(camera.Transform.Forward, ray.Direction) < 1e-4f);
        // The ray starts on the near plane and not at the camera, so distances measured along it
        // are shorter by NearClipPlane.
        Assert.True(Vector3.Distance(camera.Transform.Position + camera.Transform.Forward * camera.NearClipPlane, ray.Origin) < 1e-4f);
    }

    [Fact]
    public void ScreenOriginIsTopLeftAndRightIsPlusX()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var rightUp = camera.WorldToScreenPoint(new Vector3(2f, 2f, 10f));
        // Screen y grows downwards, so a point above the camera's axis lands at a y below 360.
        Assert.True(rightUp.X > 640f && rightUp.Y < 360f, $"{rightUp}");
        var topLeftRay = camera.ScreenPointToRay(Vector2.Zero);
        Assert.True(topLeftRay.Direction.X < 0f && topLeftRay.Direction.Y > 0f);
        // The top edge of the view is half the vertical field of view above forward.
        var top = camera.ViewportPointToRay(new Vector3(0.5f, 0f, 0f)).Direction;
        // Viewport (0.5, 0) is the middle of the top edge. The field of view is 60 degrees
        // vertically, so the angle above forward is 30.
        Assert.Equal(30f, MathF.Atan2(top.Y, top.Z) * Mathf.Rad2Deg, 2);
    }

    [Theory]
    [InlineData(0f, 1000f, 1000f)]
    [InlineData(150f, 1000f, 150f)]
    [InlineData(5000f, 1000f, 1000f)]
    public void LayerCullDistanceOfZeroKeepsTheFarPlane(float layerDistance, float far, float expected)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.FarClipPlane = far;
        var distances = new float[32];
        // The array is indexed by layer. Only layer 9 is given a value, so layer 0 keeps its zero
        // and must report the far plane.
        distances[9] = layerDistance;
        camera.LayerCullDistances = distances;
        // Zero means no limit of its own, 150 applies as given, and 5000 is capped by the far
        // plane at 1000.
        Assert.Equal(expected, camera.CullDistance(9));
        Assert.Equal(far, camera.CullDistance(0));
    }

    [Fact]
    public void CullingMaskSelectsLayers()
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        camera.CullingMask = (1 << 0) | (1 << 8);
        Assert.True(camera.SeesLayer(0));
        Assert.True(camera.SeesLayer(8));
        Assert.False(camera.SeesLayer(5));
        // C# takes shift counts modulo 32, so 1 << 32 equals 1 << 0, and layer 0 is in this mask.
        // Without a range check layer 32 would count as seen.
        Assert.False(camera.SeesLayer(32));
        camera.CullingMask = -1;
        // Layer 31 is the sign bit, so the test of the masked value must be for nonzero, not for
        // greater than zero.
        Assert.True(camera.SeesLayer(31));
    }

    [Theory]
    [InlineData(0f, 0f, 50f, 1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, -0.5f, 1f, true)]
    [InlineData(80f, 0f, 50f, 1f, false)]
    [InlineData(80f, 0f, 50f, 40f, true)]
    [InlineData(0f, 0f, 150f, 1f, false)]
    public void FrustumKeepsSpheresThatOverlapTheView(float x, float y, float z, float radius, bool expected)
    {
        var camera = MakeCamera(Vector3.Zero, Vector3.Zero);
        var frustum = camera.GetFrustum();
        // The last argument limits the distance. At z = 50 the view is about 51 wide to either
        // side, so a sphere at x = 80 needs a radius of roughly 20 to touch it: 1 fails and 40
        // passes. At z = 150 a radius of 1 cannot reach back to 100.
        Assert.Equal(expected, frustum.Overlaps(new Vector3(x, y, z), radius, 100f));
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        var other = MakeCamera(Vector3.Zero, Vector3.Zero);
        var first = MakeCamera(Vector3.Zero, Vector3.Zero);
        first.Tag = Camera.MainCameraTag;
        var second = MakeCamera(Vector3.Zero, Vector3.Zero);
        second.Tag = Camera.MainCameraTag;
        Assert.Same(first, Camera.Main);
        first.Enabled = false;
        Assert.Same(second, Camera.Main);
        // The disabled camera has left the list, which now holds the untagged one and the second.
        Assert.Equal(2, Camera.AllCameras.Count);
        Assert.Contains(other, Camera.AllCameras);
    }
}
