namespace PrimalScope.Game.Content;

/// <summary>Flat water surfaces laid along a ground's features.</summary>
internal static class WaterMeshes
{
    /// <summary>
    /// A ribbon of water at <paramref name="level"/> following <paramref name="line"/>, <paramref name="halfWidth"/>
    /// to either side; it leaves out the stretch inside a lake (centre and radius), which has its own surface.
    /// </summary>
    public static Mesh River(IReadOnlyList<Vector2> line, float halfWidth, float level, Vector2 lake, float lakeRadius)
    {
        var b = new ShapeBuilder();
        var below = new Vector3(0f, -1f, 0f);
        for (var i = 0; i + 1 < line.Count; i++)
        {
            if (Vector2.Distance(line[i], lake) < lakeRadius * 0.85f && Vector2.Distance(line[i + 1], lake) < lakeRadius * 0.85f) continue;
            var (l0, r0) = Edges(line, i, halfWidth);
            var (l1, r1) = Edges(line, i + 1, halfWidth);
            b.Quad(At(l0, level), At(r0, level), At(r1, level), At(l1, level), At((l0 + r1) * 0.5f, level) + below);
        }
        return b.ToMesh("river");
    }

    private static (Vector2 Left, Vector2 Right) Edges(IReadOnlyList<Vector2> line, int i, float halfWidth)
    {
        var from = line[Math.Max(i - 1, 0)];
        var to = line[Math.Min(i + 1, line.Count - 1)];
        var dir = Vector2.Normalize(to - from);
        var side = new Vector2(-dir.Y, dir.X) * halfWidth;
        return (line[i] + side, line[i] - side);
    }

    private static Vector3 At(Vector2 p, float y) => new(p.X, y, p.Y);
}
