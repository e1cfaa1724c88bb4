/*
 * Checks when the guard dog chases, how often it bites and that it stops when dead. Start builds a
 * yard with a dog at the origin and a player ahead, and the tests advance it frame by frame. Bites
 * are not reported directly: the dog's rate climbs with time and drops when it bites, so a lower
 * value than in the frame before counts as one bite. The bite collider's Enabled flag shows when a
 * bite can hurt.
 */
namespace PrimalScope.Game.Tests;

public sealed class GuardDogTests
{
    /// <summary>
    /// Bundles what the tests watch and owns the host, so a using on the yard shuts the engine
    /// down.
    /// </summary>
    private sealed record Yard(HeadlessHost Host, PrisonDogcontroller Dog, GameObject Player, NavMeshAgent Agent) : IDisposable
    {
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// A dog at the origin and the player <paramref name="playerDistance"/> ahead along +Z; with a
    /// <paramref name="rise"/> the yard is ground climbing that much per metre towards the player, and the dog runs.
    /// </summary>
    private static Yard Start(float playerDistance, float punchRate = 1f, float frameTime = HeadlessHost.DefaultFrameTime, float? rise = null)
    {
        PrisonDogcontroller? dog = null;
        GameObject? player = null;
        var host = new HeadlessHost(new HeadlessOptions { Scenes = [new SceneDefinition("yard", () =>
        {
            if (rise is { } climb) Hillside(climb);
            player = new GameObject("Player") { Tag = DamageCharacter.PlayerTag };
            // Puts the player on the slope: 12 m ahead at a rise of 0.35 is 4.2 m up. Without a
            // rise the height is 0.
            player.Transform.Position = new Vector3(0f, playerDistance * (rise ?? 0f), playerDistance);
            var go = new GameObject("GuardDog");
            var agent = go.AddComponent<NavMeshAgent>();
            // On level ground the dog has no speed, so the distance a test picked stays fixed
            // while chasing and biting still run.
            agent.Speed = rise.HasValue ? MissionScene.DogSpeed : 0f;
            agent.Acceleration = 20f;
            // Starts disabled because tests take an enabled agent as the sign that the dog is
            // chasing.
            agent.Enabled = false;
            go.AddComponent<AudioSource>().PlayOnAwake = false;
            var controller = new AnimatorController("Dog");
            controller.AddFloat(PrisonDogcontroller.SpeedParameter);
            controller.AddTrigger(PrisonDogcontroller.AttackTrigger);
            go.AddComponent<Animator>().Controller = controller;
            dog = go.AddComponent<PrisonDogcontroller>();
            dog.punchRate = punchRate;
            dog.enemycol = go.AddComponent<CapsuleCollider>();
            dog.enemycol.IsTrigger = true;
            // Starts off, so the first time it is seen enabled is the opening of a bite window.
            dog.enemycol.Enabled = false;
        })] });
        host.LoadScene("yard", frameTime);
        return new Yard(host, dog!, player!, dog!.GetComponent<NavMeshAgent>()!);
    }

