namespace PrimalScope.Engine.Tests.Navigation;

public sealed class NavGridTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NavGridSettings _settings = new();

    public void Dispose() => _host.Dispose();

    private NavGrid Build(INavGround ground, params NavObstacle[] obstacles) =>
        NavGridBuilder.Build(_settings, -10f, -10f, 10f, 10f, ground, obstacles);

    private static bool WalkableAt(NavGrid grid, float x, float z) => grid.Walkable[grid.IndexOf(new Vector3(x, 0f, z))];

    [Theory]
    [InlineData(0.5f, true)]   // about 27 degrees
    [InlineData(0.95f, true)]  // about 43.5 degrees
    [InlineData(1.05f, false)] // about 46.4 degrees
    [InlineData(3f, false)]
    public void SlopeLimitDecidesWalkableGround(float rise, bool walkable)
    {
        var grid = Build(new FunctionGround((x, _) => x * rise));
        Assert.Equal(walkable, WalkableAt(grid, 0.5f, 0.5f));
        Assert.Equal(0.5f * rise, grid.CenterOf(grid.IndexOf(new Vector3(0.5f, 0f, 0.5f))).Y, 3);
    }

    [Fact]
    public void CellsWithoutGroundUnderEveryCornerAreBlocked()
    {
        var grid = Build(new FunctionGround((_, _) => 0f, min: -5f, max: 5f));
        Assert.True(WalkableAt(grid, 4.5f, 4.5f));
        Assert.False(WalkableAt(grid, 5.5f, 0.5f));
        Assert.False(WalkableAt(grid, -9.5f, -9.5f));
    }

    [Theory]
    [InlineData(0f, 2f, true)]      // a wall on the ground
    [InlineData(-1f, 0.3f, false)]  // a kerb low enough to step over
    [InlineData(2.5f, 4f, false)]   // a beam above head height
    [InlineData(1.5f, 4f, true)]    // a beam low enough to bump into
    public void ObstaclesBlockOnlyAtHeightsAnAgentMeets(float minY, float maxY, bool blocks)
    {
        var grid = Build(FlatGround.Instance, new NavObstacle(new Vector3(-1f, minY, -1f), new Vector3(1f, maxY, 1f)));
        Assert.Equal(blocks, !WalkableAt(grid, 0.5f, 0.5f));
    }

    [Fact]
    public void ObstaclesAreGrownByTheAgentRadius()
    {
        _settings.AgentRadius = 0.6f;
        var grid = Build(FlatGround.Instance, new NavObstacle(new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 1f)));
        // Cell centres at 1.5 lie 0.5 from the box: inside the margin. At 2.5 they are clear.
        Assert.False(WalkableAt(grid, 1.5f, 0.5f));
        Assert.False(WalkableAt(grid, -0.5f, 0.5f));
        Assert.True(WalkableAt(grid, 2.5f, 0.5f));
        Assert.True(WalkableAt(grid, -1.5f, 0.5f));
    }

    [Fact]
    public void WalledOffAreasGetTheirOwnRegion()
    {
        // A closed ring of walls round the square from -3 to 3.
        var grid = Build(FlatGround.Instance,
            new NavObstacle(new Vector3(-4f, 0f, -4f), new Vector3(4f, 2f, -3.5f)),
            new NavObstacle(new Vector3(-4f, 0f, 3.5f), new Vector3(4f, 2f, 4f)),
            new NavObstacle(new Vector3(-4f, 0f, -4f), new Vector3(-3.5f, 2f, 4f)),
            new NavObstacle(new Vector3(3.5f, 0f, -4f), new Vector3(4f, 2f, 4f)));
        var inside = grid.Regions[grid.IndexOf(Vector3.Zero)];
        var outside = grid.Regions[grid.IndexOf(new Vector3(8f, 0f, 8f))];
        Assert.NotEqual(0, inside);
        Assert.NotEqual(0, outside);
        Assert.NotEqual(inside, outside);
        Assert.Equal(outside, grid.Regions[grid.IndexOf(new Vector3(-8f, 0f, 8f))]);
    }

    public static TheoryData<Vector3, Vector3, bool> SightLines => new()
    {
        { new Vector3(-5f, 0f, 0.5f), new Vector3(5f, 0f, 0.5f), false },  // straight through the block
        { new Vector3(-5f, 0f, 3.5f), new Vector3(5f, 0f, 3.5f), true },   // past it
        { new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), false },     // diagonally through it
        { new Vector3(-2.5f, 0f, 2.5f), new Vector3(2.5f, 0f, 7.5f), true }, // diagonal clear of it
        { new Vector3(1.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 5.5f), true },  // out of a blocked cell
        { new Vector3(1.5f, 0f, 2.5f), new Vector3(2.5f, 0f, 1.5f), false },    // through the corner of a blocked cell
        { new Vector3(2f, 0f, 8f), new Vector3(2f, 0f, 8f), true },          // no length
    };

    [Theory]
    [MemberData(nameof(SightLines))]
    public void LineOfSightCrossesOnlyWalkableCells(Vector3 from, Vector3 to, bool clear)
    {
        _settings.AgentRadius = 0f;
        // Blocks the cells from -1 to 2 in both axes.
        var grid = Build(FlatGround.Instance, new NavObstacle(new Vector3(-1f, 0f, -1f), new Vector3(2f, 2f, 2f)));
        Assert.Equal(clear, grid.LineOfSight(from, to));
        // Read backwards the answer is the same, except that the cell a line starts in is never tested.
        Assert.Equal(clear, grid.LineOfSight(to, from) || !grid.IsWalkable(grid.CellX(from.X), grid.CellZ(from.Z)));
    }

    [Fact]
    public void OversizedAreasGetCoarserCells()
    {
        var grid = NavGridBuilder.Build(_settings, 0f, 0f, 5000f, 5000f, FlatGround.Instance, []);
        Assert.True(grid.CellCount <= NavGridSettings.MaxCells);
        Assert.True(grid.CellSize > 1f);
        Assert.True(_host.Log.Contains("too large"));
    }
}
