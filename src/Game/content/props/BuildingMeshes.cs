namespace PrimalScope.Game.Content;

/// <summary>Houses, bridges and the water surface.</summary>
internal static class BuildingMeshes
{
    /// <summary>Log-house and bridge palette slots.</summary>
    public const int Log = 0;
    public const int LogDark = 1;
    public const int Roof = 2;
    public const int Stone = 3;
    public const int Window = 4;
    public const int Door = 5;

    private const float BrickTile = 2f;

    /// <summary>The brick house as its three textured parts: walls (brick), timber (wood) and roof.</summary>
    public static (Mesh Walls, Mesh Wood, Mesh Roof) BrickHouse()
    {
        const float w = 4f, d = 3f, h = 4f, ridge = 6.6f;
        var walls = new ShapeBuilder { TextureScale = BrickTile };
        walls.Box(new Vector3(0f, h * 0.5f, -d), new Vector3(2f * w, h, 0.3f));
        walls.Box(new Vector3(0f, h * 0.5f, d), new Vector3(2f * w, h, 0.3f));
        walls.Box(new Vector3(-w, h * 0.5f, 0f), new Vector3(0.3f, h, 2f * d));
        walls.Box(new Vector3(w, h * 0.5f, 0f), new Vector3(0.3f, h, 2f * d));
        foreach (var x in new[] { -w, w })
        {
            // Gable ends, one triangle facing out on each side.
            var outside = new Vector3(-MathF.Sign(x), h + 0.5f, 0f);
            walls.Triangle(new Vector3(x, h, -d), new Vector3(x, h, d), new Vector3(x, ridge, 0f), outside);
        }
        walls.Box(new Vector3(2.2f, ridge, 1.2f), new Vector3(0.8f, 2.2f, 0.8f));

        var wood = new ShapeBuilder { TextureScale = 1.5f };
        wood.Box(new Vector3(0f, 1.1f, -d - 0.12f), new Vector3(1.3f, 2.2f, 0.12f));
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            wood.Box(new Vector3(x, 2.4f, -d - 0.12f), new Vector3(1.3f, 1.2f, 0.1f));
            wood.Box(new Vector3(x, 1.75f, -d - 0.25f), new Vector3(1.5f, 0.12f, 0.3f));
        }
        foreach (var z in new[] { -d, d })
        {
            foreach (var x in new[] { -w, w }) wood.Box(new Vector3(x, h * 0.5f, z), new Vector3(0.4f, h + 0.05f, 0.4f));
        }
        wood.Box(new Vector3(0f, h + 0.1f, -d), new Vector3(2f * w + 0.3f, 0.25f, 0.45f));
        wood.Box(new Vector3(0f, h + 0.1f, d), new Vector3(2f * w + 0.3f, 0.25f, 0.45f));

