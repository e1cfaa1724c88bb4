namespace PrimalScope.Bench;

/// <summary>
/// Ray casts through a hunting ground: a 513 × 513 heightfield (2 m cells) with mixed colliders standing on it.
/// Rays are the game's kinds: shots from eye height towards points on the ground 20 to 400 m away
/// (1,000 m long), and ground probes straight down from 50 m. Ours and testing every collider run on the
/// same rays, side by side, and must agree exactly.
/// </summary>
public sealed class PhysicsRaycastBenchmark : IBenchmark
{
    private const int Rays = 20_000;
    private const int CheckedRays = 2_000;
    private const int Rounds = 7;
    private const int RaysPerChunk = 1_000;

    public string Name => "physics-rays";

    public string Description => "closest-hit and all-hits rays: broad phase against every collider, scaling, allocation";

    public void Run(Report report)
    {
        var hits = new RaycastHit[4096];
        var reference = new RaycastHit[4096];

        double closest2000, all2000;
        using (var world = new PhysicsBenchScene(2_000, seed: 1))
        {
            report.Figure("colliders", world.Engine.Physics.Colliders.Count, "count");
            report.Figure("tree-height", world.Engine.Physics.Tree.Height, "levels");
            AssertSame(world, hits, reference);
            Measure.WarmUp(() =>
            {
                CastClosest(world, Rays);
                CastAll(world, Rays, hits);
            }, seconds: 2);

            var oursClosest = PerRay(CheckedRays, () => CastClosest(world, CheckedRays));
            var bruteClosest = PerRay(CheckedRays, () => CastClosestBrute(world, CheckedRays), rounds: 3);
            var oursAll = PerRay(CheckedRays, () => CastAll(world, CheckedRays, hits));
            var bruteAll = PerRay(CheckedRays, () => CastAllBrute(world, CheckedRays, reference), rounds: 3);
            report.Figure("closest.brute-force", bruteClosest, "ns/ray");
            report.Figure("closest.broad-phase", oursClosest, "ns/ray");
            report.Goal("closest.speedup", bruteClosest / oursClosest, "x", ">=", 20);
            report.Figure("all.brute-force", bruteAll, "ns/ray");
            report.Figure("all.broad-phase", oursAll, "ns/ray");
            report.Goal("all.speedup", bruteAll / oursAll, "x", ">=", 20);

            closest2000 = PerRayAtBest((start, count) => CastClosest(world, count, start));
            all2000 = PerRayAtBest((start, count) => CastAll(world, count, hits, start));
            report.Goal("closest.rays-per-second", 1e9 / closest2000, "rays/s", ">=", 1_300_000);
            report.Goal("all-vs-closest", all2000 / closest2000, "x", "<=", 3);

            CastClosest(world, Rays);
            CastAll(world, Rays, hits);
            report.Goal("closest.allocated", (double)Measure.AllocatedBytes(() => CastClosest(world, Rays)) / Rays, "bytes/ray", "<=", 0);
            report.Goal("all.allocated", (double)Measure.AllocatedBytes(() => CastAll(world, Rays, hits)) / Rays, "bytes/ray", "<=", 0);
            // In play something moves every frame: a ray right after a move pays for the sync and the tree's refit.
            report.Figure("closest.first-after-a-move", PerRay(CheckedRays, () => CastAfterMoves(world, CheckedRays)), "ns/ray");
        }

        double closest1000, closest10000;
        using (var world = new PhysicsBenchScene(1_000, seed: 1))
            closest1000 = PerRayAtBest((start, count) => CastClosest(world, count, start));
        using (var world = new PhysicsBenchScene(10_000, seed: 1))
        {
            AssertSame(world, hits, reference);
            closest10000 = PerRayAtBest((start, count) => CastClosest(world, count, start));
        }
        report.Figure("closest.1000-colliders", closest1000, "ns/ray");
        report.Figure("closest.10000-colliders", closest10000, "ns/ray");
        report.Goal("closest.cost-1000-to-10000", closest10000 / closest1000, "x", "<=", 2);
    }

    /// <summary>Nanoseconds per ray in the best round, after a warm-up pass so the timed rounds run fully optimised code.</summary>
    private static double PerRay(int rays, Action body, int rounds = Rounds)
    {
        body();
        return Measure.BestMilliseconds(rounds, body) * 1e6 / rays;
    }

