/*
 * Fixes the conventions of Transform and QuaternionMath: +Z is forward, +Y is up, angles are in
 * degrees and positive yaw turns towards +X. Vectors are compared by distance because rotations
 * leave small float errors.
 */
namespace PrimalScope.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]   // yaw right turns forward to +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]  // positive pitch looks down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void EulerAnglesTurnForwardTheWayTheGameExpects(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 0f)]
    [InlineData(0f, 270f, 15f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        // Angles come back between 0 and 360, so 350 must not return as -10, which is the same
        // rotation but would fail the comparison.
        var back = QuaternionMath.ToEuler(QuaternionMath.Euler(x, y, z));
        AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void ParentingKeepsOrDropsTheWorldPose()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(10, 0, 5);
        child.SetParent(parent);
        AssertNear(new Vector3(10, 0, 5), child.Position);
        // The parent's yaw of 90 points its forward along +X and its right along -Z. The child's
        // world offset of (0, 0, 5) is therefore -5 along the parent's local X.
        AssertNear(new Vector3(-5, 0, 0), child.LocalPosition);
        var other = new GameObject("o").Transform;
        other.LocalPosition = new Vector3(0, 0, 1);
        other.SetParent(parent, worldPositionStays: false);
        // Here the local pose is kept instead: (0, 0, 1) is one unit along the parent's forward,
        // now +X, so 10 becomes 11.
        AssertNear(new Vector3(11, 0, 0), other.Position);
        AssertNear(Vector3.UnitX, other.Forward);
        Assert.Same(child, parent.Find("c"));
        Assert.Same(parent, child.Root);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, -9));
        AssertNear(-Vector3.UnitZ, t.Forward);
        AssertNear(Vector3.UnitY, t.Up);
        // Facing -Z from (1, 1, 1), one local unit forward lowers Z from 1 to 0.
        AssertNear(new Vector3(1, 1, 0), t.TransformPoint(new Vector3(0, 0, 1)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
