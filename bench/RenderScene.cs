/*
 * Builds the synthetic level that RenderBenchmark draws, by code alone and with the same layout on
 * every run. Build sets the light and fog, makes the height grid, then adds terrain, trees,
 * creatures, effects and a turning camera. The grid must come first, because everything placed on
 * the ground reads it through HeightAt, and RenderWalker goes on reading it each frame. One Random
 * passes through the heights, trees and creatures in that order, so an extra draw in one step
 * changes all that follows.
 */
namespace PrimalScope.Bench;

/// <summary>
/// A full level's worth of drawing for the render benchmark: a 257 × 257 height grid in 64 chunks with two
/// coarser steps far away, 500 instanced trees, 30 skinned creatures walking, a trail and a particle system,
/// under a gradient sky with fog and a sun. Built as a scene builder would, from a fixed seed.
/// </summary>
public static class RenderScene
{
    /// <summary>
    /// Samples are grid corners, so 257 of them bound 256 cells, or 512 world units a side at this
    /// cell size.
    /// </summary>
    public const int Samples = 257;
    public const float CellSize = 2f;
    /// <summary>
    /// Must divide the 256 cells evenly (8 chunks a side here) and be a multiple of the coarser
    /// steps 2 and 8 used in BuildTerrain.
    /// </summary>
    private const int ChunkCells = 32;

    /// <summary>
    /// Static, so each Build replaces the grid for all readers; empty until the first.
    /// </summary>
    public static float[] Heights { get; private set; } = [];

