/*
 * Checks the ride behind a winning bullet: skipping it, what the screen shows meanwhile, and what
 * waits for it. A single target makes the shot a winning one, and Gun.RidingBullet tells that the
 * ride is on. The bullet becoming null marks the end of the flight, after which one more frame
 * lets the rifle give back the view and normal time. A missed shot is covered too, through the
 * dust it raises.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

public sealed class BulletRideTests
{
    /// <summary>
    /// Says which input skips the ride and when: one frame after the shot, or during the flight.
    /// </summary>
    public enum Skip
    {
        None,
        ClickAtOnce,
        SpaceAtOnce,
        ClickMidFlight,
    }

    [Theory]
    [InlineData(Skip.None)]
    [InlineData(Skip.ClickAtOnce)]
    [InlineData(Skip.SpaceAtOnce)]
    [InlineData(Skip.ClickMidFlight)]
    public void SkippingTheRideLandsTheShotWithTheSameResultAndGivesTheViewBack(Skip skip)
    {
        DamageManager? animal = null;
        using var range = ShotScene.Start(targets: 1, build: () => animal = ShotScene.Animal(30f, "Head"));
        var host = range.Host;
        range.Gun.Shoot();
        Assert.True(range.Gun.RidingBullet);
        host.Step();
        if (skip == Skip.ClickMidFlight)
        {
            // The BallisticBullet component is not yet enabled when the ride begins, so the test
            // waits for it and then goes 20 frames further to place the click in mid-flight.
            Assert.True(host.StepUntil(() => range.Gun.bullet!.GetComponent<Kits.BallisticBullet>()!.Enabled, 20_000));
            host.Step(20);
        }
        if (skip != Skip.None)
        {
            if (skip == Skip.SpaceAtOnce) host.Input.Tap(Key.Space);
            else host.Input.ClickButton(MouseButton.Left);
            host.Step(2);
            // The rest of the flight takes no time at all.
            Assert.True(range.Gun.bullet == null);
        }
        // A skipped ride has already met this condition, so only the case without a skip waits for
        // the whole flight here.
        Assert.True(host.StepUntil(() => range.Gun.bullet == null, 20_000));
        host.Step();

        Assert.False(range.Gun.RidingBullet);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 5);
        Assert.True(range.Rig.ViewCamera.Enabled);
        Assert.False(range.Gun.followCam!.Enabled);
        Assert.Equal(1, DamageManager.KilledAnimal);
        Assert.True(animal!.Dead);
        // Kill, coins and hit text are the same in each case, so skipping neither loses the reward
        // nor pays it twice.
        Assert.Equal(1000, range.Coins);
        Assert.Equal("HEAD SHOT", range.HitText.Value);
    }

    [Fact]
    public void ABulletThatMissesRaisesDustWhereItLands()
    {
        using var range = ShotScene.Start(targets: 3, build: () => ShotScene.Rock(40f));
        range.ShootAndWait();
        var dust = GameObject.Find(ImpactEffects.DustName);
        Assert.NotNull(dust);
        // The rock stands at 40, so the dust must rise at its near side, at most 2 units in front
        // of that point.
        Assert.InRange(dust!.Transform.Position.Z, 38f, 40f);
    }

    [Fact]
    public void TheZoneAndDistanceReadoutsHideWhileTheShotIsRidden()
    {
        using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(30f, "Head"));
        range.Host.Step(2);
        // The readouts must be on before the shot, or finding them off later would prove nothing.
        Assert.True(range.Hud.BodyDetectiontext.Enabled);
        Assert.True(range.Hud.showDistance.Enabled);
        range.Gun.Shoot();
        range.Host.Step(3);
        Assert.True(range.Gun.RidingBullet);
        Assert.False(range.Hud.BodyDetectiontext.Enabled);
        Assert.False(range.Hud.showDistance.Enabled);
    }

    [Fact]
    public void TheCountdownWaitsWhileTheWinningShotIsRidden()
    {
        DamageManager? animal = null;
        Timer? timer = null;
        using var range = ShotScene.Start(targets: 1, build: () =>
        {
            animal = ShotScene.Animal(30f, "Head");
            timer = new GameObject("Countdown").AddComponent<Timer>();
        });
        // The countdown holds the world still until a briefing would start it.
        Time.TimeScale = 1f;
        range.Host.StepSeconds(1.5f);
        // With a tenth of a second left, a countdown that kept running through the ride could
        // reach zero and fail the level before the kill.
        timer!.time = 0.1f;
        range.Gun.Shoot();
        Assert.True(range.Gun.RidingBullet);
        Assert.True(range.Host.StepUntil(() => range.Gun.bullet == null, 20_000));
        Assert.True(animal!.Dead);
        Assert.True(timer.time > 0f, $"{timer.time} s left");
        Assert.False(GameplayHost.Shown(range.Screen.failedPanel));
    }
}
