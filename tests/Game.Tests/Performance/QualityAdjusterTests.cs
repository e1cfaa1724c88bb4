/*
 * Runs the quality adjuster at 10 frames per second and watches the screen resolution fall in
 * steps and come back. Host prepares the device and display, LoadSlow starts a gameplay or menu
 * scene, and NextStep waits for the next change. Loading a scene builds a new adjuster, so
 * progress carries over through the saved preferences, which the tests read as well. The order of
 * loads within a test therefore matters.
 */
using Adjuster = PrimalScope.Game.QualitySettingsAdjuster;

namespace PrimalScope.Game.Tests;

public sealed class QualityAdjusterTests
{
    private const string Gameplay = "slow-gameplay";
    private const string Menu = "slow-menu";
    /// <summary>
    /// At 0.1 s per frame, a step comes after about 20 slow frames.
    /// </summary>
    private const float SlowSeconds = 2f;

    /// <summary>10 frames per second: well below the rate that lowers the resolution.</summary>
    private const float SlowFrame = 0.1f;

    private static HeadlessHost Host(DeviceType type = DeviceType.Handheld, int memoryMb = 4096, int displayWidth = 500, int displayHeight = 800)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Device = new DeviceProfile(memoryMb, type),
            WindowWidth = 500,
            WindowHeight = 800,
            Scenes = [Scene(Gameplay, Adjuster.SceneType.Gameplay), Scene(Menu, Adjuster.SceneType.Mainmenu)],
        });
        // The display size is set before a scene is loaded, because the adjuster takes its
        // original resolution when it first starts.
        host.Engine.Display.DisplayWidth = displayWidth;
        host.Engine.Display.DisplayHeight = displayHeight;
        // As the desktop host does, the 3D view starts at the window's size.
        host.Engine.Display.SetResolution(500, 800, false);
        return host;
    }

    private static SceneDefinition Scene(string name, Adjuster.SceneType type) => new(name, () =>
    {
        var adjuster = new GameObject("QualitySettingsAdjuster").AddComponent<Adjuster>();
        adjuster.thisSceneType = type;
        adjuster.timerForFPS_Low = SlowSeconds;
    });

    /// <summary>
    /// Looked up on every use, since a scene load replaces the adjuster and a kept reference would
    /// belong to the previous scene.
    /// </summary>
    private static Adjuster Current => GameObject.Find("QualitySettingsAdjuster")!.GetComponent<Adjuster>()!;

    private static (int, int) Resolution => (Screen.Width, Screen.Height);

    /// <summary>Loads a scene with slow frames, so its very first measurement already reads slow.</summary>
    private static void LoadSlow(HeadlessHost host, string scene) => host.LoadScene(scene, SlowFrame);

    /// <summary>Runs slow frames until the resolution changes; returns it with the real seconds it took.</summary>
    private static ((int, int) Resolution, float Seconds) NextStep(HeadlessHost host, float maxSeconds = 3 * SlowSeconds)
    {
        var before = Resolution;
        var start = Time.RealtimeSinceStartup;
        // The limit is turned into frames: 3 * 2 s / 0.1 s gives 60. If nothing changes by then,
        // the old resolution is returned without a failure, which lets a caller check that no
        // further step happens.
        host.StepUntil(() => Resolution != before, (int)(maxSeconds / SlowFrame), SlowFrame);
        return (Resolution, Time.RealtimeSinceStartup - start);
    }

    public static TheoryData<DeviceType, int, int> Screens => new()
    {
        { DeviceType.Handheld, 500, 800 },
        // On a desktop the window the 3D view fills is the device's own resolution, not the monitor.
        { DeviceType.Desktop, 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void ASlowGameplaySceneStepsDownToSixtyPercentOfTheOriginals(DeviceType type, int displayWidth, int displayHeight)
    {
        using var host = Host(type, displayWidth: displayWidth, displayHeight: displayHeight);
        LoadSlow(host, Gameplay);
        Assert.Equal((500, 800), Resolution);
        Assert.Equal([1, 500, 800], new[] { Prefs.GetInt(SavedKeys.GotOriginals), Prefs.GetInt(SavedKeys.OriginalResolutionWidth), Prefs.GetInt(SavedKeys.OriginalResolutionHeight) });

        (int, int)[] expected = [(450, 720), (400, 640), (350, 560), (300, 480)];
        foreach (var step in expected)
        {
            var next = NextStep(host);
            Assert.Equal(step, next.Resolution);
            // The change lands on a whole frame and the timer may already have started during
            // loading, so anything from 1.8 to 2.1 s is accepted.
            Assert.InRange(next.Seconds, SlowSeconds - 2 * SlowFrame, SlowSeconds + SlowFrame);
        }
        Assert.Equal(4, Current.counter);
        // The saved counter is 1 after the first step and still 1 after the second, then follows
        // one behind, so four steps leave 3 here while the live counter is 4.
        Assert.Equal(3, Prefs.GetInt(SavedKeys.ScreenResolutionCounter));
        // Sixty percent is the floor: 8 more slow seconds, enough for several steps, leave the
        // size as it is.
        Assert.Equal((300, 480), NextStep(host, 4 * SlowSeconds).Resolution);
        // Full screen is ruled out for the handheld row; the desktop row passes with either value.
        Assert.False(Screen.FullScreen && type == DeviceType.Handheld);
    }

    [Fact]
    public void ARestartResumesFromTheSavedCounterWhichLagsOneBehindAfterTheSecondStep()
    {
        using var host = Host();
        LoadSlow(host, Gameplay);
        Assert.Equal((450, 720), NextStep(host).Resolution);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.ScreenResolutionCounter));

        LoadSlow(host, Gameplay);
        // The reloaded scene starts at the saved size with the saved counter, not at the
        // originals.
        Assert.Equal((450, 720), Resolution);
        Assert.Equal(1, Current.counter);
        Assert.Equal((400, 640), NextStep(host).Resolution);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.ScreenResolutionCounter));

        LoadSlow(host, Gameplay);
        Assert.Equal((400, 640), Resolution);
        // The size of the second step was saved but its counter was not, so the new adjuster holds
        // 80 percent with a counter of 1.
        Assert.Equal(1, Current.counter);
        // The factor already in use is applied again before the next one lowers it further.
        Assert.True(host.StepUntil(() => Current.counter == 2, 100, SlowFrame));
        Assert.Equal((400, 640), Resolution);
        Assert.Equal((350, 560), NextStep(host).Resolution);
    }

    [Fact]
    public void TheMenuGoesBackToTheOriginalsAndNeverLowersThem()
    {
        using var host = Host();
        LoadSlow(host, Gameplay);
        NextStep(host);
        LoadSlow(host, Menu);
        Assert.Equal((500, 800), Resolution);
        host.StepSeconds(5 * SlowSeconds, SlowFrame);
        Assert.Equal((500, 800), Resolution);
        // Proves that the menu really ran slowly for five times the delay, so the unchanged size
        // is due to the scene type and not to a good frame rate.
        Assert.True(Current.currentFrameRate < 20f);

        LoadSlow(host, Gameplay);
        // The menu left the saved step in place, so gameplay returns to 90 percent.
        Assert.Equal((450, 720), Resolution);
    }

    [Fact]
    public void QualityChangeGoesBackToTheOriginalsAndStartsAgainFromNinetyPercent()
    {
        using var host = Host();
        LoadSlow(host, Gameplay);
        NextStep(host);
        NextStep(host);
        Assert.Equal([400, 640, 1], new[] { Prefs.GetInt(SavedKeys.ScreenResolutionWidth), Prefs.GetInt(SavedKeys.ScreenResolutionHeight), Prefs.GetInt(SavedKeys.ScreenResolutionCounter) });

        Current.QualityChange();
        Assert.Equal((500, 800), Resolution);
        Assert.False(Prefs.HasKey(SavedKeys.ScreenResolutionWidth));
        Assert.False(Prefs.HasKey(SavedKeys.ScreenResolutionCounter));
        // The saved height remains after the reset. It has no effect without the saved width, as
        // the reload at the end of this test shows by starting at the originals.
        Assert.Equal(640, Prefs.GetInt(SavedKeys.ScreenResolutionHeight));
        // With counter and timer both at zero, the next step is again 90 percent and needs the
        // full delay.
        Assert.Equal((0, 0f), (Current.counter, Current.timer));
        Assert.Equal((450, 720), NextStep(host).Resolution);

        Current.QualityChange();
        LoadSlow(host, Gameplay);
        Assert.Equal(((500, 800), 0), (Resolution, Current.counter));
    }

    [Fact]
    public void TheOriginalsAreMeasuredOncePerInstallation()
    {
        using var host = Host();
        LoadSlow(host, Menu);
        // The display and window grow after the menu scene has stored the originals. The next
        // adjuster must still use 500, giving a first step of 450 and not 648, which is 90 percent
        // of 720.
        host.Engine.Display.DisplayWidth = 720;
        host.Engine.Display.WindowWidth = 720;
        LoadSlow(host, Gameplay);
        Assert.Equal(500f, Current.screenWidth);
        Assert.Equal((450, 720), NextStep(host).Resolution);
    }

    [Fact]
    public void SlowMotionMeasuresTheRealRateAndStretchesTheLowRateTimer()
    {
        using var host = Host();
        LoadSlow(host, Gameplay);
        Time.TimeScale = 0.5f;
        // A real frame of 0.1 s adds 0.05 s of game time, so the 2 s delay takes about 40 frames
        // or 4 real seconds. The longer limit leaves room for that, while the measured rate must
        // stay at 10 and not read 20.
        var step = NextStep(host, 6 * SlowSeconds);
        Assert.Equal((450, 720), step.Resolution);
        Assert.Equal(10f, Current.currentFrameRate, 0.01f);
        // Half speed: twice the real time for the same seconds of game time.
        Assert.InRange(step.Seconds, 2 * SlowSeconds - 3 * SlowFrame, 2 * SlowSeconds + SlowFrame);
    }

    [Fact]
    public void ASmoothSceneKeepsItsResolution()
    {
        using var host = Host();
        host.LoadScene(Gameplay);
        host.StepSeconds(5 * SlowSeconds);
        Assert.Equal((500, 800), Resolution);
        Assert.Equal(60f, Current.currentFrameRate, 0.1f);
        // A missing width key shows that no step was taken at any time, not just that the final
        // size is right.
        Assert.False(Prefs.HasKey(SavedKeys.ScreenResolutionWidth));
    }

    /// <summary>
    /// The columns are device type, memory in megabytes and expected quality level. On a handheld
    /// the boundary lies between 4000, which gives level 0, and 4001, which gives level 1.
    /// </summary>
    public static TheoryData<DeviceType, int, int> Memory => new()
    {
        { DeviceType.Handheld, 4000, 0 },
        { DeviceType.Handheld, 4001, 1 },
        { DeviceType.Handheld, 1024, 0 },
        // A desktop keeps the level its player chose, whatever its memory.
        { DeviceType.Desktop, 16000, 2 },
        { DeviceType.Desktop, 1024, 2 },
    };

    [Theory]
    [MemberData(nameof(Memory))]
    public void TheFirstFrameCapsTheRateAndPicksTheQualityByMemory(DeviceType type, int memoryMb, int level)
    {
        using var host = Host(type, memoryMb);
        // Level 2 and a target of 30 are set beforehand because they differ from what the adjuster
        // writes. A handheld must leave level 2, a desktop must keep it, and the target must
        // become 60 on both.
        host.Engine.Display.SetQualityLevel(2);
        Application.TargetFrameRate = 30;
        LoadSlow(host, Menu);
        Assert.Equal(level, QualitySettings.GetQualityLevel());
        Assert.Equal(memoryMb, Current.RAM);
        Assert.Equal((60, 0, 0.0334f), (Application.TargetFrameRate, QualitySettings.VSyncCount, Time.FixedDeltaTime));
    }

    [Fact]
    public void TheHuntingSceneCarriesOneGameplayAdjuster()
    {
        using var host = GameplayHost.Start();
        var adjuster = Current;
        Assert.Equal(Adjuster.SceneType.Gameplay, adjuster.thisSceneType);
        // The real scene has its own delay, so it is compared with the scene's constant and not
        // with the shorter one used by these tests.
        Assert.Equal(GameplayScene.SlowFrameRateSeconds, adjuster.timerForFPS_Low);
        Assert.True(Prefs.HasKey(SavedKeys.GotOriginals));
    }
}
