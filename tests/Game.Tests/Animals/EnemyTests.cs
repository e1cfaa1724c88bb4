/*
 * Checks the wandering Enemy: how often it decides, how it idles and runs, and how it falls.
 * timethink counts down by frames, and at its end a new decision is made. Tests of a single
 * behaviour set timethink high and then write state and targetPosition themselves, so no decision
 * overrides them.
 */
namespace PrimalScope.Game.Tests;

public sealed class EnemyTests
{
    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    public void DecisionsComeEvery100To499FramesWhateverTheFrameRate(float fps)
    {
        GameObject? creature = null;
        using var field = AnimalScene.Start(s => creature = AnimalScene.Wanderer(new Vector3(0f, 0f, 20f)));
        var enemy = creature!.GetComponent<Enemy>()!;
        var decisions = new List<int>();
        var last = enemy.timethink;
        for (var frame = 0; frame < 6000; frame++)
        {
            field.Host.Step(1, 1f / fps);
            // The counter falls frame by frame, so a rise means that a new decision was just
            // drawn.
            if (enemy.timethink > last) decisions.Add(frame);
            last = enemy.timethink;
            Assert.InRange(enemy.targetPosition.X, -200f, 199f);
            Assert.InRange(enemy.targetPosition.Z, -200f, 199f);
        }
        // With gaps of at most 500 frames, 6000 frames must hold at least 12 decisions.
        Assert.True(decisions.Count >= 12, $"only {decisions.Count} decisions");
        var gaps = decisions.Zip(decisions.Skip(1), (a, b) => b - a).ToList();
        // A draw of n frames waits n countdown frames and the deciding frame itself.
        Assert.All(gaps, g => Assert.InRange(g, 101, 500));
        // Both sides are divided by fps, so this asks for a shortest gap of 101 to 150 frames.
        // With the check for one above 300, it shows that the draws are spread over the range.
        Assert.InRange(gaps.Min() / fps, 101f / fps, 2.5f * 60f / fps);
        Assert.Contains(gaps, g => g > 300);
    }

    [Fact]
    public void IdleStandsStillButTurnsToItsTarget()
    {
        GameObject? creature = null;
        using var field = AnimalScene.Start(s => creature = AnimalScene.Wanderer(new Vector3(0f, 0f, 20f)));
        var enemy = creature!.GetComponent<Enemy>()!;
        field.Host.Step(5);
        // Far more than the 120 frames stepped below, so the state set here lasts.
        enemy.timethink = 10_000;
        enemy.state = 1;
        enemy.targetPosition = new Vector3(100f, 0f, 20f);
        var before = creature.Transform.Position;
        field.Host.StepSeconds(2f);
        var after = creature.Transform.Position;
        Assert.Equal(0f, AnimalScene.Flat(before, after), 3);
        // The vertical part is left out because falling still acts on a creature that stands idle.
        Assert.Equal(Vector3.Zero, enemy.moveDirection with { Y = 0f });
        var facing = creature.Transform.Forward;
        // The target lies straight along +X from the creature, so a finished turn gives a forward
        // X close to 1.
        Assert.True(facing.X > 0.99f, $"still facing {facing}");
        Assert.True(creature.GetComponent<Animation>()!.IsPlaying("Idle"));
    }

    [Fact]
    public void RunningHeadsForTheTargetAtItsSpeedOnTheGround()
    {
        GameObject? creature = null;
        using var field = AnimalScene.Start(s => creature = AnimalScene.Wanderer(new Vector3(0f, 0f, 20f)));
        var enemy = creature!.GetComponent<Enemy>()!;
        field.Host.Step(5);
        enemy.timethink = 10_000;
        enemy.state = 0;
        enemy.targetPosition = new Vector3(0f, 0f, 150f);
        // A second to turn and settle into the run, so that the measured stretch is steady.
        field.Host.StepSeconds(1f);
        var start = creature.Transform.Position;
        field.Host.StepSeconds(4f);
        var end = creature.Transform.Position;
        // Four seconds of travel along z, compared to the nearest whole metre.
        Assert.Equal(enemy.Speed * 4f, end.Z - start.Z, 0);
        Assert.Equal(0f, end.Y, 1);
        Assert.True(enemy.isGrounded);
        Assert.True(creature.GetComponent<Animation>()!.IsPlaying("Run"));
    }

    [Fact]
    public void WithoutColliderItCountsAsFallingEveryFrameAndNothingBreaks()
    {
        Enemy? enemy = null;
        using var field = AnimalScene.Start(s => enemy = new GameObject("Ghost").AddComponent<Enemy>());
        field.Host.Step(3);
        var falls = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            field.Host.Step();
            Assert.False(enemy!.GroundChecking());
            falls.Add(enemy.fallvelocity);
        }
        Assert.All(falls.Zip(falls.Skip(1)), p => Assert.True(p.Second < p.First));
        // Each round takes 1.5 off the fall speed: 90 a second at 60 frames a second.
        Assert.Equal(-90f / 60f, falls[1] - falls[0], 3);
        // The speed grows, yet without a controller nothing moves the object.
        Assert.Equal(0f, enemy!.Transform.Position.Y);
    }

    [Fact]
    public void DroppedFromAboveItLandsAndStaysOnTheGround()
    {
        GameObject? creature = null;
        using var field = AnimalScene.Start(s => creature = AnimalScene.Wanderer(new Vector3(0f, 6f, 20f)));
        var enemy = creature!.GetComponent<Enemy>()!;
        field.Host.StepSeconds(2f);
        Assert.True(enemy.isGrounded);
        var landed = enemy.fallvelocity;
        Assert.True(landed < 0f);
        // Ten seconds are 600 frames, longer than the longest gap between decisions, so the ground
        // must hold through at least one change of mind.
        for (var i = 0; i < 20; i++)
        {
            field.Host.StepSeconds(0.5f);
            Assert.Equal(0f, creature.Transform.Position.Y, 2);
        }
        // Landing never resets the fall speed; the ground stops the descent.
        Assert.Equal(landed, enemy.fallvelocity);
    }
}
