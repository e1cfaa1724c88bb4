namespace PrimalScope.Game.Content;

/// <summary>
/// The hunting ground's heights: a square of <see cref="Size"/> units centred on the world origin, sampled on a
/// <see cref="Resolution"/> × <see cref="Resolution"/> grid (row by row along +Z, each row along +X). Made by
/// <see cref="TerrainGenerator"/>; the same seed always gives the same heights.
/// </summary>
public sealed class GameTerrain
{
    internal GameTerrain(int seed, int resolution, float size, float[] heights, IReadOnlyList<Vector3> spawnPoints,
        Vector3 lakeCenter, float lakeRadius, float waterLevel)
    {
        Seed = seed;
        Resolution = resolution;
        Size = size;
        Heights = heights;
        SpawnPoints = spawnPoints;
        LakeCenter = lakeCenter;
        LakeRadius = lakeRadius;
        WaterLevel = waterLevel;
    }

    public int Seed { get; }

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

    /// <summary>The middle of the lake hollow at water level.</summary>
    public Vector3 LakeCenter { get; }

    public float LakeRadius { get; }

    public float WaterLevel { get; }

    public float HeightAt(int x, int z) =>
        Heights[Math.Clamp(z, 0, Resolution - 1) * Resolution + Math.Clamp(x, 0, Resolution - 1)];

    /// <summary>The ground height under a world point, interpolated between samples; clamped at the edges.</summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        var gx = (worldX - Origin.X) / CellSize;
        var gz = (worldZ - Origin.Z) / CellSize;
        var x0 = (int)MathF.Floor(gx);
        var z0 = (int)MathF.Floor(gz);
        var fx = Math.Clamp(gx - x0, 0f, 1f);
        var fz = Math.Clamp(gz - z0, 0f, 1f);
        var a = HeightAt(x0, z0) + (HeightAt(x0 + 1, z0) - HeightAt(x0, z0)) * fx;
        var b = HeightAt(x0, z0 + 1) + (HeightAt(x0 + 1, z0 + 1) - HeightAt(x0, z0 + 1)) * fx;
        return a + (b - a) * fz;
    }

    /// <summary>The ground point under a world position.</summary>
    public Vector3 GroundPoint(float worldX, float worldZ) => new(worldX, SampleHeight(worldX, worldZ), worldZ);
}
