/*
 * Checks the tree behind the physics queries in two ways: that moving colliders does not count as
 * inserting them, and that ray queries give exactly the answers of testing every collider in turn.
 * The second test changes a random scene over several rounds and fires 500 rays after each set of
 * changes. The alias is needed because inside this namespace the plain name Physics means the
 * namespace, not the query class.
 */
using PhysicsQueries = PrimalScope.Engine.Physics;

namespace PrimalScope.Engine.Tests.Physics;

public sealed class BroadPhaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Moving colliders are refitted in place; only colliders that come and go loosen the tree enough to rebuild it.
    [Fact]
    public void MovingCollidersDoNotCountTowardsARebuildButNewOnesDo()
    {
        var balls = new List<Transform>();
        _host.RegisterScene("s", () =>
        {
            for (var i = 0; i < 40; i++)
            {
                var go = new GameObject($"ball {i}");
                go.Transform.Position = new Vector3(i * 3f, 0f, 0f);
                go.AddComponent<SphereCollider>();
                balls.Add(go.Transform);
            }
        });
        _host.LoadScene("s");
        var tree = _host.Engine.Physics.Tree;
        // Loading the scene inserts colliders too, so the count is compared with this starting
        // value rather than with zero.
        var settled = tree.InsertsSinceRebuild;

        for (var step = 1; step <= 20; step++)
        {
            foreach (var ball in balls) ball.Position += new Vector3(0f, 0f, 5f);
            _host.Step();
        }
        Assert.Equal(settled, tree.InsertsSinceRebuild);

        new GameObject("newcomer").AddComponent<SphereCollider>();
        // The newcomer is counted by the end of this step, and one insert is not enough to set off
        // a rebuild, which would reset the count.
        _host.Step();
        Assert.Equal(settled + 1, tree.InsertsSinceRebuild);
    }

    // The walk may visit boxes in any order and prune by the best hit so far: the answer must still be exactly
    // that of testing every collider, ties going to the earliest registered, on terrain and things on it that
    // move, leave and come back.
    [Fact]
    public void ClosestHitIsExactlyTheBruteForceOneOverRandomRays()
    {
        const int samples = 65;
        // The fixed seed repeats the same scene and rays on every run. All draws share this
        // generator, so adding or removing one changes everything drawn after it.
        var random = new Random(11);
        var colliders = new List<Collider>();
        HeightfieldCollider terrain = null!;
        _host.RegisterScene("field", () =>
        {
            var heights = new float[samples * samples];
            for (var i = 0; i < heights.Length; i++) heights[i] = 3f * MathF.Sin(i % samples * 0.3f) + (float)random.NextDouble();
            var ground = new GameObject("terrain");
            ground.Transform.Position = new Vector3(-64f, 0f, -64f);
            terrain = ground.AddComponent<HeightfieldCollider>();
            // The heights must be set before the loop below, since OnGround samples them to place
            // the colliders.
            terrain.SetHeights(heights, samples, samples, 2f);
            for (var i = 0; i < 400; i++)
            {
                var go = new GameObject($"c{i}") { Layer = random.Next(3) };
                go.Transform.Position = OnGround(random, terrain);
                go.Transform.Rotation = QuaternionMath.Euler(random.NextSingle() * 360f, random.NextSingle() * 360f, 0f);
                Collider c = (i % 3) switch
                {
                    0 => go.AddComponent<SphereCollider>(),
                    1 => go.AddComponent<BoxCollider>(),
                    _ => go.AddComponent<CapsuleCollider>(),
                };
                go.Transform.LocalScale = new Vector3(0.5f + random.NextSingle() * 3f);
                colliders.Add(c);
            }
            // Twins in the same place: equally near hits, which the earliest registered wins.
            for (var i = 0; i < 20; i++)
            {
                // Every third collider is a sphere, so index i * 3 picks one and the twin needs no
                // rotation. Twins are not added to the list, so they stay put when their partner
                // is moved or disabled.
                var twin = new GameObject($"twin {i}").AddComponent<SphereCollider>();
                twin.Transform.Position = colliders[i * 3].Transform.Position;
                twin.Transform.LocalScale = colliders[i * 3].Transform.LocalScale;
            }
        });
        _host.LoadScene("field");

        // The scene has 1 + 400 + 20 = 421 colliders, so the buffer can hold every hit and no
        // result is cut off.
        var all = new RaycastHit[512];
        // A few changes are tested on their own beside the rays' layout of the tree; many lay it out again.
        int[] movesPerRound = [3, 50, 12, 0, 1];
        for (var round = 0; round < movesPerRound.Length; round++)
        {
            for (var i = 0; i < movesPerRound[round]; i++)
            {
                // Half jump anywhere, half step a little: past the tree's margin, but their old and new boxes overlap.
                var mover = colliders[random.Next(colliders.Count)].Transform;
                mover.Position = i % 2 == 0 ? OnGround(random, terrain) : mover.Position + new Vector3(0.3f, 0f, 0.2f);
            }
            // One collider is toggled per round, even in the round without moves; a disabled one
            // comes back if it is drawn again. Changes add up from round to round.
            var toggled = colliders[random.Next(colliders.Count)];
            toggled.Enabled = !toggled.Enabled;
            for (var ray = 0; ray < 500; ray++)
            {
                // Origins lie from 1 below to 5 above the ground, so rays that start under the
                // surface are covered as well.
                var origin = OnGround(random, terrain) + new Vector3(0f, random.NextSingle() * 6f - 1f, 0f);
                var direction = ray % 4 == 0 ? -Vector3.UnitY
                    : Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.7f) * 0.3f, random.NextSingle() - 0.5f));
                var length = ray % 5 == 0 ? float.PositiveInfinity : 5f + random.NextSingle() * 150f;
                // The second mask leaves out layer 1, one of the three layers handed out above.
                var mask = ray % 3 == 0 ? PhysicsQueries.AllLayers : ~(1 << 1);
                // PrepareRay may change the direction it is given, so it works on a copy. The
                // shapes are tested with the prepared copy while the queries get the direction as
                // drawn.
                var unit = direction;
                Assert.True(PhysicsWorld.PrepareRay(origin, ref unit, length));

                Collider? best = null;
                float bestT = 0f;
                var bestNormal = Vector3.Zero;
                var expected = new List<Collider>();
                foreach (var c in _host.Engine.Physics.Colliders)
                {
                    if (!c.Blocks(mask) || !c.RaycastShape(origin, unit, length, out var t, out var n)) continue;
                    expected.Add(c);
                    // Only a strictly nearer hit replaces the best, so in a tie the collider met
                    // first is kept.
                    if (best is not null && !(t < bestT)) continue;
                    (best, bestT, bestNormal) = (c, t, n);
                }

                var found = PhysicsQueries.Raycast(origin, direction, out var hit, length, mask);
                Assert.Equal(best is not null, found);
                if (found)
                {
                    Assert.Same(best, hit.Collider);
                    // Distance and normal are compared without tolerance: the tree may only skip
                    // colliders, not alter the result.
                    Assert.Equal(bestT, hit.Distance);
                    Assert.Equal(bestNormal, hit.Normal);
                }
                var count = PhysicsQueries.RaycastAll(origin, direction, length, mask, all);
                // RaycastAll must return its hits in the order of the Colliders list, not by
                // distance.
                Assert.Equal(expected, all[..count].Select(h => h.Collider));
            }
        }
    }

    private static Vector3 OnGround(Random random, HeightfieldCollider terrain)
    {
        // Points stay within 60 of the origin, inside the terrain's edge at 64.
        var x = random.NextSingle() * 120f - 60f;
        var z = random.NextSingle() * 120f - 60f;
        return new Vector3(x, terrain.SampleHeight(x, z), z);
    }
}
