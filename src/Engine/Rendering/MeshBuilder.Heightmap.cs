namespace PrimalScope.Engine;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A terrain chunk: the square of <paramref name="cells"/> × <paramref name="cells"/> cells starting at sample
    /// (<paramref name="x0"/>, <paramref name="z0"/>) of a height grid, one vertex every <paramref name="step"/>
    /// samples (coarser chunks for far away). Heights are world units, samples <paramref name="cellSize"/> apart,
    /// row-major by z (<c>heights[z * samplesX + x]</c>); vertices are placed relative to sample (0, 0).
    /// Normals come from the whole grid, so neighbouring chunks of any step shade alike; a skirt hanging
    /// <paramref name="skirtDepth"/> units below the edges hides the cracks between chunks of different steps.
    /// Texture coordinates advance <paramref name="uvPerCell"/> per cell; <paramref name="colorOf"/> colours
    /// vertices from their position and normal (white when null).
    /// </summary>
    public static Mesh Heightmap(ReadOnlySpan<float> heights, int samplesX, int samplesZ, float cellSize,
        int x0, int z0, int cells, int step = 1, float skirtDepth = 0f, float uvPerCell = 1f,
        Func<Vector3, Vector3, Color>? colorOf = null)
    {
        if (samplesX < 2 || samplesZ < 2 || heights.Length < samplesX * samplesZ)
            throw new ArgumentException($"a height grid of {samplesX} × {samplesZ} needs that many heights, got {heights.Length}", nameof(heights));
        step = Math.Max(1, step);
        x0 = Math.Clamp(x0, 0, samplesX - 2);
        z0 = Math.Clamp(z0, 0, samplesZ - 2);
        var x1 = Math.Min(x0 + Math.Max(1, cells), samplesX - 1);
        var z1 = Math.Min(z0 + Math.Max(1, cells), samplesZ - 1);
        var columns = CountSteps(x0, x1, step);
        var rows = CountSteps(z0, z1, step);

        var b = new MeshBuilder();
        for (var r = 0; r < rows; r++)
        for (var c = 0; c < columns; c++)
            b.AddGridVertex(heights, samplesX, samplesZ, cellSize, Sample(x0, x1, step, c), Sample(z0, z1, step, r), uvPerCell, colorOf, 0f);
        for (var r = 0; r + 1 < rows; r++)
        {
            for (var c = 0; c + 1 < columns; c++)
            {
                var a = r * columns + c;
                b.AddTriangle(a, a + columns, a + 1);
                b.AddTriangle(a + 1, a + columns, a + columns + 1);
            }
        }
        if (skirtDepth > 0f) b.AddSkirts(heights, samplesX, samplesZ, cellSize, columns, rows, x0, x1, z0, z1, step, skirtDepth, uvPerCell, colorOf);
        return b.Build($"heightmap {x0},{z0} step {step}");
    }

    private static int CountSteps(int from, int to, int step) => (to - from + step - 1) / step + 1;

    private static int Sample(int from, int to, int step, int i) => Math.Min(from + i * step, to);

    private int AddGridVertex(ReadOnlySpan<float> heights, int samplesX, int samplesZ, float cellSize, int x, int z,
        float uvPerCell, Func<Vector3, Vector3, Color>? colorOf, float drop)
    {
        var p = new Vector3(x * cellSize, Height(heights, samplesX, samplesZ, x, z) - drop, z * cellSize);
        var dx = Height(heights, samplesX, samplesZ, x - 1, z) - Height(heights, samplesX, samplesZ, x + 1, z);
        var dz = Height(heights, samplesX, samplesZ, x, z - 1) - Height(heights, samplesX, samplesZ, x, z + 1);
        var n = Vector3.Normalize(new Vector3(dx / (2f * cellSize), 1f, dz / (2f * cellSize)));
        if (colorOf is not null) Color = colorOf(p, n);
        return AddVertex(p, n, new Vector2(x * uvPerCell, z * uvPerCell));
    }

    private static float Height(ReadOnlySpan<float> heights, int samplesX, int samplesZ, int x, int z) =>
        heights[Math.Clamp(z, 0, samplesZ - 1) * samplesX + Math.Clamp(x, 0, samplesX - 1)];

    private void AddSkirts(ReadOnlySpan<float> heights, int samplesX, int samplesZ, float cellSize, int columns, int rows,
        int x0, int x1, int z0, int z1, int step, float depth, float uvPerCell, Func<Vector3, Vector3, Color>? colorOf)
    {
        var center = new Vector3((x0 + x1) * 0.5f * cellSize, 0f, (z0 + z1) * 0.5f * cellSize);
        for (var edge = 0; edge < 4; edge++)
        {
            var count = edge < 2 ? columns : rows;
            for (var i = 0; i + 1 < count; i++)
            {
                var top0 = EdgeVertex(edge, i, columns, rows);
                var top1 = EdgeVertex(edge, i + 1, columns, rows);
                var (xa, za) = EdgeSample(edge, i, x0, x1, z0, z1, step);
                var (xb, zb) = EdgeSample(edge, i + 1, x0, x1, z0, z1, step);
                var low0 = AddGridVertex(heights, samplesX, samplesZ, cellSize, xa, za, uvPerCell, colorOf, depth);
                var low1 = AddGridVertex(heights, samplesX, samplesZ, cellSize, xb, zb, uvPerCell, colorOf, depth);
                // Level the reference point with this stretch of edge so the outward test is horizontal.
                var level = center with { Y = (_positions[top0].Y + _positions[low1].Y) * 0.5f };
                AddOutward(top0, top1, low1, level);
                AddOutward(top0, low1, low0, level);
            }
        }
    }

    // Edges: 0 near row (z0), 1 far row (z1), 2 left column (x0), 3 right column (x1).
    private static int EdgeVertex(int edge, int i, int columns, int rows) => edge switch
    {
        0 => i,
        1 => (rows - 1) * columns + i,
        2 => i * columns,
        _ => i * columns + columns - 1,
    };

    private static (int X, int Z) EdgeSample(int edge, int i, int x0, int x1, int z0, int z1, int step) => edge switch
    {
        0 => (Sample(x0, x1, step, i), z0),
        1 => (Sample(x0, x1, step, i), z1),
        2 => (x0, Sample(z0, z1, step, i)),
        _ => (x1, Sample(z0, z1, step, i)),
    };
}
