namespace PrimalScope.Game.Content;

/// <summary>
/// The ground materials. The colours come from the chunk meshes' vertex colours; the materials add a grain
/// texture tiled every few units (the low-detail one leaves it out, for weak machines and far views).
/// </summary>
public sealed class TerrainMaterials
{
    private const int GrainSize = 64;

    public TerrainMaterials()
    {
        var grain = Grain("terrain_grain", 0.78f, 5);
        var snowGrain = Grain("terrain_snow_grain", 0.9f, 6);
        Forest = new Material(ShadingKind.Lit) { Name = "terrain_forest", MainTexture = grain };
        ForestLowDetail = new Material(ShadingKind.Lit) { Name = "terrain_forest_low" };
        Snow = new Material(ShadingKind.Lit) { Name = "terrain_snow", MainTexture = snowGrain };
        Desert = new Material(ShadingKind.Lit) { Name = "terrain_desert", MainTexture = grain };
    }

    public Material Forest { get; }

    public Material ForestLowDetail { get; }

    public Material Snow { get; }

    public Material Desert { get; }

    /// <summary>World units one repeat of the grain texture covers.</summary>
    public static float GrainTile => 6f;

    public Material For(Theme theme) => theme switch
    {
        Theme.Snow => Snow,
        Theme.Desert => Desert,
        _ => Forest,
    };

    private static Texture2D Grain(string name, float darkest, int seed)
    {
        var pixels = new Color[GrainSize * GrainSize];
        for (var y = 0; y < GrainSize; y++)
        {
            for (var x = 0; x < GrainSize; x++)
            {
                // Two scales of tileable noise: wrap the lattice so the texture repeats without a seam.
                var fine = Noise.Hash01(x, y, seed);
                var coarse = TileNoise(x / 8f, y / 8f, GrainSize / 8, seed + 1);
                var v = darkest + (1f - darkest) * (0.35f * fine + 0.65f * coarse);
                pixels[y * GrainSize + x] = new Color(v, v, v);
            }
        }
        var texture = new Texture2D(GrainSize, GrainSize) { Name = name, Filter = FilterMode.BilinearMipmapped };
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static float TileNoise(float x, float y, int period, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - 2f * fx);
        fy = fy * fy * (3f - 2f * fy);
        float H(int i, int j) => Noise.Hash01(((i % period) + period) % period, ((j % period) + period) % period, seed);
        var a = H(x0, y0) + (H(x0 + 1, y0) - H(x0, y0)) * fx;
        var b = H(x0, y0 + 1) + (H(x0 + 1, y0 + 1) - H(x0, y0 + 1)) * fx;
        return a + (b - a) * fy;
    }
}
