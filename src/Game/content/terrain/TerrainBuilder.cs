namespace PrimalScope.Game.Content;

/// <summary>
/// Turns a <see cref="GameTerrain"/> into scene objects: a root "Terrain" with one child per chunk, each
/// drawing a full-detail mesh near the camera and a coarser one from <see cref="FarDistance"/> on. Chunk edges
/// carry a short skirt hanging down, which hides the cracks where a coarse chunk meets a fine one.
/// </summary>
public static class TerrainBuilder
{
    public const int ChunksPerSide = 8;

    /// <summary>Distance from which chunks draw their coarse mesh.</summary>
    public const float FarDistance = 170f;

    private const int FarStride = 4;
    private const float SkirtDepth = 6f;

    /// <summary>Builds the chunk objects under a new root named "Terrain" on layer <paramref name="layer"/>.</summary>
    public static GameObject Build(GameTerrain terrain, Theme theme, Material material, int layer = 0)
    {
        var root = new GameObject("Terrain") { Layer = layer };
        var colors = TerrainColors.For(theme);
        var cells = (terrain.Resolution - 1) / ChunksPerSide;
        for (var cz = 0; cz < ChunksPerSide; cz++)
        {
            for (var cx = 0; cx < ChunksPerSide; cx++)
            {
                var chunk = new GameObject($"Chunk_{cx}_{cz}", root.Transform) { Layer = layer };
                var x0 = cx * cells;
                var z0 = cz * cells;
                var centre = terrain.Origin + new Vector3((x0 + cells * 0.5f) * terrain.CellSize, 0f, (z0 + cells * 0.5f) * terrain.CellSize);
                chunk.Transform.LocalPosition = centre;
                var near = ChunkMesh(terrain, colors, x0, z0, cells, 1, centre);
                var far = ChunkMesh(terrain, colors, x0, z0, cells, FarStride, centre);
                var renderer = chunk.AddComponent<MeshRenderer>();
                renderer.Mesh = near;
                renderer.Lods = [new MeshLod(far, FarDistance)];
                renderer.SharedMaterial = material;
            }
        }
        return root;
    }

    /// <summary>
    /// One chunk's grid from sample (<paramref name="x0"/>, <paramref name="z0"/>) over <paramref name="cells"/>
    /// cells, taking every <paramref name="stride"/>-th sample, in coordinates relative to <paramref name="centre"/>.
    /// </summary>
    internal static Mesh ChunkMesh(GameTerrain terrain, TerrainColors colors, int x0, int z0, int cells, int stride, Vector3 centre)
    {
        var n = cells / stride + 1;
        var gridCount = n * n;
        var skirtCount = 4 * n;
        var vertices = new Vector3[gridCount + skirtCount];
        var normals = new Vector3[vertices.Length];
        var colours = new Color[vertices.Length];
        var uv = new Vector2[vertices.Length];
        var indices = new int[(n - 1) * (n - 1) * 6 + 4 * (n - 1) * 6];

        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                var sx = x0 + i * stride;
                var sz = z0 + j * stride;
                var p = terrain.SamplePosition(sx, sz);
                var normal = terrain.NormalAt(sx, sz);
                var v = j * n + i;
                vertices[v] = p - centre;
                normals[v] = normal;
                var patch = Noise.Fractal(p.X / 23f, p.Z / 23f, terrain.Seed + 5, 2);
                colours[v] = colors.At(p.Y, terrain.WaterLevel, normal.Y, patch);
                uv[v] = new Vector2(p.X, p.Z) / TerrainMaterials.GrainTile;
            }
        }

        var k = 0;
        for (var j = 0; j < n - 1; j++)
        {
            for (var i = 0; i < n - 1; i++)
            {
                var a = j * n + i;
                var b = a + 1;
                var c = a + n;
                var d = c + 1;
                // Seen from above (+Y) in a left-handed world, a → c → d runs clockwise.
                indices[k++] = a; indices[k++] = c; indices[k++] = d;
                indices[k++] = a; indices[k++] = d; indices[k++] = b;
            }
        }

        // Skirts: each edge walked so that its outward side is the front.
        var s = gridCount;
        k = Skirt(indices, k, vertices, normals, colours, uv, ref s, n, i => i, false);                   // z = 0 edge, faces -Z
        k = Skirt(indices, k, vertices, normals, colours, uv, ref s, n, i => (n - 1) * n + i, true);      // far z edge, faces +Z
        k = Skirt(indices, k, vertices, normals, colours, uv, ref s, n, j => j * n, true);                // x = 0 edge, faces -X
        Skirt(indices, k, vertices, normals, colours, uv, ref s, n, j => j * n + n - 1, false);           // far x edge, faces +X

        var mesh = new Mesh
        {
            Name = $"terrain_{x0}_{z0}_{stride}",
            Vertices = vertices,
            Normals = normals,
            Colors = colours,
            Uv = uv,
            Indices = indices,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static int Skirt(int[] indices, int k, Vector3[] vertices, Vector3[] normals, Color[] colours, Vector2[] uv,
        ref int next, int n, Func<int, int> edge, bool flip)
    {
        var first = next;
        for (var i = 0; i < n; i++)
        {
            var top = edge(i);
            vertices[next] = vertices[top] - new Vector3(0f, SkirtDepth, 0f);
            normals[next] = normals[top];
            colours[next] = colours[top];
            uv[next] = uv[top];
            next++;
        }
        for (var i = 0; i < n - 1; i++)
        {
            int a = edge(i), b = edge(i + 1), c = first + i, d = first + i + 1;
            if (flip) (a, b, c, d) = (b, a, d, c);
            indices[k++] = a; indices[k++] = b; indices[k++] = d;
            indices[k++] = a; indices[k++] = d; indices[k++] = c;
        }
        return k;
    }
}
