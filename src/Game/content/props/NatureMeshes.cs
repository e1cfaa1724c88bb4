namespace PrimalScope.Game.Content;

/// <summary>
/// Trees, rocks and cliffs as low-poly palette meshes. Slots: 0 bark or rock, 1 foliage or dark rock,
/// 2 light foliage, 3 whatever lies on top (snow, moss, sand). A <c>detail</c> below 1 makes the coarse mesh of
/// the same shape for far away: fewer sides, and none of the end faces that only show close up.
/// </summary>
internal static class NatureMeshes
{
    public const int Bark = 0;
    public const int Foliage = 1;
    public const int FoliageLight = 2;
    public const int Top = 3;

    /// <summary>A dark fir: three cone tiers on a short trunk, tips in the light slot (snow-capped in winter).</summary>
    public static Mesh DarkTree(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = Bark, Detail = detail };
        var close = detail >= 1f;
        // The trunk's ends are in the ground and inside the lowest tier; each tip stands on its tier's top.
        b.Tube(Vector3.Zero, new Vector3(0f, 2.6f, 0f), 0.38f, 0.26f, 6, caps: false);
        float[] bases = [1.6f, 4.1f, 6.4f];
        float[] radii = [2.7f, 2.1f, 1.45f];
        for (var i = 0; i < bases.Length; i++)
        {
            var y = bases[i];
            var r = radii[i];
            b.Slot = Foliage;
            b.Tube(new Vector3(0f, y, 0f), new Vector3(0f, y + 2.2f, 0f), r, r * 0.45f, 8, caps: close);
            b.Slot = FoliageLight;
            b.Tube(new Vector3(0f, y + 2.2f, 0f), new Vector3(0f, y + 3.4f, 0f), r * 0.45f, 0f, 8, caps: false);
        }
        return b.ToMesh("tree_dark");
    }

    /// <summary>A slim pale-barked tree with a loose crown of yellow leaf clumps.</summary>
    public static Mesh YellowTree(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = Bark, Detail = detail };
        // The trunk ends in the ground and in the crown.
        b.Tube(Vector3.Zero, new Vector3(0.2f, 5.5f, 0f), 0.3f, 0.16f, 6, caps: false);
        b.Tube(new Vector3(0.1f, 3.5f, 0f), new Vector3(1.4f, 5.2f, 0.3f), 0.12f, 0.06f, 4, caps: detail >= 1f);
        b.Slot = Foliage;
        b.Blob(new Vector3(0.2f, 6.6f, 0f), new Vector3(2.1f, 2.3f, 2.0f), 3, 0.22f);
        b.Slot = FoliageLight;
        b.Blob(new Vector3(1.5f, 5.6f, 0.4f), new Vector3(1.3f, 1.2f, 1.3f), 4, 0.25f, 6, 4);
        b.Blob(new Vector3(-1.0f, 5.3f, -0.6f), new Vector3(1.2f, 1.1f, 1.2f), 5, 0.25f, 6, 4);
        return b.ToMesh("tree_yellow");
    }

    /// <summary>A broad green tree: thick trunk, one big rounded crown and a smaller one.</summary>
    public static Mesh GreenTree(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = Bark, Detail = detail };
        b.Tube(Vector3.Zero, new Vector3(0f, 3.8f, 0f), 0.55f, 0.35f, 7, caps: false);
        b.Tube(new Vector3(0f, 3f, 0f), new Vector3(-1.5f, 4.6f, 0.2f), 0.2f, 0.12f, 5, caps: detail >= 1f);
        b.Slot = Foliage;
        b.TopSlot = Top;
        b.Blob(new Vector3(0f, 5.8f, 0f), new Vector3(3.2f, 2.6f, 3.0f), 7, 0.18f, 8, 5);
        b.Slot = FoliageLight;
        b.Blob(new Vector3(-1.9f, 4.9f, 0.6f), new Vector3(1.6f, 1.4f, 1.6f), 8, 0.2f, 6, 4);
        return b.ToMesh("tree_green");
    }

    /// <summary>A rough rock; <paramref name="radii"/> sets its size, the seed its shape.</summary>
    public static Mesh Rock(string name, Vector3 radii, int seed, float roughness, int segments = 7, int rings = 5, float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = Bark, TopSlot = Top, Detail = detail };
        // Sunk a little so it sits in uneven ground without showing its underside.
        b.Blob(new Vector3(0f, radii.Y * 0.7f, 0f), radii, seed, roughness, segments, rings);
        return b.ToMesh(name);
    }

    /// <summary>Five stones of different sizes lying together.</summary>
    public static Mesh StoneGroup(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = Bark, TopSlot = Top, Detail = detail };
        Vector4[] stones = [new(0f, 0f, 0.9f, 0f), new(1.3f, 0.4f, 0.6f, 1f), new(-1.1f, 0.8f, 0.55f, 0f), new(0.4f, -1.2f, 0.7f, 1f), new(-0.6f, -0.9f, 0.4f, 0f)];
        for (var i = 0; i < stones.Length; i++)
        {
            var s = stones[i];
            b.Slot = (int)s.W;
            b.Blob(new Vector3(s.X, s.Z * 0.55f, s.Y), new Vector3(s.Z, s.Z * 0.75f, s.Z * 0.9f), 20 + i, 0.25f, 6, 4);
        }
        return b.ToMesh("stone_group");
    }

    /// <summary>A cliff wall about 30 wide, 18 high and 9 deep; the low-detail one has far fewer faces.</summary>
    public static Mesh Cliff(bool lowDetail)
    {
        var b = new ShapeBuilder { Slot = Bark, TopSlot = Top };
        var segments = lowDetail ? 5 : 8;
        var rings = lowDetail ? 3 : 6;
        // Wide, flat-topped blocks side by side read as one rock face rather than a row of peaks.
        Vector4[] blocks = [new(-9f, 6f, 8f, 7f), new(0f, 7.5f, 8.5f, 8.5f), new(9f, 6f, 7.5f, 7f), new(14f, 3f, 5f, 4f), new(-14.5f, 3f, 5f, 4f)];
        for (var i = 0; i < blocks.Length; i++)
        {
            var k = blocks[i];
            b.Slot = i % 2;
            b.Frame = Matrix4x4.CreateScale(1f, 1f, 0.55f);
            b.Blob(new Vector3(k.X, k.Y, 0f), new Vector3(k.Z, k.W, 8f), 40 + i, 0.22f, segments, rings);
        }
        b.Frame = Matrix4x4.Identity;
        return b.ToMesh(lowDetail ? "cliff_low" : "cliff");
    }
}
