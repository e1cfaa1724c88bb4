/*
 * Builds a 1024 m square heightfield with spheres, boxes and capsules scattered over it, then
 * prepares the rays that PhysicsRaycastBenchmark casts. The constructor does all the work in a
 * fixed order: it registers the scene builder, loads the scene, and then samples the finished
 * terrain to aim the rays. The scene owns its host, so disposing it ends the engine.
 */
namespace PrimalScope.Bench;

/// <summary>A headless engine holding the benchmark's hunting ground and its rays; seeded, so every run sees the same.</summary>
internal sealed class PhysicsBenchScene : IDisposable
{
    private const int Samples = 513;
    private const float Cell = 2f;
    private const float Extent = (Samples - 1) * Cell;

    private readonly HeadlessHost _host = new();

    public readonly record struct Ray(Vector3 Origin, Vector3 Direction, float Length);

    public PhysicsBenchScene(int colliders, int seed)
    {
        HeightfieldCollider terrain = null!;
        _host.RegisterScene("ground", () =>
        {
            // Heights are drawn before the props, and each prop takes six draws whatever its
            // shape. With one seed, scenes of 1,000 and 10,000 colliders therefore share the same
            // terrain and the same first 1,000 props.
            var random = new Random(seed);
            var heights = new float[Samples * Samples];
            for (var z = 0; z < Samples; z++)
                for (var x = 0; x < Samples; x++)
                    heights[z * Samples + x] = 18f * MathF.Sin(x * 0.021f) * MathF.Cos(z * 0.017f) +
                                               6f * MathF.Sin(x * 0.09f + z * 0.05f) + 0.4f * (float)random.NextDouble();
            var ground = new GameObject("terrain");
            ground.Transform.Position = new Vector3(-Extent / 2f, 0f, -Extent / 2f);
            terrain = ground.AddComponent<HeightfieldCollider>();
            terrain.SetHeights(heights, Samples, Samples, Cell);

            for (var i = 0; i < colliders; i++)
            {
                var go = new GameObject($"prop {i}");
                var x = ((float)random.NextDouble() - 0.5f) * Extent;
                var z = ((float)random.NextDouble() - 0.5f) * Extent;
                // The product of two uniform draws averages 0.25, so sizes run from 0.3 to 4.3 but
                // lean small, with a mean of about 1.3.
                var size = 0.3f + 4f * (float)(random.NextDouble() * random.NextDouble());
                go.Transform.Position = new Vector3(x, terrain.SampleHeight(x, z) + size * 0.5f, z);
                go.Transform.Rotation = QuaternionMath.Euler(0f, (float)random.NextDouble() * 360f, (float)random.NextDouble() * 20f);
                switch (i % 3)
                {
                    case 0: go.AddComponent<SphereCollider>().Radius = size * 0.5f; break;
                    case 1: go.AddComponent<BoxCollider>().Size = new Vector3(size, size * 1.5f, size * 0.7f); break;
                    default:
                        var capsule = go.AddComponent<CapsuleCollider>();
                        capsule.Radius = size * 0.3f;
                        capsule.Height = size * 1.6f;
                        // Capsules are the props with i % 3 == 2, so parity alternates between
                        // them: 2 and 8 get direction 1, 5 and 11 get direction 2.
                        capsule.Direction = i % 2 == 0 ? 1 : 2;
                        break;
                }
            }
        });
        // Loading runs the builder above, which assigns terrain; the rays below need it.
        _host.LoadScene("ground");

        // The rays are the same whatever the collider count: their own seed.
        var rays = new Random(seed + 1000);
        // The benchmark indexes this array up to its own count of 20,000, so the two must stay in
        // step.
        Rays = new Ray[20_000];
        for (var i = 0; i < Rays.Length; i++)
        {
            var from = RandomGround(rays, terrain, 0.9f);
            // Seven shots and three ground probes in every ten keep the mix equal in each chunk or
            // leading part of the array.
            if (i % 10 < 7)
            {
                var distance = 20f + 380f * (float)rays.NextDouble();
                var angle = (float)rays.NextDouble() * MathF.Tau;
                // Clamping keeps the target on the terrain. Starts lie within 460.8 m of the
                // centre and the edge is at 512 m, so a clamped target is still at least 51.2 m
                // away and the direction never has zero length.
                var x = Math.Clamp(from.X + MathF.Cos(angle) * distance, -Extent / 2f, Extent / 2f);
                var z = Math.Clamp(from.Z + MathF.Sin(angle) * distance, -Extent / 2f, Extent / 2f);
                var eye = from + new Vector3(0f, 1.7f, 0f);
                var target = new Vector3(x, terrain.SampleHeight(x, z) + 1f, z);
                Rays[i] = new Ray(eye, Vector3.Normalize(target - eye), 1000f);
            }
            else
            {
                // Starts 50 m above the ground point and reaches 50 m below it, so the surface
                // lies midway.
                Rays[i] = new Ray(from + new Vector3(0f, 50f, 0f), -Vector3.UnitY, 100f);
            }
        }
    }

    public Ray[] Rays { get; }

    public GameEngine Engine => _host.Engine;

    private static Vector3 RandomGround(Random random, HeightfieldCollider terrain, float spread)
    {
        var x = ((float)random.NextDouble() - 0.5f) * Extent * spread;
        var z = ((float)random.NextDouble() - 0.5f) * Extent * spread;
        return new Vector3(x, terrain.SampleHeight(x, z), z);
    }

    public void Dispose() => _host.Dispose();
}
