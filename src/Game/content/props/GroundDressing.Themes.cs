namespace PrimalScope.Game.Content;

public static partial class GroundDressing
{
    /// <summary>Mixed woods of firs, broad green trees and autumn-yellow birches; rocks; the footbridge and the lake's pier.</summary>
    private static void Forest(Planner p)
    {
        var shape = p.Shape;
        p.Scatter(PropKinds.TreeDark, 60, at => shape.Woods(at.X, at.Y));
        p.Scatter(PropKinds.TreeGreen, 35, at => shape.Woods(at.X, at.Y));
        p.Scatter(PropKinds.TreeYellow, 30, at => shape.Woods(at.X, at.Y) * 0.8f + 0.04f);
        p.Scatter(PropKinds.TreeGreen, 30, at => shape.Woods(at.X, at.Y), forestOnly: true);
        Rocks(p, 10, 24);
        p.Scatter(PropKinds.Cliff, 2, at => Steep(p, at));
        // The long bridge spans the river and its banks at the height of the valley floor.
        if (shape is ForestGround { Bridge: { } bridge })
            p.Put(PropKinds.BridgeLong, bridge.At, bridge.Yaw, height: shape.WaterLevel + 2.2f);
        Pier(p);
    }

    /// <summary>Sparse pines low down, rock and cliff bands on the steep ground, boulders; no leafy trees in the snow.</summary>
    private static void Snow(Planner p)
    {
        var shape = p.Shape;
        p.Scatter(PropKinds.TreeDark, 70, at => shape.Woods(at.X, at.Y) * 0.7f);
        p.Scatter(PropKinds.TreeDark, 12, at => 0.05f);
        p.Scatter(PropKinds.Cliff, 4, at => Steep(p, at));
        p.Scatter(PropKinds.CliffLow, 3, at => Steep(p, at), reach: 280f);
        Rocks(p, 14, 30);
    }

    /// <summary>Cacti and dead trees on the plain, junipers up high, palms round the oasis, rocks at the mesas' feet.</summary>
    private static void Desert(Planner p)
    {
        var shape = p.Shape;
        p.Scatter(PropKinds.Cactus, 70, at => shape.Woods(at.X, at.Y));
        p.Scatter(PropKinds.DeadTree, 24, at => shape.Woods(at.X, at.Y) * 0.5f + 0.03f);
        if (shape is DesertGround desert)
        {
            p.Scatter(PropKinds.Palm, 12, at => Ring(desert.Oasis(at.X, at.Y)), forestOnly: true);
            p.Scatter(PropKinds.TreeDark, 10, at => 0.7f * GroundShape.Smooth(34f, 46f, p.Terrain.SampleHeight(at.X, at.Y) - shape.WaterLevel));
        }
        p.Scatter(PropKinds.Cliff, 2, at => Steep(p, at), reach: 280f);
        Rocks(p, 10, 26);
    }

    /// <summary>The oasis ring: palms stand round the pool, not on the far grass.</summary>
    private static float Ring(float oasis) => oasis is > 0.25f and < 0.95f ? 1f : 0f;

    private static void Rocks(Planner p, int large, int small)
    {
        p.Scatter(PropKinds.RockLarge1, large, at => 0.3f + (1f - p.Flatness(at)) * 4f);
        p.Scatter(PropKinds.RockLarge2, large, at => 0.3f + (1f - p.Flatness(at)) * 4f);
        p.Scatter(PropKinds.RockSmall, small, _ => 0.6f);
        p.Scatter(PropKinds.StoneGroup, large, _ => 0.5f);
        p.Scatter(PropKinds.RockBlob, large, _ => 0.5f);
    }

    /// <summary>Rock faces stand on steep hillsides only.</summary>
    private static float Steep(Planner p, Vector2 at) => p.Flatness(at) < 0.86f ? 1f : 0f;

    /// <summary>
    /// The pier: from dry shore out over the lake, on the side that faces the nearest lookout so it is seen.
    /// A frozen lake and a pool too small for it get none.
    /// </summary>
    private static void Pier(Planner p)
    {
        var t = p.Terrain;
        if (t.Shape.Frozen || t.LakeRadius < 30f || t.SpawnPoints.Count == 0) return;
        var lake = new Vector2(t.LakeCenter.X, t.LakeCenter.Z);
        var nearest = t.SpawnPoints.MinBy(s => Vector2.Distance(new Vector2(s.X, s.Z), lake));
        var toShore = Vector2.Normalize(new Vector2(nearest.X, nearest.Z) - lake);
        // The pier is 40 long; its land end rests on the shore a few units past the water's edge.
        var centre = lake + toShore * (t.LakeRadius - 13f);
        p.Put(PropKinds.BridgeLong, centre, MathF.Atan2(toShore.X, toShore.Y) * Mathf.Rad2Deg, height: t.WaterLevel + 0.6f);
    }
}
