namespace PrimalScope.Engine;

internal sealed partial class NavigationSystem
{
    /// <summary>Half the side of the area covered when a scene has no terrain.</summary>
    private const float DefaultHalfExtent = 200f;

    private readonly List<NavObstacle> _obstacles = [];

    private NavGrid BuildFromScene()
    {
        _obstacles.Clear();
        return NavGridBuilder.Build(Settings, -DefaultHalfExtent, -DefaultHalfExtent, DefaultHalfExtent, DefaultHalfExtent,
            FlatGround.Instance, _obstacles);
    }
}
