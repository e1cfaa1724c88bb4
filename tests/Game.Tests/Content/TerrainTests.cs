/*
 * Checks the generated ground as plain data and then as scene objects. Most tests call
 * TerrainGenerator with a fixed seed and read heights, spawn points and the lake from the result.
 * The last one passes such a result to TerrainBuilder inside a headless host and compares the
 * built chunks and collider with it.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class TerrainTests
{
    [Fact]
    public void TheSameSeedGivesTheSameGround()
    {
        var a = TerrainGenerator.Generate(5);
        var b = TerrainGenerator.Generate(5);
        var c = TerrainGenerator.Generate(6);
        // The heights are compared value by value, so any randomness not drawn from the seed would
        // show here.
        Assert.Equal(a.Heights, b.Heights);
        Assert.Equal(a.SpawnPoints, b.SpawnPoints);
        Assert.NotEqual(a.Heights, c.Heights);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2024)]
    public void SpawnPointsLookOutOverTheHuntingArea(int seed)
    {
        var t = TerrainGenerator.Generate(seed);
        Assert.Equal(600f, t.Size);
        var inner = new List<float>();
        for (var x = -200f; x <= 200f; x += 10f)
            for (var z = -200f; z <= 200f; z += 10f) inner.Add(t.SampleHeight(x, z));
        inner.Sort();
        // The grid has 41 by 41 points, 1681 heights in all. The index is 0.85 * 1681 cut down to
        // 1428, which leaves 252 sorted entries after it.
        var high = inner[(int)(inner.Count * 0.85f)];
        Assert.True(t.SpawnPoints.Count >= 3);
        foreach (var p in t.SpawnPoints)
        {
            Assert.InRange(MathF.Abs(p.X), 0f, 200f);
            Assert.InRange(MathF.Abs(p.Z), 0f, 200f);
            Assert.True(p.Y > high, $"spawn point {p} is not among the high ground (85th percentile {high})");
        }
    }

    [Fact]
    public void TheLakeHollowHoldsWater()
    {
        var t = TerrainGenerator.Generate(3);
        var bottom = t.SampleHeight(t.LakeCenter.X, t.LakeCenter.Z);
        Assert.True(bottom < t.WaterLevel - 2f);
        // The shore is probed in the +X direction at 1.7 radii: a radius of 40 puts the probe 68
        // from the centre.
        var shore = t.SampleHeight(t.LakeCenter.X + t.LakeRadius * 1.7f, t.LakeCenter.Z);
        Assert.True(shore > t.WaterLevel);
    }

    [Fact]
    public void TerrainObjectsDrawChunksWithCoarserMeshesFartherAway()
    {
        using var host = new HeadlessHost();
        var t = TerrainGenerator.Generate(1);
        var root = TerrainBuilder.Build(t, Theme.Snow, new TerrainMaterials().Snow);
        Assert.Equal(64, root.Transform.ChildCount);
        var chunk = root.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        Assert.Null(chunk.Mesh!.Validate());
        // With a full chunk of 2400 triangles, the first level must stay under 800 and the second
        // under 300.
        Assert.True(chunk.Lods![0].Mesh.TriangleCount * 3 < chunk.Mesh.TriangleCount);
        Assert.True(chunk.Lods[1].Mesh.TriangleCount * 8 < chunk.Mesh.TriangleCount);
        // Collider and generator must agree to two decimals, or things resting on the ground would
        // float above it or sink in.
        Assert.Equal(t.SampleHeight(10f, -20f), root.GetComponent<HeightfieldCollider>()!.SampleHeight(10f, -20f), 2);
    }
}
