/*
 * Feeds navigation a fixed ground, obstacles and square extent, without colliders in a scene.
 */
namespace PrimalScope.Engine.Tests.Navigation;

/// <summary>A scene's terrain and obstacles as the walkable grid sees them, given directly.</summary>
internal sealed class StubSceneSource(INavGround? terrain, float extent, params NavObstacle[] obstacles) : INavSceneSource
{
    public INavGround? Collect(GameEngine engine, List<NavObstacle> found, out Vector2 terrainMin, out Vector2 terrainMax)
    {
        // Obstacles are added to whatever the caller's list already holds. The extent is a half
        // width: 20 covers -20 to 20 on both axes.
        found.AddRange(obstacles);
        terrainMin = new Vector2(-extent);
        terrainMax = new Vector2(extent);
        return terrain;
    }

    public static NavObstacle Box(float minX, float minZ, float maxX, float maxZ, float height = 2f) =>
        new(new Vector3(minX, -1f, minZ), new Vector3(maxX, height, maxZ));
}
