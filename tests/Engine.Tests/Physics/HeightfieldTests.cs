/*
 * Checks a HeightfieldCollider against geometry worked out independently in the test. The
 * constructor fills _heights, loads a scene with a shifted and unevenly scaled terrain, and Corner
 * turns a sample index into the world position it should have. Heights, normals and ray hits are
 * then compared with values computed from those corners, with BruteForce standing as the reference
 * for the raycast.
 */
namespace PrimalScope.Engine.Tests.Physics;

public sealed class HeightfieldTests : IDisposable
{
    private const int Samples = 33;
    private static readonly Vector3 Origin = new(-20f, 3f, 10f);
    /// <summary>
    /// Different factors per axis expose a mixed-up scale: neighbouring samples are 2 * 1.5 = 3
    /// apart along X and 2 * 0.75 = 1.5 along Z.
    /// </summary>
    private static readonly Vector3 Scale = new(1.5f, 2f, 0.75f);
    private const float Cell = 2f;

    private readonly HeadlessHost _host = new();
    private readonly float[] _heights = new float[Samples * Samples];
    private HeightfieldCollider _terrain = null!;

    /// <summary>
    /// xUnit runs this before each test, and the fixed seed gives all of them the same terrain.
    /// </summary>
    public HeightfieldTests()
    {
        var random = new Random(7);
        for (var z = 0; z < Samples; z++)
            for (var x = 0; x < Samples; x++)
                _heights[z * Samples + x] = 4f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f) + (float)random.NextDouble();
        _host.RegisterScene("s", () =>
        {
            var go = new GameObject("terrain");
            go.Transform.Position = Origin;
            go.Transform.LocalScale = Scale;
            _terrain = go.AddComponent<HeightfieldCollider>();
            _terrain.SetHeights(_heights, Samples, Samples, Cell);
        });
        _host.LoadScene("s");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Heights are stored row by row along X, so sample (x, z) is at z * Samples + x. SetHeights
    /// gets the same layout.
    /// </summary>
    private Vector3 Corner(int x, int z) =>
        Origin + new Vector3(x * Cell * Scale.X, _heights[z * Samples + x] * Scale.Y, z * Cell * Scale.Z);

    [Fact]
    public void SampleHeightMatchesTheSamplesAndTheTriangles()
    {
        for (var z = 0; z < Samples; z += 5)
        {
            for (var x = 0; x < Samples; x += 3)
            {
                var c = Corner(x, z);
                Assert.Equal(c.Y, _terrain.SampleHeight(c.X, c.Z), 1e-3f);
            }
        }
        // Halfway along a cell's diagonal both triangles agree: the mean of its two ends.
        var a = Corner(4, 6);
        // A cell is split along the diagonal from (x, z) to (x + 1, z + 1), so the middle of that
        // line lies on both triangles.
        var b = Corner(5, 7);
        var mid = (a + b) * 0.5f;
        Assert.Equal(mid.Y, _terrain.SampleHeight(mid.X, mid.Z), 1e-3f);
        // Past the edge: the edge's height.
        var edge = Corner(Samples - 1, 3);
        Assert.Equal(edge.Y, _terrain.SampleHeight(edge.X + 50f, edge.Z), 1e-3f);
    }

    [Fact]
    public void SampleNormalIsTheTriangleNormal()
    {
        Vector3 p00 = Corner(10, 12), p10 = Corner(11, 12), p11 = Corner(11, 13);
        // This order of the cross product gives an upward normal; swapping the two edges would
        // point it into the ground.
        var expected = Vector3.Normalize(Vector3.Cross(p11 - p00, p10 - p00));
        // The point is 0.6 of a cell along X and 0.2 along Z. As X exceeds Z, it lies in the
        // triangle p00, p10, p11 and not in the other half.
        var inside = p00 + (p10 - p00) * 0.6f + (p11 - p10) * 0.2f;
        var normal = _terrain.SampleNormal(inside.X, inside.Z);
        Assert.True(Vector3.Distance(expected, normal) < 1e-4f, $"{expected} vs {normal}");
        Assert.True(normal.Y > 0f);
    }

