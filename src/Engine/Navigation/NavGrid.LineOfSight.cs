namespace PrimalScope.Engine;

internal sealed partial class NavGrid
{
    /// <summary>
    /// True when the straight segment from <paramref name="from"/> to <paramref name="to"/> crosses only walkable
    /// cells (the cell of <paramref name="from"/> itself is not tested, so an agent squeezed into a blocked cell can
    /// walk out). Where the segment passes exactly through a cell corner, both cells beside the corner must be walkable.
    /// </summary>
    public bool LineOfSight(Vector3 from, Vector3 to)
    {
        var u0 = (from.X - OriginX) / CellSize;
        var v0 = (from.Z - OriginZ) / CellSize;
        var u1 = (to.X - OriginX) / CellSize;
        var v1 = (to.Z - OriginZ) / CellSize;
        int x = (int)MathF.Floor(u0), z = (int)MathF.Floor(v0);
        int endX = (int)MathF.Floor(u1), endZ = (int)MathF.Floor(v1);
        float du = u1 - u0, dv = v1 - v0;
        var stepX = Math.Sign(du);
        var stepZ = Math.Sign(dv);
        var deltaX = stepX != 0 ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        var deltaZ = stepZ != 0 ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        var nextX = stepX > 0 ? (x + 1 - u0) * deltaX : stepX < 0 ? (u0 - x) * deltaX : float.PositiveInfinity;
        var nextZ = stepZ > 0 ? (z + 1 - v0) * deltaZ : stepZ < 0 ? (v0 - z) * deltaZ : float.PositiveInfinity;
        var remaining = Math.Abs(endX - x) + Math.Abs(endZ - z);
        const float CornerTolerance = 1e-5f;
        while (remaining > 0)
        {
            if (nextX < nextZ - CornerTolerance)
            {
                x += stepX;
                nextX += deltaX;
                remaining--;
            }
            else if (nextZ < nextX - CornerTolerance)
            {
                z += stepZ;
                nextZ += deltaZ;
                remaining--;
            }
            else
            {
                if (!IsWalkable(x + stepX, z) || !IsWalkable(x, z + stepZ)) return false;
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
                remaining -= 2;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }
}
