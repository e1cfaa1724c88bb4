/*
 * Builds small scenes of staged animals in a headless host and checks how their components behave
 * over time and at scene start. Stage stores the menu's choice in two statics, then loads a single
 * scene whose build action hands its components back through captured locals. Those locals are
 * null until Stage returns, so tests read them afterwards. Time passes through StepSeconds, and
 * the checks sit just before and just after a moment when something should change.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game.Tests;

public sealed class StagedAnimalsTests
{
    /// <summary>A host with one scene; <paramref name="level"/> and <paramref name="set"/> are the menu's choice.</summary>
    private static HeadlessHost Stage(Action build, int level = 0, int set = 1)
    {
        var host = new HeadlessHost(new HeadlessOptions { Scenes = [new SceneDefinition("stage", build)] });
        // Both statics must be set before LoadScene, because the components read them while the
        // scene starts. Set later, the level and animal set would come too late for the checks
        // made right after loading.
        Global_Scripts.CurrLevelIndex = level;
        MM_Script.CheckAnimal = set;
        host.LoadScene("stage");
        return host;
    }

    [Fact]
    public void ClipsOfTwoAndFourSecondsCycleOneTwoOne()
    {
        AnimationCrossFade? cycle = null;
        using var host = Stage(() =>
        {
            var go = new GameObject("Staged");
            go.AddComponent<Animation>();
            cycle = go.AddComponent<AnimationCrossFade>();
            cycle.clips = [new AnimationClip("Walk", 2f), new AnimationClip("Roar", 4f)];
            cycle.crossFade = true;
        });
        var anim = cycle!.anim!;
        (float At, int Clip)[] expected = [(0.9f, 0), (1.1f, 1), (2.9f, 1), (3.1f, 0), (3.9f, 0), (4.1f, 1)];
        // The clock starts at two frames instead of zero, so the first step covers 0.9 s less
        // those frames. Later steps cover the difference between samples, such as 1.1 - 0.9 = 0.2
        // s.
        var elapsed = 2 * HeadlessHost.DefaultFrameTime;
        foreach (var (at, clip) in expected)
        {
            host.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.Equal(clip, cycle.currentAnimation);
            Assert.True(anim.IsPlaying(cycle.clipNames[clip]));
        }
        cycle.Enabled = false;
        host.StepSeconds(3f);
        Assert.Equal(1, cycle.currentAnimation);
    }

    [Fact]
    public void TwoFireEventsHalfASecondApartResumeThePathOneSecondAfterTheFirst()
    {
        playevents_dino? events = null;
        using var host = Stage(() =>
        {
            var a = new GameObject("A").Transform;
            var b = new GameObject("B").Transform;
            // The path does not loop, so B must be far enough away that the animal is still
            // walking at the last IsMoving check.
            b.Position = new Vector3(0f, 0f, 50f);
            var animal = new GameObject("Staged");
            var path = animal.AddComponent<WaypointPathMover>();
            path.Waypoints = [a, b];
            path.Loop = false;
            events = animal.AddComponent<playevents_dino>();
            events.sp = path;
            events.particle_fire = new GameObject("Fire");
            events.particle_fire.SetActive(false);
        });
        var mover = events!.sp!;
        events.dinogr();
        Assert.True(events.particle_fire!.ActiveSelf);
        host.StepSeconds(0.5f);
        // The second event comes at 0.5 s, while the animal is still held. The path is at rest at
        // 0.95 s and moving at 1.05 s, so the hold is counted from the first event and not
        // extended by this one.
        events.dinogr();
        host.StepSeconds(0.45f);
        Assert.False(mover.IsMoving);
        host.StepSeconds(0.1f);
        Assert.True(mover.IsMoving);
        // This reaches 1.65 s, beyond 1.5 s, where a hold counted from the second event would have
        // ended. The path must be undisturbed by it.
        host.StepSeconds(0.6f);
        Assert.True(mover.IsMoving);
        events.dinogr1();
        Assert.False(events.particle_fire.ActiveSelf);
    }

    [Theory]
    [InlineData(2, "Animals_3")]
    [InlineData(1, "Dinosaurs_3")]
    public void TheOpeningStagesTheLevelsOwnAnimalsAndHandsOverToThePlayer(int set, string shown)
    {
        StatementAnimals? stage = null;
        using var host = Stage(() =>
        {
            stage = new GameObject("Stage").AddComponent<StatementAnimals>();
            stage.Animals = Hidden("Animals");
            stage.Dinosaurs = Hidden("Dinosaurs");
            stage.Camera1 = new GameObject("StagingCamera");
            stage.Anm = new GameObject("StagedAnimals");
            stage.player = new GameObject("Player");
            stage.player.SetActive(false);
        }, level: 3, set: set);
        // Both arrays are joined, so the single expected name also proves that the other nine
        // animals stay hidden. Level 3 picks index 3, and the set picks the array: 2 for Animals,
        // 1 for Dinosaurs.
        var active = stage!.Animals.Concat(stage.Dinosaurs).Where(a => a!.ActiveSelf).Select(a => a!.Name);
        Assert.Equal([shown], active);
        stage.MissionStart();
        Assert.True(stage.player!.ActiveSelf);
        Assert.False(stage.Camera1!.ActiveSelf);
        Assert.False(stage.Anm!.ActiveSelf);
    }

    private static GameObject?[] Hidden(string name)
    {
        // With five entries, level indexes 0 to 4 have an animal. All start inactive, so an active
        // one must have been switched on by the stage.
        var list = new GameObject?[5];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = new GameObject($"{name}_{i}");
            list[i]!.SetActive(false);
        }
        return list;
    }

    [Fact]
    public void TheMarkerPlacesThePlayerAndTheStagedAnimalStepsForward()
    {
        position_script? placing = null;
        GameObject? staged = null;
        using var host = Stage(() =>
        {
            placing = new GameObject("Positions").AddComponent<position_script>();
            placing.Main_Player = new GameObject("Player");
            // The player's 30 degrees differ from the marker's 90, so a yaw that is still 30
            // afterwards shows that the marker gives its position but not its rotation.
            placing.Main_Player.Transform.Rotation = QuaternionMath.Euler(0f, 30f, 0f);
            var body = placing.Main_Player.AddComponent<CharacterController>();
            body.Enabled = false;
            placing.playerscript = body;
            placing.Change_Position = [new GameObject("M0"), new GameObject("M1")];
            // Level 1 selects this second marker. M0 is left at the origin, so choosing the wrong
            // index would fail the position check.
            placing.Change_Position[1]!.Transform.Position = new Vector3(4f, 2f, 9f);
            placing.Change_Position[1]!.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
            staged = new GameObject("Dino");
            // A yaw of 90 degrees turns forward to +X, so a step of 5 units from the origin ends
            // at (5, 0, 0).
            staged.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
            staged.AddComponent<DinosaurTransform>();
        }, level: 1);
        Assert.Equal(new Vector3(4f, 2f, 9f), placing!.Main_Player!.Transform.Position);
        Assert.InRange(placing.Main_Player.Transform.EulerAngles.Y, 29.9f, 30.1f);
        Assert.True(placing.playerscript!.Enabled);
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), staged!.Transform.Position) < 1e-3f);
    }
}
