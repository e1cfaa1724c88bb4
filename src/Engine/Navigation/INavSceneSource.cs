namespace PrimalScope.Engine;

/// <summary>What a scene's walkable grid is built from: its terrain and the boxes agents walk round.</summary>
internal interface INavSceneSource
{
    /// <summary>
    /// Adds the scene's static obstacles to <paramref name="obstacles"/> and returns its terrain with the terrain's
    /// XZ extent, or null (extent unused) when the scene has no terrain.
    /// </summary>
    INavGround? Collect(GameEngine engine, List<NavObstacle> obstacles, out Vector2 terrainMin, out Vector2 terrainMax);
}
