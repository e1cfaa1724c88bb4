namespace PrimalScope.Engine;

internal sealed partial class NavigationSystem
{
    /// <summary>Half the side of the area always covered when a scene has no terrain.</summary>
    private const float DefaultHalfExtent = 200f;

    /// <summary>Room left round the obstacles of a scene without terrain.</summary>
    private const float ObstacleMargin = 20f;

    private readonly List<NavObstacle> _obstacles = [];
    private readonly List<NavMeshObstacle> _blockers = [];

    /// <summary>Where grids get their terrain and obstacles; the scene's colliders unless a test says otherwise.</summary>
    public INavSceneSource Source { get; set; } = SceneColliders.Instance;

    private NavGrid BuildFromScene()
    {
        _obstacles.Clear();
        var terrain = Source.Collect(GameEngine.Current, _obstacles, out var min, out var max);
        for (var i = 0; i < _blockers.Count; i++) _obstacles.Add(_blockers[i].Box);
        if (terrain is not null) return NavGridBuilder.Build(Settings, min.X, min.Y, max.X, max.Y, terrain, _obstacles);

        // Flat ground at y = 0 over the default area, grown to take in every obstacle.
        min = new Vector2(-DefaultHalfExtent);
        max = new Vector2(DefaultHalfExtent);
        for (var i = 0; i < _obstacles.Count; i++)
        {
            var o = _obstacles[i];
            min = Vector2.Min(min, new Vector2(o.Min.X, o.Min.Z) - new Vector2(ObstacleMargin));
            max = Vector2.Max(max, new Vector2(o.Max.X, o.Max.Z) + new Vector2(ObstacleMargin));
        }
        return NavGridBuilder.Build(Settings, min.X, min.Y, max.X, max.Y, FlatGround.Instance, _obstacles);
    }

    public void AddBlocker(NavMeshObstacle blocker)
    {
        if (!_blockers.Contains(blocker)) _blockers.Add(blocker);
    }

    public void RemoveBlocker(NavMeshObstacle blocker) => _blockers.Remove(blocker);
}