    [Fact]
    public void MarchFindsTheSameHitAsTestingEveryTriangle()
    {
        var random = new Random(11);
        var bounds = _terrain.Bounds;
        var hits = 0;
        for (var i = 0; i < 400; i++)
        {
            // Origins reach 10 past the sides and lie between 6 below and 4 above the highest
            // point, so some rays miss or enter from outside.
            var origin = new Vector3(
                bounds.Min.X - 10f + (float)random.NextDouble() * (bounds.Size.X + 20f),
                bounds.Max.Y + (float)random.NextDouble() * 10f - 6f,
                bounds.Min.Z - 10f + (float)random.NextDouble() * (bounds.Size.Z + 20f));
            // The vertical part is zero or negative, so no ray points upward.
            var direction = Vector3.Normalize(new Vector3((float)random.NextDouble() * 2f - 1f, -(float)random.NextDouble(),
                (float)random.NextDouble() * 2f - 1f));
            // Starts at or under the surface are left out, because the reference counts hits from
            // above only. Past the edge, SampleHeight gives the edge's height, so low starts
            // outside are skipped too.
            if (origin.Y <= _terrain.SampleHeight(origin.X, origin.Z)) continue;
            var expected = BruteForce(origin, direction);
            var hit = PrimalScope.Engine.Physics.Raycast(origin, direction, out var info);
            // The reference reports a miss as infinity.
            Assert.Equal(float.IsFinite(expected), hit);
            if (!hit) continue;
            hits++;
            Assert.Equal(expected, info.Distance, 1e-3f);
            Assert.Equal(_terrain.SampleHeight(info.Point.X, info.Point.Z), info.Point.Y, 1e-2f);
            Assert.True(Vector3.Dot(info.Normal, direction) < 0f);
        }
        // Guards against a test that passes only because nearly all rays missed or were skipped.
        Assert.True(hits > 100, $"only {hits} rays hit");
    }

    [Fact]
    public void BadHeightsAreLoggedAndThePreviousTerrainKept()
    {
        var before = _terrain.SampleHeight(0f, 20f);
        // Three ways to be refused: three heights for 2 × 2 samples, a height that is not a
        // number, and a cell size of zero. Each must log one line and leave the 33 samples in
        // place.
        _terrain.SetHeights([1f, 2f, 3f], 2, 2, 1f);
        _terrain.SetHeights([1f, float.NaN, 3f, 4f], 2, 2, 1f);
        _terrain.SetHeights([1f, 2f, 3f, 4f], 2, 2, 0f);
        Assert.Equal(before, _terrain.SampleHeight(0f, 20f));
        Assert.Equal(Samples, _terrain.SamplesX);
        Assert.Equal(3, _host.Log.Recent.Count(e => e.Contains("HeightfieldCollider")));
    }

    /// <summary>Every triangle, hit from above only (the ground under the surface is solid).</summary>
    private float BruteForce(Vector3 origin, Vector3 direction)
    {
        var best = float.PositiveInfinity;
        for (var z = 0; z < Samples - 1; z++)
        {
            for (var x = 0; x < Samples - 1; x++)
            {
                // The two triangles of a cell share its diagonal, the same split that the height
                // test relies on.
                best = MathF.Min(best, Triangle(origin, direction, Corner(x, z), Corner(x + 1, z), Corner(x + 1, z + 1)));
                best = MathF.Min(best, Triangle(origin, direction, Corner(x, z), Corner(x + 1, z + 1), Corner(x, z + 1)));
            }
        }
        return best;
    }

    private static float Triangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c)
    {
        var up = Vector3.Cross(c - a, b - a);
        if (up.Y < 0f) up = -up;
        // Rays parallel to the triangle or coming from below are misses. This also keeps det from
        // being zero in the divisions below, since det is the dot product of d with the normal
        // before any flip.
        if (Vector3.Dot(up, d) >= 0f) return float.PositiveInfinity;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        var s = o - a;
        var u = Vector3.Dot(s, p) / det;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) / det;
        var t = Vector3.Dot(e2, q) / det;
        // u and v are the shares of the two edges, and t is the distance, as d has length one.
        // Edges count as inside, so a ray on a shared diagonal hits both triangles rather than
        // slipping between them.
        return u >= 0f && v >= 0f && u + v <= 1f && t >= 0f ? t : float.PositiveInfinity;
    }
}
