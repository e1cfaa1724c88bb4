using System.Numerics;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// The unit sphere the gradient sky is drawn on. Its colour is worked out at the vertices, so the rings sit at
/// sin(elevation) = ±(k / n)²: evenly spaced in the gradient's own measure (the square root of the height), which
/// crowds them round the horizon, where the colour changes fastest.
/// </summary>
internal static class SkyDome
{
    private const int Segments = 16, RingsAbove = 8, RingsBelow = 4;

    public static Mesh Build()
    {
        var heights = new List<float>();
        for (var k = RingsBelow; k > 0; k--) heights.Add(-Squared(k, RingsBelow));
        for (var k = 0; k <= RingsAbove; k++) heights.Add(Squared(k, RingsAbove));

        var b = new MeshBuilder();
        var vertex = new int[heights.Count, Segments];
        for (var r = 0; r < heights.Count; r++)
        {
            var y = heights[r];
            var radius = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
            for (var s = 0; s < Segments; s++)
            {
                var angle = s * MathF.Tau / Segments;
                var p = new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
                vertex[r, s] = b.AddVertex(p, -p, Vector2.Zero);
            }
        }
        for (var r = 0; r + 1 < heights.Count; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var next = (s + 1) % Segments;
                // The first and last rings are the poles: the triangle with two corners there has no area.
                if (r > 0) b.AddTriangle(vertex[r, s], vertex[r, next], vertex[r + 1, s]);
                if (r + 2 < heights.Count) b.AddTriangle(vertex[r, next], vertex[r + 1, next], vertex[r + 1, s]);
            }
        }
        return b.Build("sky dome");
    }

    private static float Squared(int k, int n) => k / (float)n * (k / (float)n);
}