        var roof = new ShapeBuilder { TextureScale = 2f };
        RoofSlabs(roof, w + 0.5f, d + 0.6f, h, ridge);
        return (walls.ToMesh("brick_house_walls"), wood.ToMesh("brick_house_wood"), roof.ToMesh("brick_house_roof"));
    }

    /// <summary>
    /// A log cabin in one palette mesh: log walls crossing at the corners, plank roof, stone chimney. A
    /// <paramref name="detail"/> below 1 makes the coarse one for far away, of logs with fewer sides.
    /// </summary>
    public static Mesh LogHouse(float detail = 1f)
    {
        const float w = 3.5f, d = 2.5f, r = 0.26f;
        const int rows = 6;
        var b = new ShapeBuilder { Detail = detail };
        for (var i = 0; i < rows; i++)
        {
            var y = r + i * r * 1.9f;
            b.Slot = i % 2 == 0 ? Log : LogDark;
            var shiftX = i % 2 == 0 ? 0f : 0.1f;
            b.Tube(new Vector3(-w - 0.4f, y, -d), new Vector3(w + 0.4f, y, -d), r, r, 6);
            b.Tube(new Vector3(-w - 0.4f, y, d), new Vector3(w + 0.4f, y, d), r, r, 6);
            b.Tube(new Vector3(-w, y + r * 0.95f, -d - 0.4f - shiftX), new Vector3(-w, y + r * 0.95f, d + 0.4f), r, r, 6);
            b.Tube(new Vector3(w, y + r * 0.95f, -d - 0.4f), new Vector3(w, y + r * 0.95f, d + 0.4f + shiftX), r, r, 6);
        }
        var h = r + rows * r * 1.9f;
        var ridge = h + 2.2f;
        b.Slot = Log;
        foreach (var x in new[] { -w, w })
            b.Triangle(new Vector3(x, h, -d), new Vector3(x, h, d), new Vector3(x, ridge, 0f), new Vector3(-MathF.Sign(x), h + 0.5f, 0f));
        b.Slot = Roof;
        RoofSlabs(b, w + 0.6f, d + 0.7f, h, ridge);
        b.Slot = Door;
        b.Box(new Vector3(0.6f, 1.05f, -d - r - 0.02f), new Vector3(1.1f, 2.1f, 0.1f));
        b.Slot = Window;
        b.Box(new Vector3(-1.9f, 1.7f, -d - r - 0.02f), new Vector3(1f, 0.8f, 0.1f));
        b.Box(new Vector3(w + r + 0.02f, 1.7f, 0f), new Vector3(0.1f, 0.8f, 1f));
        b.Slot = Stone;
        b.TaperedBox(new Vector3(-w + 0.9f, ridge - 0.3f, 1f), new Vector3(0.8f, 2.4f, 0.8f), 0.8f);
        b.Box(new Vector3(0f, 0.05f, 0f), new Vector3(2f * w + 0.6f, 0.2f, 2f * d + 0.6f));
        return b.ToMesh("log_house");
    }

    /// <summary>A box of <paramref name="size"/> without its bottom and ends.</summary>
    private static void Board(ShapeBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 Corner(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        b.Quad(Corner(-1f, 1f, -1f), Corner(1f, 1f, -1f), Corner(1f, 1f, 1f), Corner(-1f, 1f, 1f), center);
        b.Quad(Corner(-1f, -1f, -1f), Corner(-1f, 1f, -1f), Corner(-1f, 1f, 1f), Corner(-1f, -1f, 1f), center);
        b.Quad(Corner(1f, -1f, -1f), Corner(1f, 1f, -1f), Corner(1f, 1f, 1f), Corner(1f, -1f, 1f), center);
    }

    /// <summary>A short arched footbridge along +Z, about 9 long and 2.6 wide.</summary>
    public static Mesh SmallBridge() => Bridge("bridge_small", 9f, 2.6f, 0.7f, 0.45f, 2, 0f, 1f);

    /// <summary>
    /// A long flat wooden bridge along +Z, 40 long, standing on posts 4 deep. A <paramref name="detail"/> below 1
    /// makes the coarse one for far away: a light plank on each side of a dark one joins into one board, posts
    /// have fewer sides.
    /// </summary>
    public static Mesh LongBridge(float detail = 1f) => Bridge("bridge_long", 40f, 3f, 0f, 0.8f, 6, 4f, detail);

    /// <summary>A flat disc of radius 1 facing up, scaled to the lake by its transform.</summary>
    public static Mesh WaterDisc()
    {
        const int segments = 28;
        var b = new ShapeBuilder();
        var below = new Vector3(0f, -1f, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = 2f * MathF.PI * i / segments;
            var a1 = 2f * MathF.PI * (i + 1) / segments;
            b.Triangle(Vector3.Zero, new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0)), new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1)), below);
        }
        return b.ToMesh("water");
    }

    private static void RoofSlabs(ShapeBuilder b, float halfLength, float halfDepth, float eaves, float ridge)
    {
        var rise = ridge - eaves;
        var slope = MathF.Atan2(rise, halfDepth);
        var length = MathF.Sqrt(rise * rise + halfDepth * halfDepth);
        var frame = b.Frame;
        foreach (var side in new[] { -1f, 1f })
        {
            var centre = new Vector3(0f, eaves + rise * 0.5f + 0.1f, side * halfDepth * 0.5f);
            b.Frame = Matrix4x4.CreateRotationX(side * slope) * Matrix4x4.CreateTranslation(centre) * frame;
            b.Box(Vector3.Zero, new Vector3(2f * halfLength, 0.18f, length + 0.1f));
        }
        b.Frame = frame;
    }

    private static Mesh Bridge(string name, float length, float width, float arch, float plankStep, int postPairs, float postDepth, float detail)
    {
        var b = new ShapeBuilder { Detail = detail };
        var planks = (int)(length / plankStep);
        float Lift(float z) => arch * MathF.Sin(MathF.PI * Math.Clamp(z / length + 0.5f, 0f, 1f));
        // Every third plank is dark; far away the gaps between the light ones no longer show, so pairs join, and
        // only the top and the long sides of a plank are seen.
        var joined = detail < 1f ? 2 : 1;
        for (var i = 0; i < planks; i += i % 3 == 0 ? 1 : joined)
        {
            var count = i % 3 == 0 ? 1 : Math.Min(joined, planks - i);
            var z = -length * 0.5f + (i + count * 0.5f) * plankStep;
            b.Slot = i % 3 == 0 ? LogDark : Log;
            var plank = new Vector3(width, 0.1f, plankStep * (count - 0.14f));
            if (joined == 1) b.Box(new Vector3(0f, Lift(z) + 0.3f, z), plank);
            else Board(b, new Vector3(0f, Lift(z) + 0.3f, z), plank);
        }
        b.Slot = LogDark;
        // Straight bridges need one beam per side; arched ones follow the arch in a few pieces.
        var segments = arch > 0f ? 6 : 1;
        for (var s = 0; s < segments; s++)
        {
            var z0 = -length * 0.5f + s * length / segments;
            var z1 = z0 + length / segments;
            foreach (var x in new[] { -width * 0.42f, width * 0.42f })
            {
                b.Tube(new Vector3(x, Lift(z0) + 0.15f, z0), new Vector3(x, Lift(z1) + 0.15f, z1), 0.14f, 0.14f, 4, 1f, false);
                b.Tube(new Vector3(x * 1.08f, Lift(z0) + 1.2f, z0), new Vector3(x * 1.08f, Lift(z1) + 1.2f, z1), 0.06f, 0.06f, 4, 1f, false);
            }
        }
        for (var p = 0; p <= postPairs; p++)
        {
            var z = -length * 0.5f + p * length / postPairs;
            foreach (var x in new[] { -width * 0.45f, width * 0.45f })
            {
                b.Box(new Vector3(x, Lift(z) + 0.75f, z), new Vector3(0.14f, 1.2f, 0.14f));
                if (postDepth > 0f) b.Tube(new Vector3(x, Lift(z) + 0.2f, z), new Vector3(x, -postDepth, z), 0.18f, 0.2f, 5, caps: detail >= 1f);
            }
        }
        return b.ToMesh(name);
    }
}
