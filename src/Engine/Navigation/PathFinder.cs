namespace PrimalScope.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>: eight neighbours, diagonal steps only where both cells beside them are
/// walkable, the octile distance as heuristic. All working arrays are pooled, so a search allocates nothing
/// once they have grown to the grid; a search stamp tells which node entries belong to the current search,
/// so nothing is cleared between searches.
/// </summary>
internal sealed partial class PathFinder
{
    private const float Diagonal = 1.41421356f;
    // A hair over the true distance breaks ties towards the goal, so open ground expands a narrow corridor.
    private const float HeuristicWeight = 1.001f;
    private const int Closed = -1;

    private static readonly int[] StepX = [1, -1, 0, 0, 1, 1, -1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, -1, 1, -1];

    private readonly List<int> _cells = [];
    // Everything a search keeps per cell sits together, so a visit touches one cache line.
    private Node[] _nodes = [];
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
        Prepare(grid);
        int width = grid.Width, goalX = goal % width, goalZ = goal / width;
        var walkable = grid.Walkable;
        var nodes = _nodes;
        Expanded = 0;
        Open(start, -1, 0f, Heuristic(start % width - goalX, start / width - goalZ));
        while (_openCount > 0)
        {
            var current = PopOpen();
            Expanded++;
            if (current == goal)
            {
                for (var c = goal; c >= 0; c = nodes[c].Parent) path.Add(c);
                path.Reverse();
                return true;
            }
            int x = current % width, z = current / width;
            var baseCost = nodes[current].Cost;
            for (var k = 0; k < 8; k++)
            {
                int nx = x + StepX[k], nz = z + StepZ[k];
                if (!grid.Contains(nx, nz)) continue;
                var next = nz * width + nx;
                if (!walkable[next]) continue;
                var diagonal = k >= 4;
                if (diagonal && (!walkable[z * width + nx] || !walkable[nz * width + x])) continue;
                var cost = baseCost + (diagonal ? Diagonal : 1f);
                ref var node = ref nodes[next];
                if (node.Search == _search && (node.HeapSlot == Closed || node.Cost <= cost)) continue;
                Open(next, current, cost, Heuristic(nx - goalX, nz - goalZ));
            }
        }
        return false;
    }

    private void Prepare(NavGrid grid)
    {
        var cellCount = grid.CellCount;
        if (_nodes.Length < cellCount)
        {
            // Room for any path that is not a maze, so steady play never grows these.
            var longPath = 2 * (grid.Width + grid.Depth);
            _cells.Capacity = Math.Max(_cells.Capacity, longPath);
            _points.Capacity = Math.Max(_points.Capacity, longPath);
            _nodes = new Node[cellCount];
            _heapCells = new int[cellCount];
            _heapKeys = new float[cellCount];
            _search = 0;
        }
        if (++_search == int.MaxValue)
        {
            Array.Clear(_nodes);
            _search = 1;
        }
        _openCount = 0;
    }

    /// <summary>Octile distance in cells, slightly weighted.</summary>
    private static float Heuristic(int dx, int dz)
    {
        dx = Math.Abs(dx);
        dz = Math.Abs(dz);
        var (large, small) = dx > dz ? (dx, dz) : (dz, dx);
        return (large + (Diagonal - 1f) * small) * HeuristicWeight;
    }

    private struct Node
    {
        public float Cost;
        public int Parent;
        public int Search;
        /// <summary>Position in the open heap, or <see cref="Closed"/>.</summary>
        public int HeapSlot;
    }
}
