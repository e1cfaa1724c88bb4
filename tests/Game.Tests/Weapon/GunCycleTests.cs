/*
 * Drives one rifle through shots, reloads and zoom changes in a headless scene, and checks its
 * state, ammunition and sight along the way. The configure callback sets the rifle's fields before
 * its first frame, and 1.5 seconds have already run when ShotScene.Start returns. Shoot, Reload
 * and the zoom calls change some fields at once, but the rest of a cycle needs frames, so the
 * tests step the host or wait up to 600 frames for Ready. The rifle is reached through the static
 * Gun.instance, so a test works with one scene at a time.
 */
namespace PrimalScope.Game.Tests;

public sealed class GunCycleTests
{
    private static bool Ready(ShotScene range) => range.Gun.gunState == Gun.Ready;

    [Fact]
    public void SecondShotWithinTheFireRateIsIgnored()
    {
        using var range = ShotScene.Start(configure: gun =>
        {
            gun.SemiAuto = true;
            gun.FireRate = 0.2f;
        });
        var gun = range.Gun;
        var clip = gun.Clip;
        gun.Shoot();
        // 0.1 s is inside the 0.2 s FireRate. The state is Ready again by then, so the state alone
        // does not tell whether a shot will go off.
        range.Host.StepSeconds(0.1f);
        Assert.Equal(Gun.Ready, gun.gunState);
        gun.Shoot();
        Assert.Equal(clip - 1, gun.Clip);
        // About 0.25 s have now passed since the first shot, so this one counts. Only 0.15 s have
        // passed since the ignored call, which shows that an ignored call does not restart the
        // wait.
        range.Host.StepSeconds(0.15f);
        gun.Shoot();
        Assert.Equal(clip - 2, gun.Clip);
    }

    [Fact]
    public void SemiAutomaticLastRoundChambersAndReloadsAtOnce()
    {
        using var range = ShotScene.Start(configure: gun =>
        {
            gun.SemiAuto = true;
            gun.Clip = 1;
        });
        var gun = range.Gun;
        // One call does it all here: the clip's last round goes into the chamber (AmmoIn 1, Clip
        // 0) and the reload is requested, before any frame has run.
        gun.Shoot();
        Assert.Equal((1, 0, Gun.ReloadRequest), (gun.AmmoIn, gun.Clip, gun.gunState));
        range.Host.Step();
        Assert.Equal(Gun.Reloading, gun.gunState);
        Assert.True(range.Host.StepUntil(() => Ready(range), 600));
        // The chambered round survives the reload, so the rifle ends with ClipSize + 1 rounds.
        Assert.Equal((1, gun.ClipSize), (gun.AmmoIn, gun.Clip));
    }

    [Fact]
    public void BoltActionWorksTheBoltAfterTheCooldown()
    {
        using var range = ShotScene.Start();
        var gun = range.Gun;
        var clip = gun.Clip;
        gun.Shoot();
        Assert.Equal((0, Gun.Cooldown), (gun.AmmoIn, gun.gunState));
        // The extra 0.05 s carries the frames past the end of the cooldown. The chamber, empty
        // since the shot, is checked for its new round only once the bolt has brought the gun back
        // to Ready.
        range.Host.StepSeconds(gun.CooldownTime + 0.05f);
        Assert.Equal(Gun.Bolt, gun.gunState);
        Assert.Equal(clip - 1, gun.Clip);
        Assert.True(range.Host.StepUntil(() => Ready(range), 600));
        Assert.Equal(1, gun.AmmoIn);
        Assert.True(gun.boltout);
    }

    [Fact]
    public void ReloadWithoutInfiniteAmmunitionEmptiesTheReserve()
    {
        using var range = ShotScene.Start(configure: gun =>
        {
            gun.InfinityAmmo = false;
            gun.AmmoPack = 25;
            gun.ClipSize = 30;
        });
        var gun = range.Gun;
        // Reload throws away what the gun still holds instead of returning it to the reserve. The
        // 25 spare rounds therefore end as 25 in a clip that could take 30, with 0 left.
        gun.Reload();
        Assert.Equal((0, 0), (gun.AmmoIn, gun.Clip));
        range.Host.Step();
        Assert.Equal(Gun.Reloading, gun.gunState);
        Assert.True(range.Host.StepUntil(() => Ready(range), 600));
        Assert.Equal((25, 0), (gun.Clip, gun.AmmoPack));
    }