    public static void Build()
    {
        var random = new Random(7);
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.005f;
        RenderSettings.FogColor = new Color(0.72f, 0.8f, 0.88f);
        RenderSettings.AmbientLight = new Color(0.35f, 0.38f, 0.42f);
        var sky = new Material(ShadingKind.Sky) { Name = "sky" };
        // The horizon takes the fog's colour so that distant ground fades into the sky without a
        // visible edge.
        sky.SetColor("_HorizonColor", RenderSettings.FogColor);
        RenderSettings.Skybox = sky;

        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Transform.Rotation = QuaternionMath.Euler(50f, -30f, 0f);
        sun.Color = new Color(1f, 0.95f, 0.85f);

        Heights = MakeHeights(random);
        BuildTerrain();
        BuildTrees(random);
        for (var i = 0; i < 30; i++) BuildCreature(random, i);
        BuildEffects();

        var camera = new GameObject("camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FarClipPlane = 1000f;
        // The middle of the 512-unit terrain, 3 units above the ground there.
        camera.Transform.Position = new Vector3(256f, HeightAt(256f, 256f) + 3f, 256f);
        camera.GameObject.AddComponent<RenderCameraTurn>();
    }

    /// <summary>
    /// Takes the nearest sample towards zero without blending, so height changes in steps of one
    /// cell. For x = 7.9 and z = 2 it reads column 3 of row 1, index 260. Positions off the terrain
    /// are clamped to its edge, and before Build the ground is 0.
    /// </summary>
    public static float HeightAt(float x, float z)
    {
        if (Heights.Length == 0) return 0f;
        var sx = Math.Clamp((int)(x / CellSize), 0, Samples - 1);
        var sz = Math.Clamp((int)(z / CellSize), 0, Samples - 1);
        return Heights[sz * Samples + sx];
    }

    private static float[] MakeHeights(Random random)
    {
        var heights = new float[Samples * Samples];
        var phase = new float[6];
        for (var i = 0; i < phase.Length; i++) phase[i] = (float)random.NextDouble() * 6.28f;
        for (var z = 0; z < Samples; z++)
        for (var x = 0; x < Samples; x++)
        {
            // Here x and z are sample indexes, not world units. The three waves reach at most 14 +
            // 5 + 2, so heights stay within 21 of zero.
            var h = 14f * MathF.Sin(x * 0.021f + phase[0]) * MathF.Cos(z * 0.017f + phase[1])
                  + 5f * MathF.Sin(x * 0.067f + phase[2] + z * 0.031f)
                  + 2f * MathF.Sin(z * 0.13f + phase[3]) * MathF.Sin(x * 0.11f + phase[4]);
            heights[z * Samples + x] = h;
        }
        return heights;
    }

    private static void BuildTerrain()
    {
        var material = new Material(new Color(0.45f, 0.55f, 0.3f)) { Name = "ground" };
        // Tints slopes brown: flat ground has n.Y = 1 and stays white, while a 60 degree slope has
        // n.Y = 0.5 and goes only a quarter of the way from brown to white.
        static Color Shade(Vector3 p, Vector3 n) => Color.Lerp(new Color(0.55f, 0.5f, 0.4f), Color.White, n.Y * n.Y);
        for (var cz = 0; cz < Samples - 1; cz += ChunkCells)
        for (var cx = 0; cx < Samples - 1; cx += ChunkCells)
        {
            var chunk = new GameObject($"terrain {cx},{cz}").AddComponent<MeshRenderer>();
            chunk.SharedMaterial = material;
            chunk.Mesh = MeshBuilder.Heightmap(Heights, Samples, Samples, CellSize, cx, cz, ChunkCells, 1, 1f, 1f, Shade);
            // Coarser meshes of the same 32-cell square: step 2 leaves 16 cells a side and step 8
            // leaves 4.
            chunk.Lods =
            [
                new MeshLod(MeshBuilder.Heightmap(Heights, Samples, Samples, CellSize, cx, cz, ChunkCells, 2, 1.5f, 1f, Shade), 90f),
                new MeshLod(MeshBuilder.Heightmap(Heights, Samples, Samples, CellSize, cx, cz, ChunkCells, 8, 3f, 1f, Shade), 200f),
            ];
        }
    }

    private static void BuildTrees(Random random)
    {
        // The builder's colour applies to shapes added after it is set, so the trunk is brown and
        // the cone green. All 500 trees share this one mesh and material, which lets them be drawn
        // as instances.
        var b = new MeshBuilder { Color = new Color(0.4f, 0.28f, 0.16f) };
        b.AddCylinder(Vector3.Zero, 0.35f, 0.25f, 3f, 6);
        b.Color = new Color(0.18f, 0.42f, 0.2f);
        b.AddCylinder(new Vector3(0f, 2f, 0f), 2f, 0f, 6f, 8);
        var tree = b.Build("tree");
        var material = new Material { Name = "tree" };
        for (var i = 0; i < 500; i++)
        {
            // Keeps trees between 8 and 504, clear of the terrain's edges.
            var x = 8f + (float)random.NextDouble() * 496f;
            var z = 8f + (float)random.NextDouble() * 496f;
            var r = new GameObject("tree").AddComponent<MeshRenderer>();
            r.Mesh = tree;
            r.SharedMaterial = material;
            r.Instanced = true;
            r.Transform.Position = new Vector3(x, HeightAt(x, z), z);
            r.Transform.LocalScale = new Vector3(0.8f + (float)random.NextDouble() * 0.6f);
        }
    }

    private static void BuildCreature(Random random, int index)
    {
        // The order is a contract: each index here is the Bone number used for the mesh below.
        // RenderWalker finds the legs by these names, so a renamed leg stops swinging.
        string[] bones = ["body", "head", "leg fl", "leg fr", "leg bl", "leg br", "tail"];
        var root = new GameObject($"creature {index}");
        var parts = new Transform[bones.Length];
        for (var i = 0; i < bones.Length; i++) parts[i] = new GameObject(bones[i], root.Transform).Transform;
        parts[1].LocalPosition = new Vector3(0f, 1.5f, 1.2f);
        parts[2].LocalPosition = new Vector3(-0.35f, 0.9f, 0.6f);
        parts[3].LocalPosition = new Vector3(0.35f, 0.9f, 0.6f);
        parts[4].LocalPosition = new Vector3(-0.35f, 0.9f, -0.6f);
        parts[5].LocalPosition = new Vector3(0.35f, 0.9f, -0.6f);
        parts[6].LocalPosition = new Vector3(0f, 1.2f, -1f);

        var b = new MeshBuilder { Color = new Color(0.55f, 0.4f, 0.25f) };
        b.AddSphere(new Vector3(0f, 1.1f, 0f), 0.6f, 12, 8);
        b.Bone = 1;
        b.AddBox(new Vector3(0f, 1.5f, 1.3f), new Vector3(0.45f, 0.45f, 0.6f));
        for (var leg = 2; leg <= 5; leg++)
        {
            b.Bone = leg;
            // The box is centred 0.45 below the joint and is 0.9 tall, so it reaches from the hip
            // at 0.9 down to the ground and swings from its top.
            b.AddBox(parts[leg].LocalPosition - new Vector3(0f, 0.45f, 0f), new Vector3(0.18f, 0.9f, 0.18f));
        }
        b.Bone = 6;
        b.AddCylinder(new Vector3(0f, 1.2f, -1f), 0.08f, 0f, 0.7f, 6);
        var skin = root.AddComponent<SkinnedRenderer>();
        skin.Mesh = b.Build("creature");
        skin.SharedMaterial = new Material { Name = "creature skin" };
        skin.Bind(parts);

        var walker = root.AddComponent<RenderWalker>();
        // With a radius under 20, these centres keep each circle within x 180 to 332 and z 240 to
        // 380, well inside the terrain. Y is left at 0 because the walker takes its height from
        // the ground.
        walker.Center = new Vector3(200f + (float)random.NextDouble() * 112f, 0f, 260f + (float)random.NextDouble() * 100f);
        walker.Radius = 5f + (float)random.NextDouble() * 15f;
        walker.Phase = (float)random.NextDouble() * 6.28f;
    }

    private static void BuildEffects()
    {
        var runner = new GameObject("trail runner");
        var trail = runner.AddComponent<TrailRenderer>();
        trail.Time = 2f;
        trail.StartWidth = 0.6f;
        trail.StartColor = new Color(1f, 0.9f, 0.5f);
        // The runner has no leg children, so the walker only moves it. At 1.5 radians a second, a
        // 2 second trail covers 3 radians, almost half the circle.
        var walker = runner.AddComponent<RenderWalker>();
        walker.Center = new Vector3(256f, 0f, 300f);
        walker.Radius = 12f;
        walker.Speed = 1.5f;
        walker.Lift = 3f;

        var smoke = new GameObject("smoke").AddComponent<ParticleSystem>();
        smoke.Transform.Position = new Vector3(250f, HeightAt(250f, 290f) + 1f, 290f);
        smoke.Transform.Rotation = QuaternionMath.Euler(-90f, 0f, 0f);
        // 60 a second living 3 seconds settles at about 180 particles, below the cap of 300.
        smoke.RateOverTime = 60f;
        smoke.StartLifetime = 3f;
        smoke.StartSpeed = 2f;
        smoke.StartSize = 1.5f;
        smoke.MaxParticles = 300;
        smoke.StartColor = new Color(0.6f, 0.6f, 0.6f, 0.8f);
        smoke.EndColor = new Color(0.8f, 0.8f, 0.8f, 0f);
        smoke.GravityModifier = -0.05f;
        smoke.SharedMaterial = new Material(ShadingKind.Transparent) { Name = "smoke" };
        // The particles have their own seed, apart from the Random used for the layout.
        smoke.Seed = 3;
    }
}
