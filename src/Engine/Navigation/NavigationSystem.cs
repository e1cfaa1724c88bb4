using System.Diagnostics;

namespace PrimalScope.Engine;

/// <summary>
/// The walkable grid of the running scene and its agents. The grid is built once the scene's objects have woken;
/// agents plan and move in <see cref="Step"/>, right after the every-frame step, in the order they were enabled.
/// </summary>
internal sealed partial class NavigationSystem
{
    private readonly PathFinder _paths = new();
    private NavMeshAgent?[] _agents = new NavMeshAgent?[16];
    private int _count;
    private int _holes;
    private int _firstAgent;
    private int _plansLeft;

    public NavGridSettings Settings { get; } = new();

    /// <summary>The grid of the running scene; null until a scene has been built or an agent needs one.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>How long the last grid build took, in milliseconds.</summary>
    public double LastBuildMilliseconds { get; private set; }

    public int AgentCount => _count - _holes;

    /// <summary>
    /// Paths planned at most per step; agents over the budget keep walking their old path and plan in a later
    /// step, so a crowd that re-plans at once never stalls one frame.
    /// </summary>
    public int MaxPlansPerStep { get; set; } = 6;

    /// <summary>After a scene is built and woken: build the walkable grid; agents that survived the switch plan again.</summary>
    public void OnSceneBuilt()
    {
        Rebuild();
        for (var i = 0; i < _count; i++)
        {
            var agent = _agents[i];
            if (agent is not null) agent.OnGridChanged();
        }
    }

    /// <summary>Builds the grid again from the objects now in the scene.</summary>
    public void Rebuild()
    {
        var start = Stopwatch.GetTimestamp();
        Grid = BuildFromScene();
        LastBuildMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Every frame, after the every-frame step: each agent plans where asked (within <see cref="MaxPlansPerStep"/>),
    /// then moves. The agent served first moves on by one each step, so no agent waits for a plan for long.
    /// </summary>
    public void Step(float dt)
    {
        Compact();
        var count = _count;
        if (count == 0) return;
        _plansLeft = MaxPlansPerStep;
        _firstAgent = _firstAgent >= count - 1 ? 0 : _firstAgent + 1;
        for (var k = 0; k < count; k++)
        {
            var i = _firstAgent + k;
            var agent = _agents[i < count ? i : i - count];
            if (agent is not null) Guard.Run(agent, dt, static (a, d) => a.Tick(d));
        }
    }

    /// <summary>Takes one plan from this step's budget; false when it is spent.</summary>
    public bool TakePlan()
    {
        if (_plansLeft <= 0) return false;
        _plansLeft--;
        return true;
    }

    /// <summary>Plans corners from <paramref name="from"/> towards <paramref name="to"/>; see <see cref="PathFinder.Plan"/>.</summary>
    public bool Plan(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        if (Grid is null) Rebuild();
        return _paths.Plan(Grid!, from, to, corners);
    }

    /// <summary>The ground height under a point, or <paramref name="fallback"/> where there is no ground.</summary>
    public float GroundHeight(float x, float z, float fallback)
    {
        var ground = Grid is null ? FlatGround.Instance : Grid.Ground;
        return ground.TrySampleHeight(x, z, out var h) ? h : fallback;
    }

    public void Register(NavMeshAgent agent)
    {
        if (agent.Slot >= 0) return;
        if (_count == _agents.Length) Array.Resize(ref _agents, _count * 2);
        agent.Slot = _count;
        _agents[_count++] = agent;
    }

    public void Unregister(NavMeshAgent agent)
    {
        var slot = agent.Slot;
        if (slot < 0 || slot >= _count || !ReferenceEquals(_agents[slot], agent)) return;
        _agents[slot] = null;
        agent.Slot = -1;
        _holes++;
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var agent = _agents[read];
            if (agent is null) continue;
            agent.Slot = write;
            _agents[write++] = agent;
        }
        Array.Clear(_agents, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
