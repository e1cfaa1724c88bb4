/*
 * Follows a press of the key through to the picture, the button lock and the animals' materials.
 * LevelsHandler.isInfrared says whether the view is on and infraTime counts its period down. Most
 * tests begin with StartPlaying, which confirms the objective so that animals exist, and then call
 * PressT. AssertView compares the flag, filter, layers, thermal camera and fog together, and it
 * steps a frame itself, so calling it moves game time on. The last two tests set up their scenes
 * differently, because they need templates or a shot.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

/// <summary>
/// The thermal view in the real hunting scene: the button pressed by the T key (the rifle holds the pointer during
/// play), the timing, the cameras, the animals.
/// </summary>
public sealed class ThermalViewTests
{
    // Wild level 10 spawns two animals when play starts.
    private const int Set = 2;
    private const int Level = 10;

    /// <summary>
    /// Looked up again at each use, so after a restart it finds the new scene's button and not one
    /// from the scene that was left.
    /// </summary>
    private static Button ThermalButton => GameObject.Find(GameplayScene.ThermalButtonName)!.GetComponent<Button>()!;

    private static ColorFilter Filter => GameObject.Find(GameplayRig.ViewCameraName)!.GetComponent<ColorFilter>()!;

    private static Camera ThermalCamera => GameObject.Find(Gun.AnimalCameraName)!.GetComponent<Camera>()!;

    private static float Gauge => GameplayHost.Parts.Levels.infraimg!.FillAmount;

    /// <summary>
    /// A given dressScene runs inside the build callback, after the normal scene is built, so its
    /// changes are in place before the first frame.
    /// </summary>
    private static HeadlessHost StartPlaying(Action<HeadlessHost>? dressScene = null)
    {
        HeadlessHost host;
        if (dressScene is null) host = GameplayHost.Start(set: Set, level: Level);
        else
        {
            host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList, Device = new DeviceProfile(4096, DeviceType.Desktop) });
            GameScenes.StartLevel(Set, 0, Level, 0);
            host.RegisterScene("dressed", () =>
            {
                GameplayScene.Build();
                dressScene(host);
            });
            host.LoadScene("dressed");
        }
        GameplayHost.ConfirmObjective(host);
        host.Step(3);
        return host;
    }

    private static void PressT(HeadlessHost host)
    {
        host.Input.Tap(Key.T);
        host.Step(2);
    }

    /// <summary>
    /// Skips animals that are gone and takes the renderer from each one's first child. The check
    /// for an empty list matters because TrueForAll is true for no elements, which would let
    /// AllThermal and AllStandard both pass.
    /// </summary>
    private static SkinnedRenderer[] Bodies()
    {
        var bodies = new List<SkinnedRenderer>();
        foreach (var animal in GameplayHost.Parts.Levels.Animals)
            if (animal != null) bodies.Add(animal.Transform.GetChild(0).GameObject.GetComponent<SkinnedRenderer>()!);
        Assert.NotEmpty(bodies);
        return [.. bodies];
    }

    private static bool AllThermal() => Array.TrueForAll(Bodies(), b => b.SharedMaterial!.Shading == ShadingKind.Heat);

    /// <summary>
    /// Not the opposite of AllThermal: when only some animals have switched, both are false.
    /// </summary>
    private static bool AllStandard() => Array.TrueForAll(Bodies(), b => b.SharedMaterial!.Shading != ShadingKind.Heat);

    private static void AssertView(HeadlessHost host, bool on)
    {
        Assert.Equal(on, LevelsHandler.isInfrared);
        Assert.Equal(on, Filter.Enabled);
        // What the view camera draws: a grey, flat, darkened picture while the view is on, the plain one otherwise.
        host.Step(1);
        var filter = host.Renderer.For(GameObject.Find(GameplayRig.ViewCameraName)!.GetComponent<Camera>()!)!.Filter;
        // A missing filter does not match the pattern either, so the off state passes with no
        // filter or with one that lacks these values.
        Assert.Equal(on, filter is { Desaturate: 1f, Contrast: < 1f, Brightness: < 1f });
        // The thermal camera draws the animals over the view, so the view leaves them out meanwhile.
        var view = GameObject.Find(GameplayRig.ViewCameraName)!.GetComponent<Camera>()!;
        Assert.Equal(!on, view.SeesLayer(GameplayRig.AnimalLayer));
        Assert.False(view.SeesLayer(GameplayRig.ThermalLayer));
        Assert.Equal(on, ThermalCamera.Enabled);
        Assert.Equal(!on, RenderSettings.Fog);
    }

    /// <summary>
    /// The period here is five seconds, so the gauge is near a half after 2.5. Once the view has
    /// ended, 4.8 seconds is just short of the cool-down and the key does nothing; 0.3 more passes
    /// it and the button opens.
    /// </summary>
    [Fact]
    public void TheKeyRunsTheViewForItsPeriodThenTheButtonStaysLockedForAsLong()
    {
        using var host = StartPlaying();
        AssertView(host, on: false);
        Assert.True(ThermalButton.Interactable);
        Assert.True(AllStandard());

        PressT(host);
        AssertView(host, on: true);
        Assert.False(ThermalButton.Interactable);
        Assert.Equal(1, Prefs.GetInt(SavedKeys.Pressed));
        Assert.True(AllThermal());
        Assert.All(GameplayHost.Parts.Levels.Animals, a => Assert.True(a.Transform.FindDeep("Breath")!.GameObject.ActiveSelf));

        host.StepSeconds(2.5f);
        Assert.InRange(Gauge, 0.45f, 0.55f);
        // The key cannot restart a running view.
        var left = GameplayHost.Parts.Levels.infraTime;
        PressT(host);
        Assert.False(ThermalButton.Interactable);
        // A restart would have put the time back up to the full period, so a lower value shows the
        // second press was ignored.
        Assert.True(GameplayHost.Parts.Levels.infraTime < left);
        Assert.InRange(Gauge, 0.4f, 0.55f);

        Assert.True(host.StepUntil(() => !LevelsHandler.isInfrared, 200));
        AssertView(host, on: false);
        Assert.True(AllStandard());
        // The extra glowing parts are not put away again.
        Assert.All(GameplayHost.Parts.Levels.Animals, a => Assert.True(a.Transform.FindDeep("Breath")!.GameObject.ActiveSelf));
        Assert.InRange(Gauge, 0f, 0.02f);

        host.StepSeconds(4.8f);
        PressT(host);
        AssertView(host, on: false);
        Assert.False(ThermalButton.Interactable);

        host.StepSeconds(0.3f);
        Assert.True(ThermalButton.Interactable);
        // The gauge stays empty when the button opens again; the next press is what fills it.
        Assert.InRange(Gauge, 0f, 0.02f);
        PressT(host);
        AssertView(host, on: true);
        Assert.InRange(Gauge, 0.98f, 1f);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(8f)]
    public void ASceneValueOtherThanFiveSetsBothThePeriodAndTheCoolDown(float seconds)
    {
        using var host = StartPlaying(dressed => dressed.FindOfType<LevelsHandler>().infraTime = seconds);
        PressT(host);
        // Read after PressT has already run two frames of the view, so the measured period comes
        // out slightly short. The margin of 0.1 seconds covers that.
        var start = Time.TimeSinceStart;
        Assert.True(host.StepUntil(() => !LevelsHandler.isInfrared, 2000));
        Assert.InRange(Time.TimeSinceStart - start, seconds - 0.1f, seconds + 0.1f);
        var ended = Time.TimeSinceStart;
        Assert.True(host.StepUntil(() => ThermalButton.Interactable, 2000));
        Assert.InRange(Time.TimeSinceStart - ended, seconds - 0.1f, seconds + 0.1f);
    }

    [Fact]
    public void AnAnimalMadeWhileTheViewIsOnTurnsThermalOnItsFirstFrame()
    {
        using var host = StartPlaying();
        PressT(host);
        var levels = GameplayHost.Parts.Levels;
        // With an array of length one, index 0 is sure to hold the animal made here and not one
        // spawned at the start of play.
        levels.Animals = new GameObject[1];
        levels.EnemyGenerator(0);
        var body = levels.Animals[0].Transform.GetChild(0).GameObject.GetComponent<SkinnedRenderer>()!;
        // The new body still wears its standard material, which shows that the change comes from
        // the frame that follows and not from the generator.
        Assert.NotEqual(ShadingKind.Heat, body.SharedMaterial!.Shading);
        host.Step(1);
        Assert.Equal(ShadingKind.Heat, body.SharedMaterial!.Shading);
    }

    /// <summary>
    /// Animals switch back during the last moments of a period, once infraTime is below
    /// SwitchBackTime. One long frame can jump over that stretch, and then they stay thermal until
    /// a later period passes through it.
    /// </summary>
    [Fact]
    public void APeriodEndingInOneLongFrameLeavesTheAnimalsThermalUntilTheNextPeriodEnds()
    {
        using var host = StartPlaying();
        PressT(host);
        var levels = GameplayHost.Parts.Levels;
        Assert.True(host.StepUntil(() => levels.infraTime < 0.25f, 400));
        Assert.True(levels.infraTime >= InfraredHandler.SwitchBackTime);
        // From 0.24, say, a frame of 0.3 seconds takes the time past zero in one go, so no frame
        // falls between SwitchBackTime and the end.
        host.Step(1, 0.3f);
        AssertView(host, on: false);
        Assert.True(AllThermal());

        // Longer than the five second cool-down, so the next press is accepted.
        host.StepSeconds(5.2f);
        Assert.True(AllThermal());
        PressT(host);
        AssertView(host, on: true);
        host.StepSeconds(4f);
        Assert.True(AllThermal());
        Assert.True(host.StepUntil(AllStandard, 120));
        // The animals are back to standard while the view itself is still running, because they
        // switch shortly before the period ends.
        Assert.True(LevelsHandler.isInfrared);
    }

    [Fact]
    public void TheThermalCameraZoomsWithTheSight()
    {
        using var host = StartPlaying();
        PressT(host);
        var view = GameObject.Find(GameplayRig.ViewCameraName)!.GetComponent<Camera>()!;
        host.Input.ClickButton(MouseButton.Right);
        host.Step(3);
        host.Input.Scroll(1f);
        host.Step(30);
        Assert.True(view.FieldOfView < GameplayRig.ViewFieldOfView);
        // The thermal camera draws the animals over the view, so the two angles must be equal for
        // the pictures to line up.
        Assert.Equal(view.FieldOfView, ThermalCamera.FieldOfView);
    }

    /// <summary>
    /// The flag is static and would outlive the scene, so it has to be cleared when a level is
    /// left.
    /// </summary>
    [Fact]
    public void LeavingALevelWhileTheViewIsOnStartsTheNextOneWithoutIt()
    {
        using var host = StartPlaying();
        PressT(host);
        host.Input.Tap(Key.Escape);
        host.Step(3);
        // Taken before the click, so the wait below ends on the switch that the click causes.
        var switches = host.Engine.SceneSwitchCount;
        host.Click(GameplayHost.Parts.Hud.PauseRestart);
        Assert.True(host.StepUntil(() => host.Engine.SceneSwitchCount > switches, 600));
        Assert.False(LevelsHandler.isInfrared);
        Assert.True(host.StepUntil(() => GameplayHost.Parts.Hud.ObjectiveOk.GameObject.ActiveInHierarchy, 60));
        GameplayHost.ConfirmObjective(host);
        host.Step(3);
        AssertView(host, on: false);
        Assert.True(AllStandard());
    }

    [Fact]
    public void EveryCreatureTheLevelCanMakeChangesLookIncludingItsAttackers()
    {
        // Dinosaur level 29 has attackers, whose aggressive counterparts are templates of their own.
        using var host = GameplayHost.Start(set: 1, level: 29);
        var creatures = host.Engine.SceneObjects.Where(o => o.GetComponent<AnimalHealth>() != null).ToArray();
        // Makes sure attackers are among the creatures found; otherwise the last check could pass
        // on the ordinary animals alone.
        Assert.Contains(creatures, c => c.Name.EndsWith("_Aggressive", StringComparison.Ordinal));
        Assert.All(creatures, c => Assert.NotNull(c.GetComponent<InfraredHandler>()));
    }

    [Fact]
    public void ABulletCameraShotDuringTheViewGivesTheAnimalsBackToThePlayersView()
    {
        using var range = ShotScene.Start(targets: 1, build: () => ShotScene.Animal(30f, "Head"));
        var view = range.Rig.ViewCamera;
        var thermal = GameObject.Find(Gun.AnimalCameraName)!.GetComponent<Camera>()!;
        // Switched on by hand, without the key. The view camera drops the animal layer on the
        // following step, and after the shot it likewise takes the layer back one step later.
        thermal.Enabled = true;
        range.Host.Step();
        Assert.False(view.SeesLayer(GameplayRig.AnimalLayer));
        range.Gun.Shoot();
        Assert.False(thermal.Enabled);
        range.Host.Step();
        Assert.True(view.SeesLayer(GameplayRig.AnimalLayer));
    }
}
