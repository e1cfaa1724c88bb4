/*
 * Checks path planning on small grids built straight from obstacle boxes, with no scene loaded. A
 * test builds a grid from _settings, asks _finder for a route and inspects the corners written to
 * _corners. Plan returns true only if the goal itself is reached; otherwise it still writes a
 * path, ending at the nearest cell the start can get to.
 */
namespace PrimalScope.Engine.Tests.Navigation;

public sealed class PathFinderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit creates a new instance of the class per test, so changing these settings in one test
    /// does not affect another. They are read by Build and must be changed before it.
    /// </summary>
    private readonly NavGridSettings _settings = new();
    private readonly PathFinder _finder = new();
    private readonly List<Vector3> _corners = [];

    public void Dispose() => _host.Dispose();

    private NavGrid Build(params NavObstacle[] obstacles) =>
        NavGridBuilder.Build(_settings, -20f, -20f, 20f, 20f, FlatGround.Instance, obstacles);

    private static NavObstacle Box(float minX, float minZ, float maxX, float maxZ) =>
        new(new Vector3(minX, 0f, minZ), new Vector3(maxX, 2f, maxZ));

    /// <summary>
    /// Sight is checked between neighbouring corners, so a list of fewer than two corners passes
    /// without any check.
    /// </summary>
    private static void AssertWalkable(NavGrid grid, List<Vector3> corners)
    {
        for (var i = 1; i < corners.Count; i++)
            Assert.True(grid.LineOfSight(corners[i - 1], corners[i]), $"segment {i} crosses a blocked cell");
    }

    [Fact]
    public void OpenGroundIsOneStraightLine()
    {
        var grid = Build();
        var from = new Vector3(-15.3f, 0f, -12.1f);
        var to = new Vector3(14.2f, 0f, 9.7f);
        Assert.True(_finder.Plan(grid, from, to, _corners));
        // The ends are the exact points asked for, not the centres of their cells.
        Assert.Equal([from, to], _corners);
    }

    [Fact]
    public void PathGoesRoundAWallWithItsCornersInSight()
    {
        var grid = Build(Box(-8f, -0.5f, 8f, 0.5f));
        var from = new Vector3(0f, 0f, -6f);
        var to = new Vector3(1f, 0f, 6f);
        Assert.True(_finder.Plan(grid, from, to, _corners));
        Assert.Equal(from, _corners[0]);
        Assert.Equal(to, _corners[^1]);
        // One or two turns are enough to round an end of the wall; more would mean that the path
        // follows cells instead of lines of sight.
        Assert.InRange(_corners.Count, 3, 4);
        // The wall ends at 8 and the margin adds 0.5, so the turn must lie beyond 8.5 on either
        // side.
        Assert.Contains(_corners, c => MathF.Abs(c.X) > 8.5f);
        AssertWalkable(grid, _corners);
    }

    /// <summary>
    /// Each row holds a label, the goal and the expected last corner. Beyond the grid, x = 35 comes
    /// back to 19.5, the last cell centre before 20, and z = 10.2 to its row's centre, 10.5.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Unreachable => new()
    {
        // Inside a box from -3 to 3: the nearest cell centre past its 0.5 margin, straight out of its side.
        { "inside a box", new Vector3(0.5f, 0f, 2.2f), new Vector3(0.5f, 0f, 4.5f) },
        // Past the grid's edge at 20.
        { "beyond the grid", new Vector3(35f, 0f, 10.2f), new Vector3(19.5f, 0f, 10.5f) },
    };

    [Theory]
    [MemberData(nameof(Unreachable))]
    public void UnreachableGoalsEndAtTheNearestReachableCell(string _, Vector3 goal, Vector3 nearest)
    {
        var grid = Build(Box(-3f, -3f, 3f, 3f));
        Assert.False(_finder.Plan(grid, new Vector3(-15f, 0f, -15f), goal, _corners));
        Assert.Equal(nearest, _corners[^1]);
        AssertWalkable(grid, _corners);
    }

    [Fact]
    public void GoalWalledOffFromTheStartEndsOutsideTheWall()
    {
        // Four thin walls form a closed ring, so the goal stands on open ground that the start
        // cannot reach.
        var grid = Build(Box(-4f, -4f, 4f, -3.5f), Box(-4f, 3.5f, 4f, 4f), Box(-4f, -4f, -3.5f, 4f), Box(3.5f, -4f, 4f, 4f));
        var goal = new Vector3(0.5f, 0f, -1.2f);
        Assert.False(_finder.Plan(grid, new Vector3(0.5f, 0f, -15f), goal, _corners));
        var end = _corners[^1];
        Assert.Equal(grid.Regions[grid.IndexOf(new Vector3(0f, 0f, -15f))], grid.Regions[grid.IndexOf(end)]);
        // The ring's outer face at -4 plus the margin gives -4.5, and -5.5 is the first cell
        // centre past it. That side is 4.3 from the goal, nearer than the next at x = 5.5, which
        // is 5 away.
        Assert.Equal(new Vector3(0.5f, 0f, -5.5f), end);
    }

    [Fact]
    public void StartInsideAnObstacleWalksOutFirst()
    {
        var grid = Build(Box(-3f, -3f, 3f, 3f));
        var from = new Vector3(2.9f, 0f, 0.5f);
        Assert.True(_finder.Plan(grid, from, new Vector3(15f, 0f, 0.5f), _corners));
        Assert.Equal(from, _corners[0]);
        // The first segment begins in a blocked cell, so AssertWalkable would fail here; only the
        // second corner has to be walkable.
        Assert.False(grid.Walkable[grid.IndexOf(from)]);
        Assert.True(grid.Walkable[grid.IndexOf(_corners[1])]);
    }

    [Fact]
    public void DiagonalStepsNeverSqueezeBetweenTouchingCorners()
    {
        // With no margin the blocks keep their exact size and touch only at the origin. Start and
        // goal are diagonal neighbours across that point.
        _settings.AgentRadius = 0f;
        // Two blocks meeting corner to corner at the origin, with a long wall each way: the only way through is round.
        var grid = Build(Box(-20f, -1f, 0f, 0f), Box(0f, 0f, 20f, 1f));
        var search = new List<int>();
        var start = grid.IndexOf(new Vector3(-0.5f, 0f, 0.5f));
        var goal = grid.IndexOf(new Vector3(0.5f, 0f, -0.5f));
        // The regions must follow the same diagonal rule as the search, or they would promise a
        // way that FindPath cannot find.
        Assert.NotEqual(grid.Regions[start], grid.Regions[goal]);
        Assert.False(_finder.FindPath(grid, start, goal, search));
        Assert.Empty(search);
    }
}
