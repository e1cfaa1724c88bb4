namespace PrimalScope.Game.Tests.Content;

public sealed class CreatureDetailTests(ContentFixture content) : IClassFixture<ContentFixture>
{
    [Theory]
    [InlineData("Zebra")]
    [InlineData("Rex")]
    [InlineData("Rabbit")]
    public void TheFullBodyIsFinerSmoothAndBoundToTheSameParts(string species)
    {
        var detail = content.Creatures.Find(species)!.Template.GetComponent<CreatureDetail>()!;
        var (full, low) = (detail.Full!, detail.Low!);
        Assert.Null(full.Validate());
        Assert.True(full.TriangleCount >= low.TriangleCount * 3, $"{species}: {full.TriangleCount} against {low.TriangleCount}");
        Assert.InRange(full.TriangleCount, 1, 6000);
        // Same bones, and about the same outline, so swapping the two never shows a jump.
        Assert.Equal(low.BoneIndices!.Max(), full.BoneIndices!.Max());
        Assert.Equal(low.Bounds.Size.Y, full.Bounds.Size.Y, 0);
        // Smooth shading: corners of one place share a normal, where the far body keeps its faces flat.
        Assert.True(SharedNormals(full) > SharedNormals(low) * 2f, $"{species}: the full body is not smooth-shaded");
        // Corners alike in place, normal and colour are one vertex, so the smooth body costs the vertex stage far less.
        Assert.True(full.VertexCount * 2 < full.Indices.Length, $"{species}: {full.VertexCount} vertices for {full.Indices.Length} corners");
        Assert.Equal(full.Vertices.Length, full.BoneIndices!.Length);
    }

    [Fact]
    public void FullDetailOnlyWhileTheCreatureLooksBigToSomeCamera()
    {
        var creature = EngineObject.Instantiate(content.Creatures.Find("Deer")!.Template, Vector3.Zero, Quaternion.Identity);
        var detail = creature.GetComponent<CreatureDetail>()!;
        var body = detail.Body!;
        var camera = new GameObject("Eye").AddComponent<Camera>();
        camera.FieldOfView = 60f;
        (float Distance, float Fov, bool Full)[] views = [(150f, 60f, false), (8f, 60f, true), (150f, 3f, true), (150f, 60f, false)];
        foreach (var (distance, fov, full) in views)
        {
            camera.Transform.Position = new Vector3(0f, 1f, -distance);
            camera.FieldOfView = fov;
            content.Host.Step();
            Assert.Equal(full, ReferenceEquals(body.Mesh, detail.Full));
        }
        EngineObject.Destroy(camera.GameObject);
        EngineObject.Destroy(creature);
        content.Host.Step();
    }

    /// <summary>Triangle corners per distinct place and normal: about 1 for flat faces, several where corners share a normal.</summary>
    private static float SharedNormals(Mesh mesh)
    {
        var distinct = mesh.Indices.Select(i => (mesh.Vertices[i], mesh.Normals![i])).Distinct().Count();
        return mesh.Indices.Length / (float)distinct;
    }
}
