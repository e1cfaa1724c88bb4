/*
 * Checks the aiming readouts, the slow-motion camera that follows a bullet, and the time scale
 * that shots share with the pause screen. The number of targets decides the kind of shot: with
 * one, the killing shot moves from the player's camera to the follow camera; with three, the
 * player's view stays on. Several tests watch the flight inside the StepUntil condition, then step
 * once more so that time and cameras are restored before they are checked.
 */
namespace PrimalScope.Game.Tests;

public sealed class BulletCameraTests
{
    [Fact]
    public void AimingAtAHeadShowsRedZoneAndDistance()
    {
        // 87.6 must read as 88M, so the distance is rounded and not cut off.
        using var range = ShotScene.Start(build: () => ShotScene.Animal(87.6f, "Head"));
        var hud = range.Hud;
        Assert.Equal(Color.Red, hud.simpleAim.Color);
        Assert.True(hud.simpleAim.GetComponent<Animator>()!.Enabled);
        Assert.True(hud.BodyDetectiontext.Enabled);
        Assert.Equal("HEAD", hud.BodyDetectiontext.Value);
        Assert.True(hud.showDistance.Enabled);
        Assert.Equal("88M", hud.showDistance.Value);
        Assert.True(follow.followChk);
    }

    [Fact]
    public void AimingAtARockShowsNothing()
    {
        using var range = ShotScene.Start(build: () => ShotScene.Rock(30f));
        var hud = range.Hud;
        Assert.Equal(Color.Black, hud.simpleAim.Color);
        Assert.False(hud.simpleAim.GetComponent<Animator>()!.Enabled);
        Assert.False(hud.BodyDetectiontext.Enabled);
        Assert.False(hud.showDistance.Enabled);
    }

    [Fact]
    public void LastKillRidesTheBulletInSlowMotionAndTimeComesBack()
    {
        DamageManager? animal = null;
        using var range = ShotScene.Start(targets: 1, build: () => animal = ShotScene.Animal(30f, "Head"));
        var view = range.Rig.ViewCamera;
        var follow = range.Gun.followCam!;
        range.Gun.Shoot();
        // No frame has been stepped yet, so Shoot itself must slow time and swap the cameras.
        Assert.Equal(0.04f, Time.TimeScale);
        Assert.False(view.Enabled);
        Assert.True(follow.Enabled);

        // The scale is collected during the flight because its low values are gone again by the
        // time the bullet is.
        var scales = new List<float>();
        Assert.True(range.Host.StepUntil(() =>
        {
            scales.Add(Time.TimeScale);
            return range.Gun.bullet == null;
        }, 20_000));
        range.Host.Step();

        // Released at 0.001, then 0.01: each step down is seen before the recovery lifts it.
        Assert.Contains(scales, s => s is >= 0.001f and < 0.0011f);
        Assert.Contains(scales, s => s is >= 0.01f and < 0.0105f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, 5);
        Assert.True(view.Enabled);
        Assert.False(follow.Enabled);
        Assert.Equal(1, DamageManager.KilledAnimal);
        Assert.True(animal!.Dead);
        Assert.Equal(1000, range.Coins);
    }

    [Fact]
    public void TheRideShowsNothingOfThePlayersViewNorTheRifle()
    {
        using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(30f, "Head"));
        var host = range.Host;
        // Inactive children are collected as well, so a part that is switched on during the ride
        // is still caught.
        var ownParts = new List<Renderer>();
        range.Rig.ViewCamera.GameObject.CollectInChildren(ownParts, includeInactive: true);
        Assert.NotEmpty(ownParts);
        range.Gun.Shoot();
        var framesSeen = 0;
        Assert.True(host.StepUntil(() =>
        {
            foreach (var camera in host.FindAllOfType<Camera>())
            {
                // Passes over the player's own camera, cameras that are off and those without a
                // draw from the renderer, which leaves the views that show the ride.
                if (camera == range.Rig.ViewCamera || !camera.IsActiveAndEnabled || host.Renderer.For(camera) is not { } draw) continue;
                framesSeen++;
                Assert.DoesNotContain(ownParts, part => draw.Draws(part.GameObject));
            }
            return range.Gun.bullet == null;
        }, 20_000));
        // Counts one per camera and frame, and guards against a pass in which no camera was ever
        // examined.
        Assert.True(framesSeen > 10);
    }

    [Fact]
    public void OrdinaryFollowedShotKeepsTheViewAndSlowsOnlyNearTheTarget()
    {
        using var range = ShotScene.Start(targets: 3, build: () => ShotScene.Animal(60f, "Body"));
        var view = range.Rig.ViewCamera;
        range.Gun.Shoot();
        var slowest = 1f;
        var slowFar = false;
        Assert.True(range.Host.StepUntil(() =>
        {
            var bullet = range.Gun.bullet;
            // This comes before the position is read, since a bullet that is gone has none, and it
            // also ends the wait.
            if (bullet == null) return true;
            slowest = MathF.Min(slowest, Time.TimeScale);
            // The target stands at 60, so a slowdown while the bullet is still short of 48 counts
            // as too early.
            if (Time.TimeScale < 1f && bullet.Transform.Position.Z < 60f - 12f) slowFar = true;
            Assert.True(view.Enabled);
            return false;
        }, 20_000));
        range.Host.Step();
        Assert.InRange(slowest, 0.015f, 0.02f);
        Assert.False(slowFar);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AfterABulletCameraWhileZoomedTheScopeIsShown()
    {
        using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(20f, "Head"));
        range.Gun.Zoom();
        range.Host.Step();
        range.ShootAndWait(20_000);
        // The rifle was zoomed before the shot, so the scope must come back and not the simple
        // aim.
        Assert.True(range.Hud.crossHairOwnUse.GameObject.ActiveSelf);
        Assert.False(range.Hud.simpleAim.GameObject.ActiveSelf);
    }

    [Fact]
    public void PanelFreezeIsNotUndoneByTheRifle()
    {
        using var range = ShotScene.Start();
        range.Screen.OnTapPause();
        // These frames give the rifle's own time recovery a chance to run; it must leave the
        // pause's 0.001 alone.
        range.Host.Step(10);
        Assert.Equal(0.001f, Time.TimeScale);
        range.Screen.OnTapResume();
        range.Host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }
}
