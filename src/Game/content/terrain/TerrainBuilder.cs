namespace PrimalScope.Game.Content;

/// <summary>
/// Turns a <see cref="GameTerrain"/> into scene objects: a root "Terrain" with one child per chunk, each
/// drawing a full-detail mesh near the camera, one vertex in two from <see cref="MiddleDistance"/>, one in
/// four from <see cref="FarDistance"/> and one in eight from <see cref="DistantDistance"/> on. Chunk edges carry a skirt hanging down, which hides the cracks where
/// a coarse chunk meets a fine one.
/// </summary>
public static class TerrainBuilder
{
    public const int ChunksPerSide = 8;

    /// <summary>Distance of a chunk's centre from which it draws its middle mesh.</summary>
    public const float MiddleDistance = 100f;

    /// <summary>Distance of a chunk's centre from which it draws its far mesh.</summary>
    public const float FarDistance = 170f;

    /// <summary>Distance of a chunk's centre from which it draws its coarsest mesh: a ridge line in the haze.</summary>
    public const float DistantDistance = 280f;

    private const int MiddleStep = 2, FarStep = 4, DistantStep = 8;
    private const float SkirtDepth = 6f;

    /// <summary>
    /// Builds the root "Terrain" on layer <paramref name="layer"/>, placed at the grid's corner, with the
    /// heightfield collider and the chunk objects.
    /// </summary>
    public static GameObject Build(GameTerrain terrain, Theme theme, Material material, int layer = 0)
    {
        var root = new GameObject("Terrain") { Layer = layer };
        root.Transform.Position = terrain.Origin;
        root.AddComponent<HeightfieldCollider>().SetHeights(terrain.Heights, terrain.Resolution, terrain.Resolution, terrain.CellSize);
        var colors = TerrainColors.For(theme);
        var origin = terrain.Origin;
        Func<Vector3, Vector3, Color> colorOf = (p, n) =>
        {
            var world = p + origin;
            var patch = Noise.Fractal(world.X / 23f, world.Z / 23f, terrain.Seed + 5, 2);
            var (tint, weight) = terrain.Shape.Tint(world.X, world.Z);
            var ground = weight > 0f ? colors.Tinted(tint, weight) : colors;
            return ground.At(p.Y, terrain.WaterLevel, n.Y, patch);
        };
        var cells = (terrain.Resolution - 1) / ChunksPerSide;
        var uvPerCell = terrain.CellSize / TerrainMaterials.GrainTile;
        for (var cz = 0; cz < ChunksPerSide; cz++)
        {
            for (var cx = 0; cx < ChunksPerSide; cx++)
            {
                var chunk = new GameObject($"Chunk_{cx}_{cz}", root.Transform) { Layer = layer };
                var renderer = chunk.AddComponent<MeshRenderer>();
                renderer.Mesh = Chunk(terrain, cx * cells, cz * cells, cells, 1, uvPerCell, colorOf);
                renderer.Lods =
                [
                    new MeshLod(Chunk(terrain, cx * cells, cz * cells, cells, MiddleStep, uvPerCell, colorOf), MiddleDistance),
                    new MeshLod(Chunk(terrain, cx * cells, cz * cells, cells, FarStep, uvPerCell, colorOf), FarDistance),
                    new MeshLod(Chunk(terrain, cx * cells, cz * cells, cells, DistantStep, uvPerCell, colorOf), DistantDistance),
                ];
                // Through the sight every chunk it shows would be near by apparent size; the fog hides the far ones anyway.
                renderer.LodByApparentSize = false;
                renderer.SharedMaterial = material;
            }
        }
        return root;
    }

    private static Mesh Chunk(GameTerrain terrain, int x0, int z0, int cells, int step, float uvPerCell, Func<Vector3, Vector3, Color> colorOf)
    {
        var mesh = MeshBuilder.Heightmap(terrain.Heights, terrain.Resolution, terrain.Resolution, terrain.CellSize,
            x0, z0, cells, step, SkirtDepth, uvPerCell, colorOf);
        mesh.Name = $"terrain_{x0}_{z0}_{step}";
        return mesh;
    }
}
