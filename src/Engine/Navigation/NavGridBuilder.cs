namespace PrimalScope.Engine;

/// <summary>
/// Builds a <see cref="NavGrid"/>: a cell is walkable where there is ground under all four of its corners, the
/// ground is no steeper than the slope limit, and no obstacle (grown by the agent radius) covers its centre at a
/// height the agent would bump into.
/// </summary>
internal static class NavGridBuilder
{
    public static NavGrid Build(NavGridSettings settings, float minX, float minZ, float maxX, float maxZ,
        INavGround ground, IReadOnlyList<NavObstacle> obstacles)
    {
        var cell = settings.CellSize;
        var spanX = MathF.Max(maxX - minX, cell);
        var spanZ = MathF.Max(maxZ - minZ, cell);
        var cells = (double)MathF.Ceiling(spanX / cell) * MathF.Ceiling(spanZ / cell);
        if (cells > NavGridSettings.MaxCells)
        {
            cell *= (float)Math.Sqrt(cells / NavGridSettings.MaxCells) * 1.01f;
            GameEngine.Current.Log.Warning(
                $"Navigation area {spanX:0} x {spanZ:0} is too large for cells of {settings.CellSize}; using cells of {cell:0.##}");
        }
        var width = Math.Max(1, (int)MathF.Ceiling(spanX / cell));
        var depth = Math.Max(1, (int)MathF.Ceiling(spanZ / cell));
        var grid = new NavGrid(minX, minZ, cell, width, depth, ground);
        MarkGround(grid, settings.SlopeLimit);
        for (var i = 0; i < obstacles.Count; i++) MarkObstacle(grid, obstacles[i], settings);
        LabelRegions(grid);
        return grid;
    }

    private static void MarkGround(NavGrid grid, float slopeLimit)
    {
        int width = grid.Width, depth = grid.Depth;
        var cell = grid.CellSize;
        var maxGradient = MathF.Tan(slopeLimit * Mathf.Deg2Rad);
        var maxGradientSquared = maxGradient * maxGradient;
        // Two rows of corner heights at a time: NaN marks a corner without ground.
        var below = new float[width + 1];
        var above = new float[width + 1];
        SampleRow(grid, 0, below);
        for (var z = 0; z < depth; z++)
        {
            SampleRow(grid, z + 1, above);
            var row = z * width;
            for (var x = 0; x < width; x++)
            {
                float h00 = below[x], h10 = below[x + 1], h01 = above[x], h11 = above[x + 1];
                var height = (h00 + h10 + h01 + h11) * 0.25f;
                var gradientX = (h10 + h11 - h00 - h01) / (2f * cell);
                var gradientZ = (h01 + h11 - h00 - h10) / (2f * cell);
                // NaN (missing ground) fails the comparison, so such cells stay blocked.
                grid.Walkable[row + x] = gradientX * gradientX + gradientZ * gradientZ <= maxGradientSquared;
                grid.Heights[row + x] = float.IsNaN(height) ? 0f : height;
            }
            (below, above) = (above, below);
        }
    }

    private static void SampleRow(NavGrid grid, int z, float[] heights)
    {
        var worldZ = grid.OriginZ + z * grid.CellSize;
        for (var x = 0; x < heights.Length; x++)
            heights[x] = grid.Ground.TrySampleHeight(grid.OriginX + x * grid.CellSize, worldZ, out var h) ? h : float.NaN;
    }

    private static void MarkObstacle(NavGrid grid, NavObstacle obstacle, NavGridSettings settings)
    {
        var cell = grid.CellSize;
        var r = settings.AgentRadius;
        // Cells whose centres lie inside the box grown by the agent radius.
        var x0 = Math.Max(0, (int)MathF.Ceiling((obstacle.Min.X - r - grid.OriginX) / cell - 0.5f));
        var x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((obstacle.Max.X + r - grid.OriginX) / cell - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Ceiling((obstacle.Min.Z - r - grid.OriginZ) / cell - 0.5f));
        var z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((obstacle.Max.Z + r - grid.OriginZ) / cell - 0.5f));
        for (var z = z0; z <= z1; z++)
        {
            var row = z * grid.Width;
            for (var x = x0; x <= x1; x++)
            {
                var ground = grid.Heights[row + x];
                if (obstacle.Max.Y > ground + settings.StepHeight && obstacle.Min.Y < ground + settings.AgentHeight)
                    grid.Walkable[row + x] = false;
            }
        }
    }

    /// <summary>Numbers the four-connected walkable areas; diagonal steps never cut a corner, so they join nothing more.</summary>
    private static void LabelRegions(NavGrid grid)
    {
        int width = grid.Width, count = grid.CellCount;
        var regions = grid.Regions;
        var walkable = grid.Walkable;
        var stack = new int[count];
        var next = 0;
        for (var seed = 0; seed < count; seed++)
        {
            if (!walkable[seed] || regions[seed] != 0) continue;
            var region = ++next;
            var top = 0;
            stack[top++] = seed;
            regions[seed] = region;
            while (top > 0)
            {
                var i = stack[--top];
                var x = i % width;
                if (x > 0) Visit(i - 1);
                if (x < width - 1) Visit(i + 1);
                if (i >= width) Visit(i - width);
                if (i < count - width) Visit(i + width);
            }

            void Visit(int j)
            {
                if (!walkable[j] || regions[j] != 0) return;
                regions[j] = region;
                stack[top++] = j;
            }
        }
    }
}
