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

    public INavGround? Collect(GameEngine engine, List<NavObstacle> obstacles, out Vector2 terrainMin, out Vector2 terrainMax)
    {
        var terrain = new List<HeightfieldCollider>();
        terrainMin = new Vector2(float.MaxValue);
        terrainMax = new Vector2(float.MinValue);
        foreach (var collider in engine.Physics.Colliders)
        {
            if (collider.IsTrigger || !collider.IsActiveAndEnabled) continue;
            var bounds = collider.Bounds;
            if (collider is HeightfieldCollider heightfield)
            {
                terrain.Add(heightfield);
                terrainMin = Vector2.Min(terrainMin, new Vector2(bounds.Min.X, bounds.Min.Z));
                terrainMax = Vector2.Max(terrainMax, new Vector2(bounds.Max.X, bounds.Max.Z));
            }
            else if (IsStatic(collider))
            {
                obstacles.Add(new NavObstacle(bounds.Min, bounds.Max));
            }
        }
        if (terrain.Count > 0) return new HeightfieldGround(terrain);
        terrainMin = terrainMax = Vector2.Zero;
        return null;
    }

    private static bool IsStatic(Collider collider) =>
        collider is not CharacterController &&
        collider.GetComponentInParent<Rigidbody>() is null &&
        collider.GetComponentInParent<CharacterController>() is null &&
        collider.GetComponentInParent<NavMeshAgent>() is null;

    /// <summary>The highest terrain surface over a point, where any terrain covers it.</summary>
    private sealed class HeightfieldGround(List<HeightfieldCollider> terrain) : INavGround
    {
        public bool TrySampleHeight(float x, float z, out float height)
        {
            height = float.MinValue;
            foreach (var t in terrain)
            {
                var b = t.Bounds;
                if (x < b.Min.X || x > b.Max.X || z < b.Min.Z || z > b.Max.Z) continue;
                height = MathF.Max(height, t.SampleHeight(x, z));
            }
            return height > float.MinValue;
        }
    }
}