    /// <summary>
    /// Nanoseconds per ray over all the rays, a chunk of them at a time: each chunk's best over two seconds of rounds.
    /// A round of a millisecond or so often meets a moment when the other work on a shared machine leaves this core
    /// alone; a round over all the rays seldom does.
    /// </summary>
    private static double PerRayAtBest(Action<int, int> cast) =>
        Measure.BestOfChunks(Rays / RaysPerChunk, chunk => cast(chunk * RaysPerChunk, RaysPerChunk), seconds: 2) * 1e6 / Rays;

    private static int CastClosest(PhysicsBenchScene world, int count, int start = 0)
    {
        var found = 0;
        for (var i = start; i < start + count; i++)
        {
            ref readonly var r = ref world.Rays[i];
            if (Physics.Raycast(r.Origin, r.Direction, out _, r.Length)) found++;
        }
        return found;
    }

    /// <summary>Each ray follows a move of one collider far enough to change the tree.</summary>
    private static int CastAfterMoves(PhysicsBenchScene world, int count)
    {
        var mover = world.Engine.Physics.Colliders[1].Transform;
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            mover.Position += new Vector3(i % 2 == 0 ? 2f : -2f, 0f, 0f);
            ref readonly var r = ref world.Rays[i];
            if (Physics.Raycast(r.Origin, r.Direction, out _, r.Length)) found++;
        }
        return found;
    }

    private static int CastClosestBrute(PhysicsBenchScene world, int count)
    {
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var r = ref world.Rays[i];
            if (PhysicsBruteForce.Raycast(r.Origin, r.Direction, out _, r.Length, Physics.DefaultRaycastLayers)) found++;
        }
        return found;
    }

    private static int CastAll(PhysicsBenchScene world, int count, RaycastHit[] buffer, int start = 0)
    {
        var found = 0;
        for (var i = start; i < start + count; i++)
        {
            ref readonly var r = ref world.Rays[i];
            found += Physics.RaycastAll(r.Origin, r.Direction, r.Length, Physics.DefaultRaycastLayers, buffer);
        }
        return found;
    }

    private static int CastAllBrute(PhysicsBenchScene world, int count, RaycastHit[] buffer)
    {
        var found = 0;
        for (var i = 0; i < count; i++)
        {
            ref readonly var r = ref world.Rays[i];
            found += PhysicsBruteForce.RaycastAll(r.Origin, r.Direction, r.Length, Physics.DefaultRaycastLayers, buffer);
        }
        return found;
    }

    /// <summary>Both ways must find the same colliders at the same distances with the same normals, in the same order.</summary>
    private static void AssertSame(PhysicsBenchScene world, RaycastHit[] hits, RaycastHit[] reference)
    {
        for (var i = 0; i < CheckedRays; i++)
        {
            ref readonly var r = ref world.Rays[i];
            var a = Physics.Raycast(r.Origin, r.Direction, out var ours, r.Length);
            var b = PhysicsBruteForce.Raycast(r.Origin, r.Direction, out var theirs, r.Length, Physics.DefaultRaycastLayers);
            if (a != b || (a && (ours.Collider != theirs.Collider || ours.Distance != theirs.Distance || ours.Normal != theirs.Normal)))
                throw new InvalidOperationException($"closest hit differs on ray {i}: {Describe(a, ours)} against {Describe(b, theirs)}");
            var n = Physics.RaycastAll(r.Origin, r.Direction, r.Length, Physics.DefaultRaycastLayers, hits);
            var m = PhysicsBruteForce.RaycastAll(r.Origin, r.Direction, r.Length, Physics.DefaultRaycastLayers, reference);
            if (n != m) throw new InvalidOperationException($"all hits differ on ray {i}: {n} against {m}");
            for (var k = 0; k < n; k++)
                if (hits[k].Collider != reference[k].Collider || hits[k].Distance != reference[k].Distance)
                    throw new InvalidOperationException($"all hits differ on ray {i} at entry {k}");
        }
    }

    private static string Describe(bool hit, RaycastHit h) => hit ? $"{h.Collider.Name} at {h.Distance}" : "no hit";
}
