namespace PrimalScope.Game.Content;

/// <summary>
/// Makes the hunting ground from seeded noise: rolling hills, a valley winding across the middle, a lake
/// hollow, a ring of high ground beyond the hunting area that closes the view, and a few raised lookouts
/// that become the spawn points.
/// </summary>
public static class TerrainGenerator
{
    public const float DefaultSize = 600f;
    public const int DefaultResolution = 193;

    /// <summary>Half the side of the square the creatures wander in.</summary>
    public const float HuntingHalfSize = 200f;

    private const int LookoutCount = 4;
    private const float LookoutHeight = 26f;
    private const float LookoutRadius = 38f;
    private const float ShoulderFraction = 0.75f;

    public static GameTerrain Generate(int seed, int resolution = DefaultResolution, float size = DefaultSize)
    {
        resolution = Math.Clamp(resolution, 9, 1025);
        var layout = new Layout(seed);
        var heights = new float[resolution * resolution];
        var cell = size / (resolution - 1);
        var half = size * 0.5f;
        for (var z = 0; z < resolution; z++)
        {
            for (var x = 0; x < resolution; x++)
                heights[z * resolution + x] = layout.Height(x * cell - half, z * cell - half);
        }
        var spawns = new Vector3[LookoutCount];
        var lake = new Vector3(layout.Lake.X, layout.WaterLevel, layout.Lake.Y);
        var terrain = new GameTerrain(seed, resolution, size, heights, spawns, lake, Layout.LakeRadius, layout.WaterLevel);
        // Spawn points stand on the sampled ground, exactly where the collider and the chunks put it. A lookout's
        // rounded top hides its own foot, so the player stands on the shoulder that faces the hunting ground, where
        // the slope below turns concave and the field lies open.
        for (var i = 0; i < LookoutCount; i++)
        {
            var top = layout.Lookouts[i];
            var shoulder = top - Vector2.Normalize(top) * (LookoutRadius * ShoulderFraction);
            spawns[i] = terrain.GroundPoint(shoulder.X, shoulder.Y);
        }
        return terrain;
    }

    /// <summary>Where the seed puts the features, and the height function built from them.</summary>
    private sealed class Layout
    {
        public const float LakeRadius = 42f;

        private readonly int _seed;
        private readonly float _valleyPhase;
        private readonly float _valleyAngle;

        public Layout(int seed)
        {
            _seed = seed;
            var turn = Noise.Hash01(seed, 11, 3) * MathF.PI * 2f;
            _valleyPhase = Noise.Hash01(seed, 12, 3) * MathF.PI * 2f;
            _valleyAngle = turn;
            Lookouts = new Vector2[LookoutCount];
            for (var i = 0; i < LookoutCount; i++)
            {
                var a = turn + MathF.PI * 0.25f + i * MathF.PI * 0.5f;
                Lookouts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 165f;
            }
            var lakeAngle = turn + MathF.PI * 0.5f;
            Lake = new Vector2(MathF.Cos(lakeAngle), MathF.Sin(lakeAngle)) * 95f;
            WaterLevel = BaseHeight(Lake.X, Lake.Y) - 1.2f;
        }

        public Vector2[] Lookouts { get; }

        public Vector2 Lake { get; }

        public float WaterLevel { get; }

        public float Height(float x, float z)
        {
            var h = BaseHeight(x, z);
            var d = Vector2.Distance(new Vector2(x, z), Lake);
            if (d < LakeRadius * 1.6f)
            {
                // A bowl that reaches 5 units under the water in the middle and blends into the land at 1.6 radii.
                var t = d / LakeRadius;
                var bowl = WaterLevel - 5f * MathF.Max(0f, 1f - t * t) + MathF.Max(0f, t - 1f) * 6f;
                var blend = Smooth(1.6f, 0.9f, t);
                h = h + (MathF.Min(h, bowl) - h) * blend;
            }
            return h;
        }

        private float BaseHeight(float x, float z)
        {
            var hills = Noise.Fractal(x / 170f + 50f, z / 170f + 50f, _seed, 4) * 30f;
            var bumps = Noise.Fractal(x / 38f, z / 38f, _seed + 17, 3) * 4f;
            var h = hills + bumps;

            // The valley winds across the middle along a turned sine curve.
            var c = MathF.Cos(_valleyAngle);
            var s = MathF.Sin(_valleyAngle);
            var along = x * c + z * s;
            var across = -x * s + z * c - 45f * MathF.Sin(along / 95f + _valleyPhase);
            h -= 13f * Smooth(55f, 0f, MathF.Abs(across)) * Smooth(300f, 180f, MathF.Abs(along));

            foreach (var p in Lookouts)
            {
                var d2 = Vector2.DistanceSquared(new Vector2(x, z), p) / (LookoutRadius * LookoutRadius);
                h += LookoutHeight * MathF.Exp(-d2);
            }

            // High ground beyond the hunting area closes the horizon.
            var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
            var rim = Smooth(HuntingHalfSize - 10f, DefaultSize * 0.5f - 20f, edge);
            h += rim * (30f + Noise.Ridged(x / 60f, z / 60f, _seed + 31, 4) * 55f);
            return h;
        }

        /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between (either order).</summary>
        private static float Smooth(float from, float to, float value)
        {
            var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
            return t * t * (3f - 2f * t);
        }
    }
}
