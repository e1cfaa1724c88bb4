namespace PrimalScope.Engine;

/// <summary>
/// The walkable grid's view of the scene's physics: the heightfield colliders as terrain, and the world bounds of
/// the static colliders (not triggers, on objects without a rigid body, character controller or agent) as obstacles.
/// </summary>
internal sealed class SceneColliders : INavSceneSource
{
    public static readonly SceneColliders Instance = new();

    private SceneColliders()
    {
    }

    // Colliders carry no shape or bounds yet; until they do, every scene reads as flat and open.
    public INavGround? Collect(GameEngine engine, List<NavObstacle> obstacles, out Vector2 terrainMin, out Vector2 terrainMax)
    {
        terrainMin = terrainMax = Vector2.Zero;
        return null;
    }
}
