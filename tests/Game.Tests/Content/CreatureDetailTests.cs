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

    public static TheoryData<string> EverySpecies() => [.. CreatureKindTable.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(EverySpecies))]
    public void TheDistantBodyIsAFractionOfTheFarOneWithItsBonesAndCoat(string species)
    {
        var detail = content.Creatures.Find(species)!.Template.GetComponent<CreatureDetail>()!;
        var (distant, low) = (detail.Distant!, detail.Low!);
        Assert.Null(distant.Validate());
        Assert.InRange(distant.TriangleCount, 1, low.TriangleCount / 2);
        Assert.Equal(distant.Vertices.Length, distant.BoneIndices!.Length);
        // Every bone that moves the body, a leg, the head or the tail still carries the distant body, so it walks and
        // falls alike; only the jaw, a pixel at that size, is left bare.
        Assert.Equal(low.BoneIndices!.Distinct().Where(bone => bone != CreatureSkeleton.Jaw).Order(), distant.BoneIndices.Distinct().Order());
        Assert.Equal(low.Bounds.Size.Y, distant.Bounds.Size.Y, 0.1f * low.Bounds.Size.Y);
        // Its colours are the far body's own: the coat, and the markings where the species has them.
        var colours = distant.Uv!.ToHashSet();
        Assert.Subset(low.Uv!.ToHashSet(), colours);
        Assert.Contains(Palette.SlotUv(CreatureMesh.Coat), colours);
        if (low.Uv!.Contains(Palette.SlotUv(CreatureMesh.Marking))) Assert.Contains(Palette.SlotUv(CreatureMesh.Marking), colours);
    }

    private const float D = CreatureDetail.DistantShare, F = CreatureDetail.FullDetailShare, H = CreatureDetail.Hysteresis;

    [Theory]
    [InlineData(null, D * 0.95f, BodyTier.Distant)]
    [InlineData(null, D * 1.05f, BodyTier.Low)]
    [InlineData(null, F * 1.05f, BodyTier.Full)]
    [InlineData(BodyTier.Distant, D * (1f + H) * 0.97f, BodyTier.Distant)]
    [InlineData(BodyTier.Distant, D * (1f + H) * 1.03f, BodyTier.Low)]
    [InlineData(BodyTier.Distant, F * (1f + H) * 1.03f, BodyTier.Full)]
    [InlineData(BodyTier.Low, D * (1f - H) * 1.03f, BodyTier.Low)]
    [InlineData(BodyTier.Low, D * (1f - H) * 0.97f, BodyTier.Distant)]
    [InlineData(BodyTier.Low, F * (1f + H) * 0.97f, BodyTier.Low)]
    [InlineData(BodyTier.Low, F * (1f + H) * 1.03f, BodyTier.Full)]
    [InlineData(BodyTier.Full, F * (1f - H) * 1.03f, BodyTier.Full)]
    [InlineData(BodyTier.Full, F * (1f - H) * 0.97f, BodyTier.Low)]
    [InlineData(BodyTier.Full, D * (1f - H) * 0.97f, BodyTier.Distant)]
    public void TheBodyFollowsItsShareOfTheScreenAndHoldsNearEachThreshold(BodyTier? current, float share, BodyTier expected) =>
        Assert.Equal(expected, CreatureDetail.Choose(current, share));

    [Fact]
    public void TheBodyIsChosenByTheBiggestItLooksToAnyCamera()
    {
        var creature = EngineObject.Instantiate(content.Creatures.Find("Deer")!.Template, Vector3.Zero, Quaternion.Identity);
        var detail = creature.GetComponent<CreatureDetail>()!;
        var eye = new GameObject("Eye").AddComponent<Camera>();
        var sight = new GameObject("Sight").AddComponent<Camera>();
        eye.FieldOfView = 60f;
        sight.FieldOfView = 4f;
        // The rifle's camera looks the same way with a narrower view, but draws only the rifle.
        var rifle = new GameObject("Rifle").AddComponent<Camera>();
        rifle.FieldOfView = 4f;
        rifle.CullingMask = 1 << (detail.Body!.GameObject.Layer + 1);
        // The share the view gives the deer, whether the sight is up too, and the body drawn.
        (float Share, bool Sight, BodyTier Body)[] views =
        [
            (0.01f, false, BodyTier.Distant), (0.01f, true, BodyTier.Full), (0.01f, false, BodyTier.Distant),
            (D * 0.95f, false, BodyTier.Distant), (D * 1.2f, false, BodyTier.Distant), (D * 1.3f, false, BodyTier.Low),
            (D * 0.8f, false, BodyTier.Low), (F * 1.3f, false, BodyTier.Full), (F * 0.8f, false, BodyTier.Full),
        ];
        foreach (var (share, sightUp, body) in views)
        {
            Place(eye, detail, share);
            sight.Transform.Position = rifle.Transform.Position = eye.Transform.Position;
            sight.GameObject.SetActive(sightUp);
            content.Host.Step();
            Assert.Equal(body, Tier(detail));
        }
        // Placed anew (a herd moved or a creature revived), it takes the body its size asks for, whatever it had.
        creature.SetActive(false);
        Place(eye, detail, D * 0.9f);
        creature.SetActive(true);
        content.Host.Step();
        Assert.Equal(BodyTier.Distant, Tier(detail));
        EngineObject.Destroy(eye.GameObject);
        EngineObject.Destroy(sight.GameObject);
        EngineObject.Destroy(rifle.GameObject);
        EngineObject.Destroy(creature);
        content.Host.Step();
    }

    /// <summary>Puts <paramref name="camera"/> straight in front of the creature, at the distance where it fills <paramref name="share"/> of the view's height.</summary>
    private static void Place(Camera camera, CreatureDetail detail, float share)
    {
        var distance = detail.Height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad) * share);
        camera.Transform.Position = detail.Transform.Position - new Vector3(0f, 0f, distance);
    }

    private static BodyTier Tier(CreatureDetail detail)
    {
        var mesh = detail.Body!.Mesh;
        return ReferenceEquals(mesh, detail.Full) ? BodyTier.Full : ReferenceEquals(mesh, detail.Distant) ? BodyTier.Distant : BodyTier.Low;
    }

    /// <summary>Triangle corners per distinct place and normal: about 1 for flat faces, several where corners share a normal.</summary>
    private static float SharedNormals(Mesh mesh)
    {
        var distinct = mesh.Indices.Select(i => (mesh.Vertices[i], mesh.Normals![i])).Distinct().Count();
        return mesh.Indices.Length / (float)distinct;
    }
}
