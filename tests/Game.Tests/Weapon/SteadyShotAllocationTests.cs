namespace PrimalScope.Game.Tests;

/// <summary>
/// Steady play with shots costs the frame thread no garbage: bullets, trails, muzzle fire, cases, impact dust,
/// hit sprays and hit sounds are recycled, the read-outs reuse their texts, the damage message and the coins a hit
/// earns (saved at once) build nothing.
/// </summary>
public sealed class SteadyShotAllocationTests
{
    public enum Target
    {
        Animal,
        Rock,
        Sky,
    }

    [Theory]
    [InlineData(Target.Animal)]
    [InlineData(Target.Rock)]
    [InlineData(Target.Sky)]
    public void ShotsAfterTheFirstFewAllocateNothing(Target target)
    {
        using var range = ShotScene.Start(targets: 3, build: () =>
        {
            if (target == Target.Animal) ShotScene.Animal(40f, "Body", "Heart").HitPoints = int.MaxValue;
            if (target == Target.Rock) ShotScene.Rock(40f);
        }, configure: gun => gun.ClipSize = gun.Clip = 3);
        // Warm-up: a few magazines, reloads included, grow the pools to what steady play needs.
        for (var i = 0; i < 10; i++) Fire(range);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++) Fire(range);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    // A shot, then frames past its bullet's life, its effects, its sounds, its case and the bolt.
    private static void Fire(ShotScene range)
    {
        range.Gun.Shoot();
        range.Host.StepSeconds(6f);
    }
}
