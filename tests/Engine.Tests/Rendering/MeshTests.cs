/*
 * Checks mesh geometry by working it out: boxes, spheres, cones and heightmap chunks from
 * MeshBuilder, normals and validation on hand-built meshes, and the transform of a Bounds. The
 * shape tests pass their mesh to AssertFacesOutward, which finds each triangle's facing from its
 * index order and not from stored normals. Each test builds its own data, so they can run in any
 * order.
 */
namespace PrimalScope.Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void BuiltBoxHasItsBoundsAndOutwardNormals()
    {
        // The second argument is the full size, so (2, 4, 6) gives extents of half that, (1, 2,
        // 3). Six faces of two triangles make 12.
        var mesh = new MeshBuilder().AddBox(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f)).Build();
        Assert.Equal(new Vector3(1f, 2f, 3f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(1f, 2f, 3f), mesh.Bounds.Extents);
        Assert.Equal(12, mesh.TriangleCount);
        AssertFacesOutward(mesh, new Vector3(1f, 2f, 3f));
    }

    [Fact]
    public void SphereAndConeWindTheirFrontsOutward()
    {
        AssertFacesOutward(new MeshBuilder().AddSphere(Vector3.Zero, 2f).Build(), Vector3.Zero);
        // The reference point must lie inside the solid: the cone is 2 high from the origin, so
        // (0, 1, 0) is halfway up its axis.
        AssertFacesOutward(new MeshBuilder().AddCylinder(Vector3.Zero, 1f, 0f, 2f).Build(), new Vector3(0f, 1f, 0f));
    }

    [Fact]
    public void RecalculatedNormalOfAClockwiseQuadFacesTheViewer()
    {
        // Seen from -Z looking along +Z, these corners run clockwise.
        var mesh = new Mesh
        {
            Vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 0f), new Vector3(1f, 0f, 0f)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        // For the first triangle, the cross product of edges (0, 1, 0) and (1, 1, 0) is (0, 0,
        // -1), towards the viewer.
        mesh.RecalculateNormals();
        Assert.All(mesh.Normals!, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    [Fact]
    public void ValidateNamesTheFault()
    {
        // Two vertices allow only indices 0 and 1. Three indices make a whole triangle, so the
        // range is the sole fault.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.One], Indices = [0, 1, 2] };
        Assert.Contains("index 2", mesh.Validate());
        mesh.Indices = [0, 1];
        Assert.Contains("whole number", mesh.Validate());
        // A repeated index makes a triangle without area, which still counts as valid.
        mesh.Indices = [0, 1, 1];
        Assert.Null(mesh.Validate());
    }

    [Theory]
    [InlineData(1, 33 * 33, 32 * 32 * 2)]
    [InlineData(2, 17 * 17, 16 * 16 * 2)]
    [InlineData(8, 5 * 5, 4 * 4 * 2)]
    public void HeightmapChunkIsCoarserWithALargerStep(int step, int vertices, int triangles)
    {
        var heights = new float[65 * 65];
        for (var i = 0; i < heights.Length; i++) heights[i] = i % 7;
        // The chunk spans 32 cells from column 32. At step 8 that leaves 4 cells a side, so 5 * 5
        // vertices and 4 * 4 * 2 triangles. With a spacing of 2, X runs from 64 to 128 whatever
        // the step.
        var mesh = MeshBuilder.Heightmap(heights, 65, 65, 2f, 32, 0, 32, step);
        Assert.Equal(vertices, mesh.VertexCount);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.Equal(64f, mesh.Bounds.Min.X);
        Assert.Equal(128f, mesh.Bounds.Max.X);
        Assert.All(mesh.Normals!, n => Assert.True(n.Y > 0f));
    }

    [Fact]
    public void TransformedBoundsHoldTheRotatedBox()
    {
        var bounds = new Bounds(Vector3.Zero, new Vector3(1f, 1f, 1f));
        // The rotation stands on the left, so it applies before the move. A unit half-box turned
        // 45 degrees about Y reaches cos 45 + sin 45 = √2 along X, and its height stays 1.
        var moved = bounds.Transform(Matrix4x4.CreateFromQuaternion(QuaternionMath.Euler(0f, 45f, 0f)) * Matrix4x4.CreateTranslation(5f, 0f, 0f));
        Assert.Equal(5f, moved.Center.X, 4);
        Assert.Equal(MathF.Sqrt(2f), moved.Extents.X, 4);
        Assert.Equal(1f, moved.Extents.Y, 4);
    }

    private static void AssertFacesOutward(Mesh mesh, Vector3 center)
    {
        var v = mesh.Vertices;
        var idx = mesh.Indices;
        for (var i = 0; i < idx.Length; i += 3)
        {
            var n = Vector3.Cross(v[idx[i + 1]] - v[idx[i]], v[idx[i + 2]] - v[idx[i]]);
            // A triangle without area has no facing; its dot product would be about zero and fail
            // the check below.
            if (n.LengthSquared() < 1e-12f) continue;
            var centroid = (v[idx[i]] + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(n, centroid - center) > 0f, $"triangle {i / 3} faces inward");
        }
    }
}
