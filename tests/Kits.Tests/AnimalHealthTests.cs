/*
 * Checks how AnimalHealth turns damage into a single death and swaps the animal for a dead body.
 * The last argument of TakeDamage is an index into DeadBodies and the one before it is the shot's
 * distance. CountingHealth counts the OnKilled calls, which tells one death from several.
 */
namespace PrimalScope.Kits.Tests;

public sealed class AnimalHealthTests
{
    private sealed class CountingHealth : AnimalHealth
    {
        public int Deaths;

        protected override void OnKilled() => Deaths++;
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. Only the live deer's neck is moved
    /// and turned, so a body that matches it must have taken over its pose.
    /// </summary>
    private static (HeadlessHost Host, CountingHealth Health) Animal(int deadBodies)
    {
        CountingHealth? health = null;
        var host = KitScene.Start(() =>
        {
            var templates = new GameObject?[deadBodies];
            for (var i = 0; i < deadBodies; i++)
            {
                var dead = new GameObject($"Dead{i}");
                new GameObject("Neck", dead.Transform);
                templates[i] = dead.MakeTemplate();
            }
            var animal = new GameObject("Deer");
            animal.Transform.Position = new Vector3(3f, 0f, 7f);
            var neck = new GameObject("Neck", animal.Transform);
            neck.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.5f);
            neck.Transform.LocalRotation = QuaternionMath.Euler(30f, 0f, 0f);
            health = animal.AddComponent<CountingHealth>();
            health.DeadBodies = templates;
        });
        return (host, health!);
    }

    [Fact]
    public void TwoKillingHitsInOneFrameDieOnce()
    {
        var (host, health) = Animal(3);
        using var _ = host;
        // The health goes from 100 to 40 to -20. The third hit finds the animal dead and changes
        // nothing, so the distance stays at the killing shot's 90.
        health.TakeDamage(60, Vector3.Zero, 80f, 0);
        health.TakeDamage(60, Vector3.Zero, 90f, 2);
        health.TakeDamage(60, Vector3.Zero, 95f, 2);
        Assert.Equal(1, health.Deaths);
        Assert.True(health.Dead);
        Assert.Equal(-20, health.HitPoints);
        Assert.Equal(90f, health.LastShotDistance);
    }

    [Fact]
    public void DeadBodyTakesThePoseAndBothAreRemovedOnTime()
    {
        var (host, health) = Animal(3);
        using var _ = host;
        var neck = health.Transform.Find("Neck")!;
        var pose = (neck.Position, neck.Rotation);
        // Index 1 picks the template named Dead1.
        health.TakeDamage(100, Vector3.Zero, 50f, 1);
        Assert.False(health.GameObject.ActiveSelf);
        var body = GameObject.Find("Dead1")!;
        var bodyNeck = body.Transform.Find("Neck")!;
        Assert.True(Vector3.Distance(pose.Position, bodyNeck.Position) < 1e-4f);
        Assert.True(QuaternionMath.Angle(pose.Rotation, bodyNeck.Rotation) < 0.01f);
        // The animal is hidden at once but destroyed about a second later; the body outlasts it
        // and is gone by 5.1 s.
        host.StepSeconds(1.1f);
        Assert.True(health.GameObject.IsDestroyed);
        Assert.False(body.IsDestroyed);
        host.StepSeconds(4f);
        Assert.True(body.IsDestroyed);
    }

    [Fact]
    public void SuffixOutsideTheListKillsButLeavesTheAnimal()
    {
        var (host, health) = Animal(2);
        using var _ = host;
        // Two bodies have the indexes 0 and 1, so 2 finds none: the death counts, but the animal
        // is neither hidden nor removed.
        health.TakeDamage(100, Vector3.Zero, 50f, 2);
        Assert.Equal(1, health.Deaths);
        host.StepSeconds(2f);
        Assert.True(health.GameObject.ActiveSelf);
        Assert.False(health.IsDestroyed);
        // A valid index does not help once the animal is dead: the hit is ignored and the health
        // stays at 0 instead of falling to -100.
        health.TakeDamage(100, Vector3.Zero, 50f, 0);
        Assert.Equal(0, health.HitPoints);
    }
}
