namespace PrimalScope.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>: eight neighbours, diagonal steps only where both cells beside them are
/// walkable, the octile distance as heuristic. All working arrays are pooled, so a search allocates nothing
/// once they have grown to the grid.
/// </summary>
internal sealed partial class PathFinder
{
    private const float Diagonal = 1.41421356f;
    // A hair over the true distance breaks ties towards the goal, so open ground expands a narrow corridor.
    private const float HeuristicWeight = 1.001f;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly CellHeap _open = new();
    private readonly List<int> _cells = [];
    private float[] _cost = [];
    private int[] _parent = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _search;

    /// <summary>Cells taken from the open list by the last search.</summary>
    public int Expanded { get; private set; }

    /// <summary>
    /// Finds the cells from <paramref name="start"/> to <paramref name="goal"/> (both walkable) into
    /// <paramref name="path"/>, start first; false when the goal cannot be reached.
    /// </summary>
    public bool FindPath(NavGrid grid, int start, int goal, List<int> path)
    {
        path.Clear();
        Prepare(grid.CellCount);
        int width = grid.Width, goalX = goal % width, goalZ = goal / width;
        var walkable = grid.Walkable;
        Expanded = 0;
        Open(start, -1, 0f, Heuristic(start % width - goalX, start / width - goalZ));
        while (_open.Count > 0)
        {
            var current = _open.Pop();
            if (_closed[current] == _search) continue;
            _closed[current] = _search;
            Expanded++;
            if (current == goal)
            {
                for (var c = goal; c >= 0; c = _parent[c]) path.Add(c);
                path.Reverse();
                return true;
            }
            int x = current % width, z = current / width;
            var baseCost = _cost[current];
            for (var k = 0; k < 8; k++)
            {
                int nx = x + StepX[k], nz = z + StepZ[k];
                if (!grid.Contains(nx, nz)) continue;
                var next = nz * width + nx;
                if (!walkable[next] || _closed[next] == _search) continue;
                var diagonal = k >= 4;
                if (diagonal && (!walkable[z * width + nx] || !walkable[nz * width + x])) continue;
                var cost = baseCost + (diagonal ? Diagonal : 1f);
                if (_seen[next] == _search && _cost[next] <= cost) continue;
                Open(next, current, cost, Heuristic(nx - goalX, nz - goalZ));
            }
        }
        return false;
    }

    private void Prepare(int cellCount)
    {
        if (_cost.Length < cellCount)
        {
            _cost = new float[cellCount];
            _parent = new int[cellCount];
            _seen = new int[cellCount];
            _closed = new int[cellCount];
            _search = 0;
        }
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }
        _open.Reset(cellCount);
    }

    private void Open(int cell, int parent, float cost, float heuristic)
    {
        _seen[cell] = _search;
        _cost[cell] = cost;
        _parent[cell] = parent;
        _open.Push(cell, cost + heuristic);
    }

    /// <summary>Octile distance in cells, slightly weighted.</summary>
    private static float Heuristic(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        var (large, small) = dx > dz ? (dx, dz) : (dz, dx);
        return (large + (Diagonal - 1f) * small) * HeuristicWeight;
    }
}