    /// <summary>
    /// The reserve always covers a full clip here, down to the exact fit: 30 - 30 leaves 0, 31 - 30
    /// leaves 1, and 12 - 5 leaves 7.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 30, 60)]
    [InlineData(31, 30, 30, 1)]
    [InlineData(30, 30, 30, 0)]
    [InlineData(12, 5, 5, 7)]
    public void ReloadTakesAWholeClipFromAReserveThatHoldsOne(int reserve, int clipSize, int clip, int left)
    {
        using var range = ShotScene.Start(configure: gun =>
        {
            gun.InfinityAmmo = false;
            gun.AmmoPack = reserve;
            gun.ClipSize = clipSize;
        });
        var gun = range.Gun;
        gun.Reload();
        range.Host.Step();
        Assert.True(range.Host.StepUntil(() => Ready(range), 600));
        Assert.Equal((clip, left), (gun.Clip, gun.AmmoPack));
    }

    [Fact]
    public void EmptyRifleWithoutReserveStaysEmpty()
    {
        using var range = ShotScene.Start(configure: gun =>
        {
            gun.InfinityAmmo = false;
            gun.AmmoPack = 0;
            gun.Clip = 0;
            gun.AmmoIn = 0;
        });
        range.Gun.Shoot();
        // Three frames would be enough for a requested reload to show in the state, as other tests
        // see Reloading after one.
        range.Host.Step(3);
        Assert.Equal((Gun.Ready, 0, 0), (range.Gun.gunState, range.Gun.Clip, range.Gun.AmmoIn));
    }

    [Fact]
    public void ZoomCycleStepsThroughThreeLevelsThenLowersTheSight()
    {
        using var range = ShotScene.Start(configure: gun => gun.ZoomFOVLists = [30f, 20f, 10f]);
        var gun = range.Gun;
        var steps = new List<(int, bool)>();
        // Three levels have the indexes 0 to 2. The first toggle raises the sight already at index
        // 1, the second moves to 2, and the third runs past the end, so it returns to 0 and lowers
        // the sight.
        for (var i = 0; i < 3; i++)
        {
            gun.ZoomToggle();
            steps.Add((gun.IndexZoom, gun.Zooming));
        }
        Assert.Equal([(1, true), (2, true), (0, false)], steps);
        Assert.False(range.Hud.crossHairOwnUse.GameObject.ActiveSelf);
        Assert.True(range.Hud.simpleAim.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Steps past either end are held there: 2 + 1 stays 2 and 0 - 1 stays 0.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 2)]
    [InlineData(0, -1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(1, -1, 0)]
    public void ZoomStepStaysWithinTheLevels(int from, int plus, int expected)
    {
        using var range = ShotScene.Start(configure: gun => gun.ZoomFOVLists = [30f, 20f, 10f]);
        // The index is set without raising the sight, and ZoomDelta must not raise it either.
        range.Gun.IndexZoom = from;
        range.Gun.ZoomDelta(plus);
        Assert.Equal(expected, range.Gun.IndexZoom);
        Assert.False(range.Gun.Zooming);
    }

    [Fact]
    public void ZoomedSightNarrowsTheViewAndSliderAtZeroKeepsTheZoom()
    {
        using var range = ShotScene.Start(configure: gun => gun.ZoomFOVLists = [30f, 20f, 10f]);
        var gun = range.Gun;
        gun.Zoom();
        gun.IndexZoom = 2;
        // The view eases towards the 10 degrees of level 2, so after one second it may still be up
        // to 0.2 above it.
        range.Host.StepSeconds(1f);
        Assert.InRange(range.Rig.ViewCamera.FieldOfView, 10f, 10.2f);
        Assert.False(range.Gun.gunCam!.Enabled);
        Assert.True(range.Hud.crossHairOwnUse.GameObject.ActiveSelf);

        // Moving the slider sets IndexZoom and the text, which shows five times the index: 2 gives
        // 10X. At 0 the sight stays up, unlike ZoomToggle, which lowers it on returning to 0.
        range.Hud.mainSlider.Value = 2f;
        Assert.Equal("10X", range.Screen.ZoomText!.Value);
        range.Hud.mainSlider.Value = 0f;
        Assert.Equal((0, true), (gun.IndexZoom, gun.Zooming));
        Assert.Equal("0X", range.Screen.ZoomText.Value);
    }

    [Fact]
    public void SceneChamberOfFiveBecomesOne()
    {
        // The value is cut to 1 during the frames that Start runs, since the chamber holds a
        // single round.
        using var range = ShotScene.Start(configure: gun => gun.AmmoIn = 5);
        Assert.Equal(1, range.Gun.AmmoIn);
    }

    [Fact]
    public void StandingStillTheRifleRestsJustAboveItsPlace()
    {
        using var range = ShotScene.Start();
        // Four seconds let the rifle's movement settle. The offset is measured from positionTemp,
        // and the last argument of Equal is the number of decimals compared.
        range.Host.StepSeconds(4f);
        var gun = range.Gun;
        var offset = gun.Transform.LocalPosition - gun.positionTemp;
        Assert.Equal(0f, offset.X, 4);
        Assert.Equal(0.015f, offset.Y, 3);
    }
}
