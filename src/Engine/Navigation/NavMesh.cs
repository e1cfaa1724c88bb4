namespace PrimalScope.Engine;

/// <summary>
/// Questions about the running scene's walkable grid, for the game's own placement checks and for movers that do not
/// walk through an agent. The grid is built on first use when the scene has none yet. Only planning fills a list; the
/// other questions allocate nothing.
/// </summary>
public static class NavMesh
{
    private static NavGrid Grid
    {
        get
        {
            var navigation = GameEngine.Current.Navigation;
            if (navigation.Grid is null) navigation.Rebuild();
            return navigation.Grid!;
        }
    }

    /// <summary>
    /// Plans a walk from <paramref name="from"/> to <paramref name="to"/> into <paramref name="corners"/> (both ends
    /// included); true when the walk reaches <paramref name="to"/> itself, false when it stops at the nearest
    /// reachable point instead.
    /// </summary>
    public static bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        return GameEngine.Current.Navigation.Plan(from, to, corners);
    }

    /// <summary>True when the grid cell under <paramref name="point"/> is walkable (ignores the point's height).</summary>
    public static bool IsWalkable(Vector3 point)
    {
        var grid = Grid;
        var cell = grid.IndexOf(point);
        return cell >= 0 && grid.Walkable[cell];
    }

    /// <summary>
    /// True when a walker can go in a straight line from <paramref name="from"/> to <paramref name="to"/>: every cell
    /// the segment crosses is walkable, the end cell included. The start cell is not tested, so a walker squeezed
    /// onto a blocked cell can still leave it.
    /// </summary>
    public static bool StraightPathClear(Vector3 from, Vector3 to)
    {
        var grid = Grid;
        var end = grid.IndexOf(to);
        return end >= 0 && grid.Walkable[end] && grid.LineOfSight(from, to);
    }

    /// <summary>True when both points stand on walkable cells of one connected area, so a path joins them.</summary>
    public static bool Reachable(Vector3 from, Vector3 to)
    {
        var grid = Grid;
        int a = grid.IndexOf(from), b = grid.IndexOf(to);
        return a >= 0 && b >= 0 && grid.Regions[a] != 0 && grid.Regions[a] == grid.Regions[b];
    }
}
