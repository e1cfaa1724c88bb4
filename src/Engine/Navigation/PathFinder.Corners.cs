namespace PrimalScope.Engine;

internal sealed partial class PathFinder
{
    private const float SameCorner = 1e-3f;

    private readonly List<Vector3> _points = [];

    /// <summary>
    /// Plans a walk from <paramref name="from"/> to <paramref name="to"/> as straight-line corners, both ends
    /// included. A start off the walkable cells begins at the nearest walkable cell; a destination that cannot
    /// be reached (blocked, off the grid, or walled off) becomes the reachable cell nearest to it. Returns
    /// whether the path ends at <paramref name="to"/> itself; <paramref name="corners"/> is empty only when
    /// the grid has no walkable cell at all.
    /// </summary>
    public bool Plan(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var start = grid.IndexOf(from);
        if (start < 0 || !grid.Walkable[start]) start = grid.FindNearest(from, 0);
        if (start < 0) return false;
        var region = grid.Regions[start];
        var goal = grid.IndexOf(to);
        var complete = goal >= 0 && grid.Regions[goal] == region;
        if (!complete) goal = grid.FindNearest(to, region);
        var end = complete ? to : grid.CenterOf(goal);
        // Same region means connected, so this search always succeeds.
        FindPath(grid, start, goal, _cells);
        BuildCorners(grid, from, end, corners);
        return complete;
    }

    /// <summary>
    /// Straightens the cell path in <see cref="_cells"/>: first keeps only the cells where its direction turns
    /// (the runs between them are walkable by construction), then drops every point the corner before it can see past.
    /// </summary>
    private void BuildCorners(NavGrid grid, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        var points = _points;
        points.Clear();
        points.Add(from);
        var count = _cells.Count;
        for (var i = 0; i < count; i++)
        {
            if (i > 0 && i < count - 1)
            {
                int a = _cells[i - 1], b = _cells[i], c = _cells[i + 1];
                if (b - a == c - b) continue;
            }
            points.Add(grid.CenterOf(_cells[i]));
        }
        points.Add(to);

        var anchor = points[0];
        AddCorner(grid, corners, anchor);
        for (var i = 1; i < points.Count - 1; i++)
        {
            if (grid.LineOfSight(anchor, points[i + 1])) continue;
            anchor = points[i];
            AddCorner(grid, corners, anchor);
        }
        AddCorner(grid, corners, points[^1]);
        if (corners.Count == 1) corners.Add(corners[0]);
    }

    private static void AddCorner(NavGrid grid, List<Vector3> corners, Vector3 point)
    {
        if (corners.Count > 0 && NavGrid.DistanceSquaredXZ(corners[^1], point) < SameCorner * SameCorner) return;
        if (grid.Ground.TrySampleHeight(point.X, point.Z, out var h)) point.Y = h;
        corners.Add(point);
    }
}
