namespace PrimalScope.Game.Content;

/// <summary>
/// Samples an environment's <see cref="GroundShape"/> into a <see cref="GameTerrain"/>: the heights on a grid and
/// the lookouts that become the spawn points. The same theme and seed always give the same ground.
/// </summary>
public static class TerrainGenerator
{
    public const float DefaultSize = 600f;
    public const int DefaultResolution = 193;

    /// <summary>Half the side of the square the creatures wander in.</summary>
    public const float HuntingHalfSize = 200f;

    /// <summary>How far in from a lookout's top the player stands.</summary>
    private const float ShoulderDistance = 27f;

    /// <summary>The forest ground of a seed.</summary>
    public static GameTerrain Generate(int seed, int resolution = DefaultResolution, float size = DefaultSize) =>
        Generate(Theme.Forest, seed, resolution, size);

    public static GameTerrain Generate(Theme theme, int seed, int resolution = DefaultResolution, float size = DefaultSize)
    {
        resolution = Math.Clamp(resolution, 9, 1025);
        var shape = GroundShape.For(theme, seed);
        var heights = new float[resolution * resolution];
        var cell = size / (resolution - 1);
        var half = size * 0.5f;
        for (var z = 0; z < resolution; z++)
        {
            for (var x = 0; x < resolution; x++)
                heights[z * resolution + x] = shape.Height(x * cell - half, z * cell - half);
        }
        var spawns = new Vector3[shape.Lookouts.Count];
        var terrain = new GameTerrain(shape, resolution, size, heights, spawns);
        // Spawn points stand on the sampled ground, exactly where the collider and the chunks put it. A lookout's
        // rounded top hides its own foot, so the player stands on the shoulder that faces the hunting ground, where
        // the slope below turns concave and the field lies open.
        for (var i = 0; i < spawns.Length; i++)
        {
            var top = shape.Lookouts[i];
            var shoulder = top - Vector2.Normalize(top) * ShoulderDistance;
            spawns[i] = terrain.GroundPoint(shoulder.X, shoulder.Y);
        }
        return terrain;
    }
}
