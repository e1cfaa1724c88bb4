namespace PrimalScope.Game.Content;

/// <summary>
/// The plants of dry ground as low-poly palette meshes (slots as <see cref="NatureMeshes"/>): a branching cactus,
/// a dead tree of bare forks and a palm with a drooping crown for the oasis. A <c>detail</c> below 1 makes the
/// coarse mesh of the same shape for far away.
/// </summary>
internal static class DesertMeshes
{
    /// <summary>A column cactus about 5 high with two arms that turn upwards.</summary>
    public static Mesh Cactus(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = NatureMeshes.Foliage, Detail = detail };
        var close = detail >= 1f;
        // Every column ends in the ground, in the one it grows from or under its rounded top.
        b.Tube(Vector3.Zero, new Vector3(0f, 4.6f, 0f), 0.42f, 0.38f, 8, caps: false);
        b.Ellipsoid(new Vector3(0f, 4.6f, 0f), new Vector3(0.38f, 0.42f, 0.38f), 8, 4);
        foreach (var (side, low, high) in new[] { (1f, 1.9f, 3.6f), (-1f, 2.6f, 4.0f) })
        {
            var elbow = new Vector3(side * 1.05f, low, 0f);
            b.Slot = NatureMeshes.FoliageLight;
            b.Tube(new Vector3(0f, low - 0.25f, 0f), elbow, 0.26f, 0.25f, 6, caps: close);
            b.Tube(elbow, elbow + new Vector3(0f, high - low, 0f), 0.25f, 0.22f, 6, caps: close);
            b.Ellipsoid(elbow + new Vector3(0f, high - low, 0f), new Vector3(0.22f, 0.26f, 0.22f), 6, 3);
        }
        return b.ToMesh("cactus");
    }

    /// <summary>A leafless tree: a leaning trunk forking twice, every branch thinner and more bent than the last.</summary>
    public static Mesh DeadTree(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = NatureMeshes.Bark, Detail = detail };
        var close = detail >= 1f;
        var top = new Vector3(0.3f, 3.2f, 0.1f);
        b.Tube(Vector3.Zero, top, 0.34f, 0.22f, 6, caps: close);
        Vector3[] forks = [new(1.8f, 2.0f, 0.4f), new(-1.4f, 2.3f, -0.6f), new(0.2f, 2.6f, 1.3f)];
        b.Slot = NatureMeshes.Top;
        foreach (var fork in forks)
        {
            var end = top + fork;
            b.Tube(top, end, 0.16f, 0.08f, 5, caps: close);
            b.Tube(end, end + new Vector3(fork.X * 0.5f, 1.1f, -fork.Z * 0.4f), 0.08f, 0.02f, 4, caps: false);
            b.Tube(end, end + new Vector3(-fork.Z * 0.5f, 0.7f, fork.X * 0.4f), 0.07f, 0.02f, 4, caps: false);
        }
        return b.ToMesh("dead_tree");
    }

    /// <summary>A palm about 8 high: a curved ringed trunk and eight fronds drooping from the crown.</summary>
    public static Mesh Palm(float detail = 1f)
    {
        var b = new ShapeBuilder { Slot = NatureMeshes.Bark, Detail = detail };
        var close = detail >= 1f;
        var previous = Vector3.Zero;
        const int pieces = 5;
        for (var i = 1; i <= pieces; i++)
        {
            var t = i / (float)pieces;
            var next = new Vector3(1.4f * t * t, 7.8f * t, 0f);
            b.Slot = i % 2 == 0 ? NatureMeshes.Bark : NatureMeshes.Top;
            b.Tube(previous, next, 0.36f - 0.04f * i, 0.34f - 0.04f * i, 6, caps: close);
            previous = next;
        }
        const int fronds = 8;
        for (var i = 0; i < fronds; i++)
        {
            var a = i * MathF.PI * 2f / fronds + 0.2f;
            var out1 = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var mid = previous + out1 * 1.8f + new Vector3(0f, 0.5f, 0f);
            var tip = previous + out1 * 3.4f + new Vector3(0f, -0.9f, 0f);
            b.Slot = NatureMeshes.Foliage;
            b.Tube(previous, mid, 0.42f, 0.5f, 4, 0.12f, close);
            b.Slot = NatureMeshes.FoliageLight;
            b.Tube(mid, tip, 0.5f, 0.05f, 4, 0.12f, close);
        }
        return b.ToMesh("palm");
    }
}
