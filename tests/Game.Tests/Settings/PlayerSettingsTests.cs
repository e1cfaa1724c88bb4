/*
 * Checks that player settings and key bindings are stored, validated and applied to sound, look,
 * zoom and the bullet camera. PlayerSettings and Prefs are static and work on the running host, so
 * a restart is played by disposing one host and starting another on the same data folder. The
 * later tests use ShotScene, set a value through PlayerSettings and measure its effect on the rig,
 * the shot or the reward.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class PlayerSettingsTests
{
    private static HeadlessHost Host(string folder) => new(new HeadlessOptions { Scenes = GameScenes.BuildList, DataFolder = folder });

    [Fact]
    public void SettingsAndBindingsSurviveARestartAndAreAppliedAtStart()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // The first host must be disposed before the second opens the folder; only what it saved
        // there can reach the second.
        using (Host(folder))
        {
            PlayerSettings.Set(PlayerSettings.SightSensitivity, 250);
            PlayerSettings.Set(PlayerSettings.MasterVolume, 40);
            PlayerSettings.Set(PlayerSettings.BulletCamera, PlayerSettings.Off);
            Assert.True(PlayerSettings.Bind(GameAction.Reload, Key.F));
        }
        using var again = Host(folder);
        Assert.Equal(250, PlayerSettings.Get(PlayerSettings.SightSensitivity));
        Assert.Equal(PlayerSettings.Off, PlayerSettings.Get(PlayerSettings.BulletCamera));
        Assert.Equal(Key.F, PlayerSettings.KeyOf(GameAction.Reload));
        Assert.Equal(Key.F, PlayerSettings.SniperKeys.Reload);
        // The stored volume is a percentage, so 40 becomes 0.4 on the listener.
        Assert.Equal(0.4f, AudioListener.Volume, 3);
    }

    /// <summary>
    /// 101 and -5 lie just above and well below the accepted range; the other two hold the wrong
    /// type, which the log line says in place of the value.
    /// </summary>
    public static TheoryData<Action<string>, string> BadValues => new()
    {
        { key => Prefs.SetInt(key, 101), "(101)" },
        { key => Prefs.SetInt(key, -5), "(-5)" },
        { key => Prefs.SetFloat(key, 50.5f), "(a value of another type)" },
        { key => Prefs.SetString(key, "loud"), "(a value of another type)" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void ABadStoredValueFallsBackToTheDefaultWithALogLine(Action<string> store, string shown)
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // Stored directly through Prefs, past the checks of PlayerSettings, so the bad value is
        // met when the second host loads.
        using (Host(folder)) store(SavedKeys.EffectsVolume);
        using var host = Host(folder);
        Assert.Equal(100, PlayerSettings.Get(PlayerSettings.EffectsVolume));
        Assert.True(host.Log.Contains($"Settings: stored {SavedKeys.EffectsVolume} {shown}"));
    }

    [Fact]
    public void AStoredKeyThatTheGameKeepsFallsBackToTheDefault()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // The action's enum value is its index in the array of saved key names, so the two must
        // stay in the same order.
        using (Host(folder)) Prefs.SetInt(SavedKeys.KeyBindings[(int)GameAction.Pause], (int)Key.F12);
        using var host = Host(folder);
        Assert.Equal(Key.Escape, PlayerSettings.KeyOf(GameAction.Pause));
        Assert.True(host.Log.Contains("Settings: stored KeyPause"));
    }

    [Fact]
    public void AKeyBoundTwiceIsRefusedAndResetBringsTheDefaultsBack()
    {
        using var host = Host(Directory.CreateTempSubdirectory().FullName);
        // R is the default of Reload, so Thermal may not take it and keeps T.
        Assert.False(PlayerSettings.Bind(GameAction.Thermal, Key.R));
        Assert.Equal(Key.T, PlayerSettings.KeyOf(GameAction.Thermal));
        Assert.False(PlayerSettings.Bind(GameAction.Thermal, Key.F11));
        Assert.True(PlayerSettings.Bind(GameAction.Thermal, Key.G));
        // Its old key is free now.
        Assert.True(PlayerSettings.Bind(GameAction.Reload, Key.T));
        Assert.Equal(Key.T, PlayerSettings.SniperKeys.Reload);
        // Thermal holds G and Reload holds T, the default of Thermal, so the reset has to restore
        // both without tripping over the rule against double bindings.
        PlayerSettings.ResetKeys();
        for (var action = 0; action < PlayerSettings.ActionCount; action++)
            Assert.Equal(PlayerSettings.DefaultKeyOf((GameAction)action), PlayerSettings.KeyOf((GameAction)action));
        Assert.Equal(Key.R, PlayerSettings.SniperKeys.Reload);
    }

    /// <summary>
    /// With scaling, sensitivity divided by field of view is the same at each zoom level: if the
    /// view narrows from 20 to 10 degrees, a sensitivity of 2 must drop to 1. Without it the
    /// sensitivity itself stays the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ZoomScalingTurnsTheSameShareOfTheViewAtEveryZoom(bool scaling)
    {
        using var range = ShotScene.Start(build: () => ShotScene.Rock(30f));
        PlayerSettings.Set(PlayerSettings.SightZoomScaling, scaling ? 1 : 0);
        var gun = range.Gun;
        var look = range.Host.Objects.FindOfType<FirstPersonLook>();
        gun.Zoom();
        var shares = new List<float>();
        var turns = new List<float>();
        for (var level = 0; level < gun.ZoomFOVLists.Length; level++)
        {
            gun.IndexZoom = level;
            // Gives the zoom time to settle, so that sensitivity and field of view belong to the
            // same level.
            range.Host.StepSeconds(1f);
            turns.Add(look.HorizontalSensitivity);
            shares.Add(look.HorizontalSensitivity / range.Rig.ViewCamera.FieldOfView);
        }
        // With a single level each list would only be compared with itself.
        Assert.True(gun.ZoomFOVLists.Length >= 2);
        if (scaling) Assert.All(shares, s => Assert.Equal(shares[0], s, 3));
        else Assert.All(turns, t => Assert.Equal(turns[0], t, 4));
    }

    [Fact]
    public void InvertAndLookSpeedReachTheLookController()
    {
        using var range = ShotScene.Start(build: () => ShotScene.Rock(30f));
        PlayerSettings.Set(PlayerSettings.LookSensitivity, 200);
        PlayerSettings.Set(PlayerSettings.InvertLook, 1);
        // The look controller takes the new values during a frame, so one has to run. 200 percent
        // then means twice the gun's own sensitivity.
        range.Host.Step();
        var look = range.Host.Objects.FindOfType<FirstPersonLook>();
        Assert.Equal(2f * range.Gun.MouseSensitive, look.HorizontalSensitivity, 4);
        Assert.True(look.InvertVertical);
    }

    [Theory]
    [InlineData(PlayerSettings.Full)]
    [InlineData(PlayerSettings.Short)]
    [InlineData(PlayerSettings.Off)]
    public void EveryBulletCameraGivesTheSameRewardKillAndUnlock(int mode)
    {
        // Filled by the build callback, so it is null until the range has started.
        DamageManager? animal = null;
        using var range = ShotScene.Start(targets: 1, build: () => animal = ShotScene.Animal(30f, "Head"));
        PlayerSettings.Set(PlayerSettings.BulletCamera, mode);
        var view = range.Rig.ViewCamera;
        range.Gun.Shoot();
        // During a ride the player's view camera is off; with the bullet camera off it stays on.
        Assert.Equal(mode != PlayerSettings.Off, !view.Enabled);
        // The bullet reference becoming null marks the end of the flight. 40,000 bounds the wait,
        // so a shot that never ends fails the test instead of hanging it.
        Assert.True(range.Host.StepUntil(() => range.Gun.bullet == null, 40_000));
        range.Host.StepSeconds(4f);
        Assert.True(animal!.Dead);
        Assert.Equal(1, DamageManager.KilledAnimal);
        Assert.Equal(1000, range.Coins);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.UnlockedOf(MM_Script.CheckAnimal)));
        Assert.True(view.Enabled);
    }

    [Fact]
    public void AShortRideTakesAboutAQuarterOfTheFullOne()
    {
        // The predicate runs once per check, so the counter measures the ride's length in frames.
        // Each call has its own range, disposed on return, so the second ride starts fresh.
        static int RideFrames(int mode)
        {
            using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(30f, "Head"));
            PlayerSettings.Set(PlayerSettings.BulletCamera, mode);
            range.Gun.Shoot();
            var frames = 0;
            Assert.True(range.Host.StepUntil(() => { frames++; return range.Gun.bullet == null; }, 40_000));
            return frames;
        }
        var full = RideFrames(PlayerSettings.Full);
        // The bounds leave room on both sides of a quarter: a full ride of 600 frames allows 100
        // to 200, around the exact 150.
        Assert.InRange(RideFrames(PlayerSettings.Short), full / 6, full / 3);
    }
}
