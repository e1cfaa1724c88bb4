/*
 * Builds a 129 by 129 grid of heights once, in the constructor, and serves it in two ways.
 * HeightAt blends the stored samples for things that stand on the ground, and Build cuts the same
 * samples into meshes under a root object. Both use the row layout z * Samples + x and the same
 * shift by Half, so queried heights and drawn ground line up.
 */
namespace PrimalScope.App.Demo;

/// <summary>Rolling hills from a few sine waves, flatter in the middle where the camera looks, cut into chunks.</summary>
public sealed class DemoTerrain
{
    public const int Samples = 129;
    public const float CellSize = 3f;
    public const int ChunkCells = 32;
    /// <summary>
    /// (129 - 1) * 3 * 0.5 = 192, so the ground runs from -192 to 192 on both axes.
    /// </summary>
    public const float Half = (Samples - 1) * CellSize * 0.5f;

    // Past this distance a chunk is drawn from every fourth sample; the fog hides the difference.
    private const float CoarseFrom = 140f;

    private readonly float[] _heights = new float[Samples * Samples];

    public DemoTerrain()
    {
        for (var z = 0; z < Samples; z++)
        for (var x = 0; x < Samples; x++)
            _heights[z * Samples + x] = Shape(x * CellSize - Half, z * CellSize - Half);
    }

    /// <summary>Ground height under a world point, between the samples by bilinear blending.</summary>
    public float HeightAt(float worldX, float worldZ)
    {
        // The upper limit of 127.999 keeps the cell index at 127 or below, so the x + 1 and z + 1
        // reads stay within the last sample, 128. Points off the terrain take the height of its
        // edge.
        var gx = Math.Clamp((worldX + Half) / CellSize, 0f, Samples - 1.001f);
        var gz = Math.Clamp((worldZ + Half) / CellSize, 0f, Samples - 1.001f);
        int x = (int)gx, z = (int)gz;
        float fx = gx - x, fz = gz - z;
        var near = Mathf.Lerp(_heights[z * Samples + x], _heights[z * Samples + x + 1], fx);
        var far = Mathf.Lerp(_heights[(z + 1) * Samples + x], _heights[(z + 1) * Samples + x + 1], fx);
        return Mathf.Lerp(near, far, fz);
    }

    /// <summary>Creates the chunk objects under a "Terrain" object.</summary>
    public GameObject Build(Material material)
    {
        var root = new GameObject("Terrain");
        root.Transform.Position = new Vector3(-Half, 0f, -Half);
        for (var cz = 0; cz < Samples - 1; cz += ChunkCells)
        for (var cx = 0; cx < Samples - 1; cx += ChunkCells)
        {
            var chunk = new GameObject($"Chunk {cx / ChunkCells},{cz / ChunkCells}", root.Transform);
            var renderer = chunk.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = material;
            renderer.Mesh = Chunk(cx, cz, 1);
            // Step 4 turns the 32 cells of a chunk side into 8; a step has to divide ChunkCells
            // evenly to reach the chunk's edge.
            renderer.Lods = [new MeshLod(Chunk(cx, cz, 4), CoarseFrom)];
        }
        return root;
    }

    private Mesh Chunk(int x0, int z0, int step) =>
        MeshBuilder.Heightmap(_heights, Samples, Samples, CellSize, x0, z0, ChunkCells, step, skirtDepth: 2f, colorOf: static (p, n) => GroundColour(p, n));

    private static Color GroundColour(Vector3 position, Vector3 normal)
    {
        var grass = new Color(0.30f, 0.47f, 0.20f);
        var dry = new Color(0.55f, 0.52f, 0.30f);
        var rock = new Color(0.46f, 0.44f, 0.41f);
        var ground = Color.Lerp(grass, dry, Mathf.InverseLerp(4f, 14f, position.Y));
        // Slope overrides height: a normal.Y of 0.75 gives bare rock, 0.92 the grass or dry
        // colour.
        return Color.Lerp(rock, ground, Mathf.InverseLerp(0.75f, 0.92f, normal.Y));
    }

    private static float Shape(float x, float z)
    {
        var hills = 9f * MathF.Sin(x * 0.011f + 0.7f) * MathF.Cos(z * 0.013f)
            + 4f * MathF.Sin(x * 0.031f) * MathF.Sin(z * 0.027f + 1.3f)
            + 1.2f * MathF.Sin((x + z) * 0.07f);
        var distance = MathF.Sqrt(x * x + z * z);
        var flatness = Mathf.SmoothStep(0.3f, 1f, Mathf.InverseLerp(25f, 90f, distance));
        // Hills keep 30% of their height within 25 units of the centre and reach full height at
        // 90. Past 120 the ground also climbs by 0.2 per unit, adding 14.4 at distance 192.
        return hills * flatness + MathF.Max(0f, distance - 120f) * 0.2f;
    }
}
