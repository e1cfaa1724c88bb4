/*
 * Checks the generated grounds of the three themes: where props stand, which kinds grow, where
 * water lies and whether the lookouts can be used. The first three tests work on terrain and a
 * dressing plan made directly by the generators, with no host started. The last starts a gameplay
 * host and asks its physics and navigation mesh about the spawn points.
 */
namespace PrimalScope.Game.Tests.Content;

public sealed class GroundTests
{
    public static TheoryData<Theme> Themes() => [Theme.Forest, Theme.Snow, Theme.Desert];

    /// <summary>
    /// The seed comes from GameplayScene, so the tests judge the ground that seed yields and not an
    /// arbitrary one. Each call generates the terrain afresh.
    /// </summary>
    private static GameTerrain Ground(Theme theme) => TerrainGenerator.Generate(theme, GameplayScene.TerrainSeed(theme));

    [Theory]
    [MemberData(nameof(Themes))]
    public void LandPropsStandOnDryGroundAndWaterPropsOverWater(Theme theme)
    {
        var terrain = Ground(theme);
        var plan = GroundDressing.Plan(terrain);
        // Without a minimum count, an empty plan would pass the loop below unchecked.
        Assert.True(plan.Count > 100, $"{theme}: only {plan.Count} props");
        foreach (var p in plan)
        {
            if (GroundDressing.NeedsWater(p.Kind))
            {
                // A bridge or pier stands over water in its middle and rests its ends on the shore.
                Assert.True(terrain.IsWet(p.Position.X, p.Position.Z), $"{theme}: {p.Kind} at {p.Position} is over dry land");
                // Water props skip the dry-footprint and lookout-clearance checks, which apply to
                // land props only.
                continue;
            }
            Assert.True(terrain.IsDry(p.Position.X, p.Position.Z, GroundDressing.Footprint(p.Kind)), $"{theme}: {p.Kind} at {p.Position} stands in water");
            // Clearance is measured on the flat, from x and z alone, so a difference in height
            // does not count as distance.
            foreach (var spawn in terrain.SpawnPoints)
                Assert.True(Vector2.Distance(new(p.Position.X, p.Position.Z), new(spawn.X, spawn.Z)) >= GroundDressing.LookoutClearance,
                    $"{theme}: {p.Kind} at {p.Position} blocks the lookout at {spawn}");
        }
    }

    [Theory]
    [InlineData(Theme.Forest, new[] { PropKinds.TreeDark, PropKinds.TreeGreen, PropKinds.TreeYellow, PropKinds.BridgeLong, PropKinds.LogHouse }, new[] { PropKinds.Cactus, PropKinds.Palm, PropKinds.DeadTree })]
    [InlineData(Theme.Snow, new[] { PropKinds.TreeDark, PropKinds.LogHouse, PropKinds.Cliff }, new[] { PropKinds.TreeYellow, PropKinds.TreeGreen, PropKinds.Cactus, PropKinds.Palm, PropKinds.BridgeLong, PropKinds.BridgeSmall })]
    [InlineData(Theme.Desert, new[] { PropKinds.Cactus, PropKinds.DeadTree, PropKinds.Palm, PropKinds.BrickHouse }, new[] { PropKinds.TreeYellow, PropKinds.TreeGreen, PropKinds.BridgeLong, PropKinds.BridgeSmall, PropKinds.LogHouse })]
    public void EachGroundGrowsWhatBelongsThere(Theme theme, string[] present, string[] absent)
    {
        // Kinds are gathered into a set because only presence matters here, not how many of a kind
        // are planned.
        var kinds = GroundDressing.Plan(Ground(theme)).Select(p => p.Kind).ToHashSet();
        foreach (var kind in present) Assert.Contains(kind, kinds);
        foreach (var kind in absent) Assert.DoesNotContain(kind, kinds);
    }

    [Fact]
    public void TheGroundsDifferAndOnlyTheirOwnHollowsHoldWater()
    {
        var grounds = new[] { Ground(Theme.Forest), Ground(Theme.Snow), Ground(Theme.Desert) };
        Assert.NotEqual(grounds[0].Heights, grounds[1].Heights);
        Assert.NotEqual(grounds[1].Heights, grounds[2].Heights);
        foreach (var t in grounds)
        {
            var shape = t.Shape;
            Assert.True(t.IsWet(t.LakeCenter.X, t.LakeCenter.Z), $"{t.Theme}: the lake holds no water");
            // Samples every 5 units from -290 to 290, which is 117 steps a side and 13,689 points
            // per ground.
            for (var x = -290f; x <= 290f; x += 5f)
            {
                for (var z = -290f; z <= 290f; z += 5f)
                {
                    if (!t.IsWet(x, z)) continue;
                    // Water may reach a fifth beyond the nominal radius: for a lake of radius 50,
                    // a wet point must be under 60 from its centre.
                    var inLake = Vector2.Distance(new(x, z), shape.Lake) < shape.LakeRadius * 1.2f;
                    // The river excuses wet ground only where it flows, and up to 3.5 units past
                    // its half width: with a half width of 6, under 9.5 from the line.
                    var inRiver = shape.RiverFlows && GroundShape.DistanceToLine(shape.RiverLine, new(x, z)) < shape.RiverHalfWidth + 3.5f;
                    Assert.True(inLake || inRiver, $"{t.Theme}: stray water at ({x}, {z}) that no surface covers");
                }
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void LookoutsAreDryClearAndWalkableToEachOther(int environment)
    {
        using var host = GameplayHost.Start(set: 2, environment: environment, level: 0);
        var terrain = GameplayHost.Parts.Terrain;
        var spawns = GameplayHost.Parts.Levels.Player_Root!.Transform;
        Assert.True(spawns.ChildCount >= 3, $"{terrain.Theme}: {spawns.ChildCount} lookouts");
        var hits = new Collider[16];
        var corners = new List<Vector3>();
        for (var i = 0; i < spawns.ChildCount; i++)
        {
            var at = spawns.GetChild(i).Position;
            Assert.False(terrain.IsWet(at.X, at.Z), $"{terrain.Theme}: lookout {i} is under water");
            // Raised by 1 with radius 0.6, the sphere spans 0.4 to 1.6 above the lookout. The
            // buffer is reused between lookouts, so only the first count entries belong to this
            // one.
            var count = Physics.OverlapSphere(at + new Vector3(0f, 1f, 0f), 0.6f, hits);
            for (var h = 0; h < count; h++)
                Assert.True(hits[h] is HeightfieldCollider || hits[h].GetComponentInParent<CharacterController>() is not null,
                    $"{terrain.Theme}: lookout {i} stands inside {hits[h].GameObject.Name}");
            // Both directions of each pair are tried, and a lookout's path to itself too.
            for (var j = 0; j < spawns.ChildCount; j++)
                Assert.True(NavMesh.CalculatePath(at, spawns.GetChild(j).Position, corners), $"{terrain.Theme}: no walk from lookout {i} to {j}");
        }
    }
}
