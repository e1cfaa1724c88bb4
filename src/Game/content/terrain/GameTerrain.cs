namespace PrimalScope.Game.Content;

/// <summary>
/// The hunting ground's heights: a square of <see cref="Size"/> units centred on the world origin, sampled on a
/// <see cref="Resolution"/> × <see cref="Resolution"/> grid (row by row along +Z, each row along +X). Made by
/// <see cref="TerrainGenerator"/> from an environment's <see cref="GroundShape"/>; the same seed always gives the
/// same heights.
/// </summary>
public sealed class GameTerrain
{
    /// <summary>Ground this little above the water still counts as wet: shore mud, or ice at the lake's rim.</summary>
    public const float ShoreMargin = 0.3f;

    internal GameTerrain(GroundShape shape, int resolution, float size, float[] heights, IReadOnlyList<Vector3> spawnPoints)
    {
        Shape = shape;
        Resolution = resolution;
        Size = size;
        Heights = heights;
        SpawnPoints = spawnPoints;
    }

    /// <summary>The lie of the land the heights were sampled from: water, lookouts, paths, woods.</summary>
    public GroundShape Shape { get; }

    public int Seed => Shape.Seed;

    public Theme Theme => Shape.Theme;

    /// <summary>Samples along each side.</summary>
    public int Resolution { get; }

    /// <summary>Side length in world units.</summary>
    public float Size { get; }

    /// <summary>World units between neighbouring samples.</summary>
    public float CellSize => Size / (Resolution - 1);

    /// <summary>The corner with the smallest X and Z, at height 0.</summary>
    public Vector3 Origin => new(-Size * 0.5f, 0f, -Size * 0.5f);

    /// <summary>Heights in world units, index <c>z * Resolution + x</c>.</summary>
    public float[] Heights { get; }

    /// <summary>High places with a long view over the hunting area, on the ground (add the eye height).</summary>
    public IReadOnlyList<Vector3> SpawnPoints { get; }

    /// <summary>The middle of the lake hollow (the frozen lake, the oasis pool) at water level.</summary>
    public Vector3 LakeCenter => new(Shape.Lake.X, Shape.WaterLevel, Shape.Lake.Y);

    public float LakeRadius => Shape.LakeRadius;

    public float WaterLevel => Shape.WaterLevel;

    /// <summary>Whether the ground at a point lies under water or ice (every shape keeps dry land clear of its water level).</summary>
    public bool IsWet(float worldX, float worldZ) => SampleHeight(worldX, worldZ) < WaterLevel + ShoreMargin;

    /// <summary>Whether a round footprint of <paramref name="radius"/> round a point is dry all over.</summary>
    public bool IsDry(float worldX, float worldZ, float radius)
    {
        if (IsWet(worldX, worldZ)) return false;
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            if (IsWet(worldX + MathF.Cos(a) * radius, worldZ + MathF.Sin(a) * radius)) return false;
        }
        return true;
    }

    public float HeightAt(int x, int z) =>
        Heights[Math.Clamp(z, 0, Resolution - 1) * Resolution + Math.Clamp(x, 0, Resolution - 1)];

    /// <summary>
    /// The ground height under a world point, on the same two triangles per cell that the collider and the chunk
    /// meshes use, so what stands on this height stands on the drawn and solid ground; clamped at the edges.
    /// </summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        var gx = Math.Clamp((worldX - Origin.X) / CellSize, 0f, Resolution - 1.0001f);
        var gz = Math.Clamp((worldZ - Origin.Z) / CellSize, 0f, Resolution - 1.0001f);
        var x0 = (int)gx;
        var z0 = (int)gz;
        var fx = gx - x0;
        var fz = gz - z0;
        var h0 = HeightAt(x0, z0);
        var h11 = HeightAt(x0 + 1, z0 + 1);
        if (fx >= fz)
        {
            var h10 = HeightAt(x0 + 1, z0);
            return h0 + (h10 - h0) * fx + (h11 - h10) * fz;
        }
        var h01 = HeightAt(x0, z0 + 1);
        return h0 + (h11 - h01) * fx + (h01 - h0) * fz;
    }

    /// <summary>The ground point under a world position.</summary>
    public Vector3 GroundPoint(float worldX, float worldZ) => new(worldX, SampleHeight(worldX, worldZ), worldZ);
}
