using System.Numerics;
using PrimalScope.Engine.Raylib.Rendering;

namespace PrimalScope.App.Tests;

public sealed class FlatSharingTests
{
    [Fact]
    public void AFlatMeshKeepsEveryTriangleWithFewerVerticesAndItsOwnColourOnTheLastCorner()
    {
        var boxes = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).AddBox(new Vector3(2f, 0f, 0f), Vector3.One).Build();
        var mesh = Unwelded(boxes);
        // Two bones: the second box's corners must not borrow the first's.
        mesh.BoneIndices = [.. mesh.Vertices.Select(v => v.X > 1f ? 1 : 0)];
        mesh.Colors = [.. Enumerable.Range(0, mesh.Vertices.Length).Select(i => new Color(i / 6 % 2, 0.5f, 0.5f))];

        var shared = FlatSharing.Indices(mesh);

        Assert.NotNull(shared);
        // No more than the boxes built with shared corners have.
        Assert.InRange(shared.Distinct().Count(), 1, boxes.Vertices.Length);
        for (var t = 0; t < shared.Length; t += 3)
        {
            int[] before = [mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]];
            int[] after = [shared[t], shared[t + 1], shared[t + 2]];
            // The same corners in the same turn, so the same triangle facing the same way.
            _ = Enumerable.Range(0, 3).Single(r => Enumerable.Range(0, 3).All(k => SamePlace(mesh, before[(k + r) % 3], after[k])));
            Assert.Equal(mesh.Normals![before[0]], mesh.Normals[after[2]]);
            Assert.Equal(mesh.Colors[before[0]], mesh.Colors[after[2]]);
        }
    }

    [Fact]
    public void ASmoothMeshIsLeftAsItIs()
    {
        var sphere = new MeshBuilder().AddSphere(Vector3.Zero, 1f).Build();
        Assert.Null(FlatSharing.Indices(sphere));
    }

    private static bool SamePlace(Mesh mesh, int a, int b) =>
        mesh.Vertices[a] == mesh.Vertices[b] && mesh.Uv![a] == mesh.Uv[b] && mesh.BoneIndices![a] == mesh.BoneIndices[b];

    // Three vertices of its own for every triangle, as the game's flat-shaded meshes are built.
    private static Mesh Unwelded(Mesh welded)
    {
        var indices = welded.Indices;
        return new Mesh
        {
            Vertices = [.. indices.Select(i => welded.Vertices[i])],
            Normals = [.. indices.Select(i => welded.Normals![i])],
            Uv = [.. indices.Select(i => welded.Uv![i])],
            Indices = [.. Enumerable.Range(0, indices.Length)],
        };
    }
}
