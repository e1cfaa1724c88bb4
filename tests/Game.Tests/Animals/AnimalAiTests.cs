/*
 * Watches predators hunt and timid animals flee on the flat field of AnimalScene, where the player
 * stands still at the origin. Each test builds its animals in the callback given to Start, steps
 * the host and reads the state back. An animal has two movers, the wandering Enemy and a
 * NavMeshAgent, and the tests check that control passes from one to the other and back.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class AnimalAiTests
{
    [Fact]
    public void AHunterReachesAStillPlayerAndBitesForItsDamageAtItsRhythm()
    {
        AnimalAi? hunter = null;
        // 25 m away is inside the hunter's NoticeDistance of 30, so the chase starts without any
        // prompting.
        using var field = AnimalScene.Start(s => hunter = AnimalScene.Hunter(new Vector3(3f, 0f, 25f), bite: 12, every: 1.5f));
        var health = field.Health;
        field.Host.Step();
        Assert.True(hunter!.Chasing);
        Assert.True(field.Host.StepUntil(() => health.currentHealth < 100f, 60 * 10), "never bitten");
        Assert.InRange(AnimalScene.Flat(hunter.Transform.Position, field.Player.Transform.Position), 0.5f, hunter.BiteRange + 0.05f);

        var drops = new List<(float Time, float Health)>();
        var last = health.currentHealth;
        // The first bite is recorded too, so drops.Count is the number of all bites and the health
        // left must be 100 - 12 * count.
        drops.Add((Time.TimeSinceStart, last));
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            field.Host.Step();
            if (health.currentHealth == last) continue;
            last = health.currentHealth;
            drops.Add((Time.TimeSinceStart, last));
        }
        Assert.Equal(100f - 12f * drops.Count, health.currentHealth);
        // Seven seconds at 1.5 s a bite fit four more after the first, five in all; the range
        // leaves one either way. Even six cost 72, so the player lives through the count.
        Assert.InRange(drops.Count, 4, 6);
        Assert.All(drops.Zip(drops.Skip(1)), p => Assert.Equal(12f, p.First.Health - p.Second.Health));
        Assert.All(drops.Zip(drops.Skip(1)), p => Assert.Equal(1.5f, p.Second.Time - p.First.Time, 1));
    }

    [Fact]
    public void AHunterGivesUpWhenThePlayerIsFarAndWandersUntilTheyComeNearAgain()
    {
        AnimalAi? hunter = null;
        using var field = AnimalScene.Start(s => hunter = AnimalScene.Hunter(new Vector3(0f, 0f, 20f)));
        field.Host.Step(2);
        Assert.True(hunter!.Chasing);
        // About 180 m away, well beyond the GiveUpDistance of 60.
        field.Player.Transform.Position = new Vector3(0f, 0f, 200f);
        field.Host.Step(2);
        Assert.False(hunter.Chasing);
        // Wandering is on again and the agent off, so the two do not both move the body.
        Assert.True(hunter.GetComponent<Enemy>()!.Enabled);
        Assert.False(hunter.GetComponent<NavMeshAgent>()!.Enabled);
        // One metre inside the notice distance, measured from wherever the hunter has wandered to.
        field.Player.Transform.Position = hunter.Transform.Position + new Vector3(0f, 0f, hunter.NoticeDistance - 1f);
        field.Host.Step(2);
        Assert.True(hunter.Chasing);
        Assert.False(hunter.GetComponent<Enemy>()!.Enabled);
    }

    [Fact]
    public void AStartledAnimalRunsFromThePlayerForItsFlightTimeThenWandersAgain()
    {
        AnimalAlarm? deer = null;
        using var field = AnimalScene.Start(s => deer = AnimalScene.Timid(new Vector3(0f, 0f, 15f), flee: 4f));
        field.Host.Step(5);
        var enemy = deer!.GetComponent<Enemy>()!;
        deer.Alarm(field.Player.Transform.Position);
        Assert.True(deer.Fleeing);
        Assert.False(enemy.Enabled);
        var distance = AnimalScene.Flat(deer.Transform.Position, field.Player.Transform.Position);
        // Three seconds stay inside the 4 s flight. At a run speed of 10 a gain of 3 m each second
        // leaves room for turning and speeding up.
        for (var second = 0; second < 3; second++)
        {
            field.Host.StepSeconds(1f);
            var now = AnimalScene.Flat(deer.Transform.Position, field.Player.Transform.Position);
            Assert.True(now > distance + 3f, $"second {second + 1}: {now} after {distance}");
            distance = now;
        }
        Assert.True(deer.GetComponent<Animation>()!.IsPlaying("Run"));
        // Brings the total to 4.2 s, just past the flight time.
        field.Host.StepSeconds(1.2f);
        Assert.False(deer.Fleeing);
        Assert.True(enemy.Enabled);
        Assert.False(deer.GetComponent<NavMeshAgent>()!.Enabled);
        var wanderingFrom = deer.Transform.Position;
        // A wanderer may choose to stand still, so the wait is long: decisions come at most 500
        // frames apart, and 1200 frames hold at least two.
        field.Host.StepSeconds(20f);
        Assert.NotEqual(wanderingFrom, deer.Transform.Position);
    }

    [Fact]
    public void FrightSpreadsToTheHerdNearbyOnly()
    {
        AnimalAlarm[] animals = [];
        using var field = AnimalScene.Start(s => animals =
        [
            AnimalScene.Timid(new Vector3(0f, 0f, 30f)),
            AnimalScene.Timid(new Vector3(8f, 0f, 34f)),
            AnimalScene.Timid(new Vector3(60f, 0f, 30f)),
            AnimalScene.Timid(new Vector3(-6f, 0f, 30f), herd: "Zebra"),
        ]);
        field.Host.Step(3);
        animals[0].Alarm(field.Player.Transform.Position);
        // From the first animal the second is about 9 m away, inside the herd radius of 20, and
        // the third is 60 m away. The fourth is just 6 m away but belongs to another herd.
        Assert.Equal([true, true, false, false], animals.Select(a => a.Fleeing));
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(5.5f, true)]
    [InlineData(7f, false)]
    public void AShotStartlesAnimalsItPassesWithinAFewMetres(float aside, bool startled)
    {
        AnimalAlarm? deer = null;
        using var field = AnimalScene.Start(s => deer = AnimalScene.Timid(new Vector3(aside, 0f, 60f)));
        field.Host.Step(3);
        // The shot runs along the z axis past an animal at z 60, so its nearest distance is
        // exactly the sideways offset. The cases place ShotAlarm.Radius between 5.5 and 7.
        var count = AnimalAlarm.AlarmAlong([deer!], Vector3.Zero, new Vector3(0f, 0f, 150f), ShotAlarm.Radius, Vector3.Zero);
        Assert.Equal(startled ? 1 : 0, count);
        Assert.Equal(startled, deer!.Fleeing);
    }
}
