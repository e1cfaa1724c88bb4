/*
 * Fires shots at a built animal and checks its hit points, the static tallies and the level's
 * result. The zone that is hit multiplies the bullet's damage, and the animal dies once its points
 * are at or below zero. Reaching the goal of kills then opens the success panel and slows time
 * almost to a stop.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class TargetDamageTests
{
    /// <summary>
    /// Animals start with 100 points. 5 times 1.5 is 7.5, cut to 7, which leaves 93; 35 times 3 is
    /// 105, which leaves -5 because points may go below zero.
    /// </summary>
    [Theory]
    [InlineData("Head", 35, 3f, -5)]
    [InlineData("Body", 35, 1f, 65)]
    [InlineData("Brain", 10, 3f, 70)]
    [InlineData("Lungs", 5, 1.5f, 93)]
    public void ZoneScalesTheBulletDamageAndTruncates(string zone, int damage, float mult, int left)
    {
        DamageManager? animal = null;
        using var range = ShotScene.Start(build: () => animal = ShotScene.Animal(30f, zone));
        var receiver = animal!.GetComponentInChildren<HitZone>()!;
        receiver.DamageMult = mult;
        range.Gun.Bullets!.GetComponent<BallisticBullet>()!.Damage = damage;
        range.ShootAndWait();
        Assert.Equal(left, animal.HitPoints);
        Assert.Equal(left <= 0, animal.Dead);
        Assert.Equal(left <= 0 ? 1 : 0, DamageManager.KilledAnimal);
        Assert.Equal(30f, animal.LastShotDistance, 0);
    }

    [Fact]
    public void HeadAndBodyHitsAreTallied()
    {
        DamageManager? animal = null;
        using var range = ShotScene.Start(build: () => animal = ShotScene.Animal(30f, "Body"), configure: gun => gun.SemiAuto = true);
        range.ShootAndWait();
        range.Host.StepSeconds(1f);
        range.ShootAndWait();
        Assert.Equal((2, 0), (GamePlay_GUI_Handler.bodycounts, GamePlay_GUI_Handler.headcounts));
        Assert.Equal(100 - 2 * GameplayRig.BulletDamage(0), animal!.HitPoints);
    }

    [Fact]
    public void KillingTheGoalOpensTheSuccessPanel()
    {
        using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(20f, "Head"));
        range.ShootAndWait(20_000);
        Assert.Equal(1, DamageManager.KilledAnimal);
        range.Host.StepSeconds(3.2f);
        Assert.True(range.Screen.successPanel!.ActiveSelf);
        Assert.Equal(0.001f, Time.TimeScale);
        // Stepping on shows that nothing lifts the freeze once the panel is open.
        range.Host.Step(30);
        Assert.Equal(0.001f, Time.TimeScale);
    }
}
