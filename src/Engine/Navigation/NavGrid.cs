namespace PrimalScope.Engine;

/// <summary>
/// The walkable grid of a scene: square cells over the XZ plane from (<see cref="OriginX"/>, <see cref="OriginZ"/>),
/// each with a walkable flag, the ground height at its centre, and a region number (cells reach each other
/// exactly when they share a region). Cell index = z * <see cref="Width"/> + x.
/// </summary>
internal sealed partial class NavGrid
{
    public NavGrid(float originX, float originZ, float cellSize, int width, int depth, INavGround ground)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        Ground = ground;
        Walkable = new bool[width * depth];
        Heights = new float[width * depth];
        Regions = new int[width * depth];
    }

    public float OriginX { get; }

    public float OriginZ { get; }

    public float CellSize { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Depth { get; }

    public int CellCount => Width * Depth;

    public INavGround Ground { get; }

    public bool[] Walkable { get; }

    public float[] Heights { get; }

    /// <summary>0 for a blocked cell, else the number of its connected area (from 1).</summary>
    public int[] Regions { get; }

    public bool Contains(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    public bool IsWalkable(int x, int z) => Contains(x, z) && Walkable[z * Width + x];

    public int CellX(float worldX) => (int)MathF.Floor((worldX - OriginX) / CellSize);

    public int CellZ(float worldZ) => (int)MathF.Floor((worldZ - OriginZ) / CellSize);

    /// <summary>The index of the cell under a world point, or -1 outside the grid.</summary>
    public int IndexOf(Vector3 world)
    {
        int x = CellX(world.X), z = CellZ(world.Z);
        return Contains(x, z) ? z * Width + x : -1;
    }

    /// <summary>The centre of a cell at ground height.</summary>
    public Vector3 CenterOf(int index)
    {
        int x = index % Width, z = index / Width;
        return new Vector3(OriginX + (x + 0.5f) * CellSize, Heights[index], OriginZ + (z + 0.5f) * CellSize);
    }

    /// <summary>
    /// The walkable cell nearest to <paramref name="world"/> (which may lie outside the grid), limited to
    /// <paramref name="region"/> unless it is 0; -1 when there is none.
    /// </summary>
    public int FindNearest(Vector3 world, int region)
    {
        var cx = Math.Clamp(CellX(world.X), 0, Width - 1);
        var cz = Math.Clamp(CellZ(world.Z), 0, Depth - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        var maxRing = Math.Max(Width, Depth);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell on this ring is at least (ring - 1) cells from the point, so nothing farther can win.
            var ringDistance = (ring - 1) * CellSize;
            if (best >= 0 && ringDistance * ringDistance > bestDistance) break;
            int x0 = cx - ring, x1 = cx + ring, z0 = cz - ring, z1 = cz + ring;
            for (var z = Math.Max(z0, 0); z <= Math.Min(z1, Depth - 1); z++)
            {
                var edgeRow = z == z0 || z == z1;
                var step = edgeRow ? 1 : x1 - x0;
                for (var x = x0; x <= x1; x += Math.Max(step, 1))
                {
                    if (!Contains(x, z)) continue;
                    var i = z * Width + x;
                    if (Regions[i] == 0 || (region != 0 && Regions[i] != region)) continue;
                    var d = DistanceSquaredXZ(CenterOf(i), world);
                    if (d < bestDistance)
                    {
                        bestDistance = d;
                        best = i;
                    }
                }
            }
        }
        return best;
    }

    internal static float DistanceSquaredXZ(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz;
    }
}
