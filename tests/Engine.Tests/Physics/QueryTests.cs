/*
 * Runs ray and sphere queries against a headless engine and pins down which colliders answer, in
 * what order and at what distance. A test builds its scene through Load and Ball, then calls the
 * static query methods, which see the scene the host has just loaded. Results with several hits
 * are compared as sequences, because registration order is part of what callers may rely on. The
 * last test swaps hand-placed scenes for random ones and compares the queries with a plain loop
 * over the physics world's own collider list.
 */
using PhysicsQueries = PrimalScope.Engine.Physics;

namespace PrimalScope.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The build delegate has run by the time this returns, so tests can use the colliders they
    /// captured in it straight away.
    /// </summary>
    private void Load(Action build)
    {
        _host.RegisterScene("s", build);
        _host.LoadScene("s");
    }

    /// <summary>
    /// The ball's near face lies one radius before its centre, so a ray along +z from the origin
    /// meets a default ball at z = 5 after 4.5 units. The distances expected below follow from
    /// this.
    /// </summary>
    private static SphereCollider Ball(string name, Vector3 at, int layer = 0, float radius = 0.5f)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    private static string[] Names(RaycastHit[] hits) => [.. hits.Select(h => h.GameObject.Name)];

    [Fact]
    public void AllHitsComeInRegistrationOrderNotByDistance()
    {
        SphereCollider near = null!;
        Load(() =>
        {
            Ball("far", new Vector3(0f, 0f, 30f));
            near = Ball("near", new Vector3(0f, 0f, 5f));
            Ball("middle", new Vector3(0f, 0f, 15f));
            Ball("aside", new Vector3(9f, 0f, 15f));
        });
        // "aside" stands 9 units off the ray with a radius of 0.5, so it is missed. The other
        // three come back as registered, although "near" is the closest.
        Assert.Equal(["far", "near", "middle"], Names(PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ)));

        // Enabling again registers again: the collider moves to the end of the order.
        near.Enabled = false;
        near.Enabled = true;
        var buffer = new RaycastHit[8];
        var count = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsQueries.DefaultRaycastLayers, buffer);
        // The buffer has room for eight and only three hits are written, so the comparison must
        // stop at count.
        Assert.Equal(["far", "middle", "near"], Names(buffer[..count]));

        // A short buffer keeps the earliest registered hits.
        var two = new RaycastHit[2];
        Assert.Equal(2, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 100f, PhysicsQueries.DefaultRaycastLayers, two));
        Assert.Equal(["far", "middle"], Names(two));

        // The single-hit query goes by distance instead: "near" wins although it is now the last
        // one registered.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var closest));
        Assert.Equal("near", closest.GameObject.Name);
        Assert.Equal(4.5f, closest.Distance, 1e-4f);
    }

    [Fact]
    public void TheGamesMaskSkipsExactlyLayers2_4_26_27And29()
    {
        // As 32 bits this is every bit set except 2, 4, 26, 27 and 29: the cleared bits sum to 4 +
        // 16 + 67108864 + 134217728 + 536870912 = 738197524, and the complement of that is
        // -738197525.
        const int mask = -738197525;
        Load(() =>
        {
            // The balls are 2 units apart and 0.5 in radius, so none overlap, and the last one, at
            // z = 64, is well within the 1000 unit rays. Registration order equals layer order,
            // which lets the names be compared in sequence.
            for (var layer = 0; layer < 32; layer++) Ball($"layer {layer}", new Vector3(0f, 0f, 2f + layer * 2f), layer);
        });
        var hits = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 1000f, mask);
        int[] skipped = [2, 4, 26, 27, 29];
        Assert.Equal(Enumerable.Range(0, 32).Except(skipped).Select(l => $"layer {l}"), Names(hits));
        Assert.Equal(32, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 1000f, PhysicsQueries.AllLayers).Length);
        // Without a mask argument one layer of the 32 is left out; passing AllLayers above brings
        // it back.
        Assert.Equal(31, PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ, 1000f).Length);

        // Layer 31 is the sign bit: a ray limited to it still finds it.
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out var top, 1000f, 1 << 31));
        Assert.Equal("layer 31", top.GameObject.Name);
    }

    [Fact]
    public void QueriesFollowMovementAndShapeChanges()
    {
        SphereCollider ball = null!;
        Load(() => ball = Ball("ball", new Vector3(0f, 0f, 10f)));
        Assert.True(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _));

        // The move is followed by a query with no step in between, so a cached position must be
        // refreshed by the query or by the move itself.
        ball.Transform.Position = new Vector3(40f, 0f, 10f);
        Assert.False(PhysicsQueries.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(PhysicsQueries.Raycast(new Vector3(40f, 0f, 0f), Vector3.UnitZ, out var moved));
        Assert.Equal(9.5f, moved.Distance, 1e-4f);

        ball.Radius = 2f;
        Assert.True(PhysicsQueries.Raycast(new Vector3(40f, 0f, 0f), Vector3.UnitZ, out var grown));
        // The centre is 10 units ahead of the ray's start, so a radius of 2 puts the near face at
        // 8.
        Assert.Equal(8f, grown.Distance, 1e-4f);

        // Moving a parent moves the child's collider too.
        var parent = new GameObject("parent");
        // The parent is still at the origin here, so attaching the ball leaves it where it was.
        // Only the next line carries it, to (40, 50, 10).
        ball.Transform.SetParent(parent.Transform);
        parent.Transform.Position = new Vector3(0f, 50f, 0f);
        Assert.True(PhysicsQueries.Raycast(new Vector3(40f, 50f, 0f), Vector3.UnitZ, out var carried));
        Assert.Equal(8f, carried.Distance, 1e-4f);
    }

    [Fact]
    public void OverlapSphereSkipsTriggersAndKeepsRegistrationOrder()
    {
        Load(() =>
        {
            // With a query radius of 1 and a ball radius of 0.5, a centre up to 1.5 away overlaps.
            // "b", "a" and "masked" are at 1 and "out of reach" is at 5, so "trigger" and "masked"
            // are dropped by their flag and layer, not by distance.
            Ball("b", new Vector3(1f, 0f, 0f));
            Ball("trigger", Vector3.Zero).IsTrigger = true;
            Ball("a", new Vector3(-1f, 0f, 0f));
            Ball("out of reach", new Vector3(5f, 0f, 0f));
            Ball("masked", new Vector3(0f, 1f, 0f), layer: 9);
        });
        var buffer = new Collider[8];
        var count = PhysicsQueries.OverlapSphere(Vector3.Zero, 1f, buffer, ~(1 << 9));
        Assert.Equal(["b", "a"], buffer[..count].Select(c => c!.Name));
    }

    [Fact]
    public void ClonesRegisterOnTheirOwnAndTemplatesNever()
    {
        SphereCollider original = null!;
        GameObject template = null!;
        Load(() =>
        {
            original = Ball("original", new Vector3(0f, 0f, 10f));
            template = new GameObject("template");
            template.Transform.Position = new Vector3(0f, 0f, 20f);
            template.AddComponent<SphereCollider>();
            // The collider is added before the object becomes a template, so turning it into one
            // has to take that collider out of the queries.
            template.MakeTemplate();
        });
        Assert.Equal(["original"], Names(PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ)));

        // Cloning through a component returns the matching component of the copy, which the last
        // assertion compares by reference. Clones keep the name of their source, hence two hits
        // called "original".
        var copy = EngineObject.Instantiate(original, new Vector3(0f, 0f, 5f), Quaternion.Identity);
        EngineObject.Instantiate(template);
        Assert.Equal(["original", "original", "template"], Names(PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ)));

        EngineObject.Destroy(original.GameObject);
        // The destroyed object is only expected to be gone after a step, so the query must not
        // move above this line.
        _host.Step();
        var left = PhysicsQueries.RaycastAll(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(2, left.Length);
        Assert.Same(copy, left[0].Collider);
    }

    [Fact]
    public void TheBroadPhaseAgreesWithTestingEveryColliderAsThingsMove()
    {
        // A fixed seed makes a failure repeatable. Adding, removing or reordering any draw from
        // this generator changes the scenes and rays that follow.
        var random = new Random(3);
        var colliders = new List<Collider>();
        Load(() =>
        {
            for (var i = 0; i < 300; i++)
            {
                var go = new GameObject($"c{i}") { Layer = random.Next(4) };
                go.Transform.Position = RandomPoint(random, 60f);
                go.Transform.Rotation = QuaternionMath.Euler(RandomPoint(random, 180f));
                Collider c = (i % 3) switch
                {
                    0 => go.AddComponent<SphereCollider>(),
                    1 => go.AddComponent<BoxCollider>(),
                    _ => go.AddComponent<CapsuleCollider>(),
                };
                // The scale is set after the collider is added, so the broad phase must also pick
                // up a change of size. The factor lies between 1 and 4 and is the same on the
                // three axes.
                go.Transform.LocalScale = new Vector3(1f + (float)random.NextDouble() * 3f);
                colliders.Add(c);
            }
        });
        // Larger than the 300 colliders, so a full buffer can never cut the hits short and hide a
        // difference.
        var buffer = new RaycastHit[400];
        for (var round = 0; round < 5; round++)
        {
            // Moves up to 60 colliders a round, fewer when the same one is drawn twice. The rest
            // stay put, so stale and fresh entries are mixed.
            for (var i = 0; i < 60; i++) colliders[random.Next(colliders.Count)].Transform.Position = RandomPoint(random, 60f);
            for (var ray = 0; ray < 200; ray++)
            {
                var origin = RandomPoint(random, 80f);
                var direction = Vector3.Normalize(RandomPoint(random, 1f));
                var mask = random.Next(2) == 0 ? PhysicsQueries.AllLayers : ~(1 << 1);
                const float length = 120f;
                var expected = new List<(Collider C, float T)>();
                // The reference answer: each registered collider is filtered by mask and tested by
                // its exact shape, with no spatial shortcut. Walking the list in its own order
                // also gives the order RaycastAll must return.
                foreach (var c in _host.Engine.Physics.Colliders)
                    if (c.Blocks(mask) && c.RaycastShape(origin, direction, length, out var t, out _)) expected.Add((c, t));

                var count = PhysicsQueries.RaycastAll(origin, direction, length, mask, buffer);
                Assert.Equal(expected.Select(e => e.C), buffer[..count].Select(h => h.Collider));
                var hit = PhysicsQueries.Raycast(origin, direction, out var closest, length, mask);
                Assert.Equal(expected.Count > 0, hit);
                // Only the distance is compared, as two colliders could be equally near. The guard
                // matters because Min throws on an empty list.
                if (hit) Assert.Equal(expected.Min(e => e.T), closest.Distance, 1e-4f);
            }
        }
    }

    /// <summary>
    /// Each component falls in [-half, half). Besides positions it supplies Euler angles in degrees
    /// and, once normalised, ray directions.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float half) =>
        new(((float)random.NextDouble() * 2f - 1f) * half, ((float)random.NextDouble() * 2f - 1f) * half,
            ((float)random.NextDouble() * 2f - 1f) * half);
}