    private static void Hillside(float rise)
    {
        // 81 samples one metre apart span 80 m. Sample 40 has height 0 and, after the shift by
        // -40, lies at the origin under the dog; world z = 12 is sample 52, at 12 * rise.
        const int samples = 81;
        var heights = new float[samples * samples];
        for (var z = 0; z < samples; z++)
            for (var x = 0; x < samples; x++) heights[z * samples + x] = (z - 40) * rise;
        var terrain = new GameObject("Hillside");
        terrain.Transform.Position = new Vector3(-40f, 0f, -40f);
        terrain.AddComponent<HeightfieldCollider>().SetHeights(heights, samples, samples, 1f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(0.6f)]
    public void ADogRunningUpOrDownToAStillPlayerStopsWithinReachAndBites(float rise)
    {
        foreach (var uphill in new[] { true, false })
        {
            using var yard = Start(12f, rise: rise);
            // Start places the player uphill; moving them behind the dog before the first frame,
            // 12 m back and as far below as the slope falls, makes the run downhill.
            if (!uphill) yard.Player.Transform.Position = new Vector3(0f, -12f * rise, -12f);
            yard.Dog.navstopdistance = MissionScene.BiteReach;
            int Bites(int frames)
            {
                var bites = 0;
                // Taken when counting starts, so a drop is measured only against frames of this
                // call.
                var lastRate = yard.Dog.rate;
                for (var frame = 0; frame < frames; frame++)
                {
                    yard.Host.Step();
                    if (yard.Dog.rate < lastRate) bites++;
                    lastRate = yard.Dog.rate;
                }
                return bites;
            }
            var where = $"rise {rise}, uphill {uphill}";
            Assert.True(Bites(300) >= 2, $"{where}: no bites {yard.Dog.distance:0.000} m from the player");
            // Bites alone could come from a dog still pushing forward; having no path left shows
            // that it arrived.
            Assert.False(yard.Agent.HasPath, $"{where}: the dog did not arrive");

            // A step back too short for the dog to set off again leaves it further off, still in reach.
            var away = yard.Player.Transform.Position - yard.Dog.Transform.Position;
            // Flattened so the step's length is measured along the ground, as the height is added
            // separately.
            away.Y = 0f;
            // Nine tenths of the replanning distance keeps the step below what sets the dog moving
            // again.
            var step = Vector3.Normalize(away) * (NavMeshAgent.ReplanDistance * 0.9f);
            // Moves the player's height with the slope, up when uphill and down when downhill, so
            // they stay on the ground.
            yard.Player.Transform.Position += step with { Y = (uphill ? 1f : -1f) * step.Length() * rise };
            Assert.True(Bites(200) >= 2, $"{where}: no bites after the step back, {yard.Dog.distance:0.000} m from the player");
        }
    }

    /// <summary>
    /// The radius is 25 m and exclusive: 24.9 starts a chase, exactly 25 does not.
    /// </summary>
    [Theory]
    [InlineData(24.9f, true)]
    [InlineData(25.0f, false)]
    public void TheDogChasesOnlyInsideItsRadius(float distance, bool chases)
    {
        using var yard = Start(distance);
        yard.Host.Step(3);
        Assert.Equal(chases, yard.Agent.Enabled);
        Assert.Equal(chases, yard.Agent.Destination == yard.Player.Transform.Position);
        // No stopping distance is set in this test, so 2 is the dog's own default.
        if (chases) Assert.Equal(2f, yard.Agent.StoppingDistance);
    }

    /// <summary>
    /// With a rate of 0.5 the bites fall near 0.5, 1.0 and 1.5 s. Each opens the collider 0.5 s
    /// later and closes it 1.5 s later, so the first window runs from about 1.0 to 2.0 s and
    /// overlaps those of the bites after it.
    /// </summary>
    [Fact]
    public void BitesComeEachTimeTheRateIsPassedAndAnEarlierWindowsCloseCutsALaterOne()
    {
        const float frame = 0.01f;
        using var yard = Start(1f, punchRate: 0.5f, frameTime: frame);
        var opened = new List<float>();
        var closed = new List<float>();
        var bites = new List<float>();
        var wasOpen = false;
        var lastRate = 0f;
        for (var t = 2 * frame; t < 3f; t += frame)
        {
            yard.Host.Step(1, frame);
            if (yard.Dog.rate < lastRate) bites.Add(t);
            lastRate = yard.Dog.rate;
            var open = yard.Dog.enemycol!.Enabled;
            // Only changes are recorded, so overlapping windows show up as one opening until a
            // close comes.
            if (open && !wasOpen) opened.Add(t);
            if (!open && wasOpen) closed.Add(t);
            wasOpen = open;
        }
        Assert.InRange(bites[0], 0.5f, 0.56f);
        Assert.InRange(bites[1] - bites[0], 0.5f, 0.53f);
        Assert.InRange(opened[0] - bites[0], 0.49f, 0.52f);
        // The first bite's close at 1.5 s comes while the second bite's window (to 1.5 s after it) still runs.
        Assert.InRange(closed[0] - bites[0], 1.49f, 1.52f);
        Assert.True(closed[0] < bites[1] + 1.5f);
        // The third bite opens the collider again about when the first one closes it. Each
        // interval may run up to 0.03 s over, so two of them give the 0.06 s allowed.
        Assert.InRange(opened[1] - closed[0], 0f, 0.06f);
    }

    [Fact]
    public void WithARateOfOneTheFirstBiteComesJustAfterASecond()
    {
        using var yard = Start(1f, punchRate: 1f, frameTime: 0.01f);
        var first = 0f;
        // Ends at the first bite. If none comes, first stays 0 and the range check fails.
        for (var t = 0.02f; t < 1.2f && first == 0f; t += 0.01f)
        {
            var before = yard.Dog.rate;
            yard.Host.Step(1, 0.01f);
            if (yard.Dog.rate < before) first = t;
        }
        Assert.InRange(first, 1.0f, 1.04f);
    }

    [Fact]
    public void ADeadDogStopsAtOnceAndNeitherTurnsNorBites()
    {
        using var yard = Start(1.5f);
        // Off to the side, so a living dog would have to turn and an unchanged heading means
        // something.
        yard.Player.Transform.Position = new Vector3(1.5f, 0f, 0f);
        yard.Host.Step(10);
        Assert.True(yard.Agent.Enabled);
        yard.Dog.dead = true;
        yard.Host.Step();
        Assert.False(yard.Agent.Enabled);
        var rate = yard.Dog.rate;
        var heading = yard.Dog.Transform.Rotation;
        // Three seconds outlast both the bite interval of 1 s and a bite window's 1.5 s, so a bite
        // or opening still to come would show.
        yard.Host.StepSeconds(3f);
        Assert.Equal(rate, yard.Dog.rate);
        Assert.Equal(heading, yard.Dog.Transform.Rotation);
        Assert.False(yard.Dog.enemycol!.Enabled);
    }
}
