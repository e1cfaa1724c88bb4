/*
 * Plays the mission scene through MissionHost and checks its opening, defeat, pause and success.
 * The tests act as a player would, with button clicks, the Escape key and a moving ranger, and
 * step frames before looking at the outcome. Clicks that load a scene are followed by StepUntil,
 * because the new scene is not there at once. Global_Scripts.CurrLevelIndex carries the chosen
 * mission across a load, while Prefs holds the saved progress, which a defeat or a replay must
 * leave alone.
 */
namespace PrimalScope.Game.Tests;

public sealed class MissionSceneTests
{
    [Fact]
    public void TheOpeningIsStagedUntilStartHandsOverToTheRanger()
    {
        using var play = MissionHost.Start(0);
        var staging = play.Scene.FindOfType<StatementAnimals>();
        var view = play.Ranger.Transform.Find(GameplayRig.ViewCameraName)!.GetComponent<Camera>()!;
        Assert.True(staging.Camera1!.ActiveSelf);
        // With a far plane under one metre the ranger's camera shows next to nothing while the
        // staging camera runs; Start sets it to 1000.
        Assert.True(view.FarClipPlane < 1f);
        Assert.True(staging.Dinosaurs[0]!.ActiveSelf);
        Assert.False(play.Objectives.IsStarted);
        Assert.True(play.Scene.Find("PoachersCamp").ActiveSelf);
        // The rig's children are addressed by position: 0 carries the body renderer, and 2 is
        // switched off for the ranger in play. Reordering them in the scene breaks this.
        Assert.False(play.Ranger.Transform.GetChild(0).GetComponent<SkinnedRenderer>()!.Enabled);
        Assert.False(play.Ranger.Transform.GetChild(2).GameObject.ActiveSelf);

        play.PressStart();
        play.Host.Step();
        Assert.False(staging.Camera1.ActiveSelf);
        Assert.False(staging.Anm!.ActiveSelf);
        Assert.Equal(1000f, view.FarClipPlane);
        Assert.True(Global_Scripts.GameStarted);
        Assert.Equal("0/2", play.Objectives.killedEnemies!.Value);
        // Two dogs at 80 seconds each give 160; the tolerance covers the frame that has already
        // run.
        Assert.Equal(160f, Timer.timemanager!.time, 0.5f);
        // The guard dogs bite, so the ranger's health is on screen.
        Assert.True(play.Scene.Find("HealthBar").ActiveSelf);
    }

    [Fact]
    public void TheCountdownRunningOutFailsTheMissionWithoutProgress()
    {
        using var play = MissionHost.Start(3);
        play.PressStart();
        // Cuts the countdown short, so one second of play runs it out.
        Timer.timemanager!.time = 0.5f;
        play.Host.StepSeconds(1f);
        Assert.True(play.Failed);
        Assert.Equal(0, Prefs.GetInt(SavedKeys.CurrentMission));
        play.Host.Click(play.Scene.Find<Button>("FailedPanel/Restart"));
        // The counter at 0/0 shows a new scene whose objectives have not begun, as the old one
        // would still show its own enemies.
        Assert.True(play.Host.StepUntil(() => play.Scene.FindOfType<MissionFlow>() is { } f && f != null && !play.Failed && play.Objectives.killedEnemies?.Value == "0/0", maxFrames: 600));
        Assert.Equal(3, Global_Scripts.CurrLevelIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(10)]
    public void DogsBiteARangerWhoStandsStillToDeathAndRestartPlaysTheMissionAfresh(int mission)
    {
        using var play = MissionHost.Start(mission);
        play.PressStart();
        play.Host.Step();
        // Within the dogs' chase radius, then not a step more.
        play.StandNear(play.Scene.FindAllOfType<PrisonDogcontroller>()[0].Transform.Position, 15f);
        var ranger = play.Ranger.GetComponent<DamageCharacter>()!;
        Assert.True(play.Host.StepUntil(() => ranger.currentHealth < ranger.TotalHealth, maxFrames: 60 * 20), $"mission {mission}: no dog bit the ranger");
        // A step back too short for the dogs to set off again: they stand further off and still bite.
        var dog = play.Scene.FindAllOfType<PrisonDogcontroller>()[0].Transform.Position;
        var from = play.Ranger.Transform.Position;
        // StandNear measures along the ground, so the present distance is taken without height
        // too. Adding nine tenths of ReplanDistance moves the ranger straight back by just that
        // much.
        play.StandNear(dog, Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(dog.X, dog.Z)) + NavMeshAgent.ReplanDistance * 0.9f);
        Assert.True(play.Host.StepUntil(() => play.Failed, maxFrames: 60 * 90), $"mission {mission}: the ranger still has {ranger.currentHealth} health");
        // The countdown can fail a mission as well; health at zero shows that the bites did it.
        Assert.True(ranger.currentHealth <= 0f);
        Assert.Equal(0, Prefs.GetInt(SavedKeys.CurrentMission));
        play.Host.Click(play.Scene.Find<Button>("FailedPanel/Restart"));
        Assert.True(play.Host.StepUntil(() => play.Scene.FindOfType<MissionFlow>() is { } flow && flow != null && !play.Failed && !play.Objectives.IsStarted, maxFrames: 600));
        Assert.Equal(mission, Global_Scripts.CurrLevelIndex);
        Assert.True(play.Scene.Find("MissionPanel").ActiveSelf);
    }

    [Fact]
    public void ARangerBroughtToTheCagesFacesThemWhateverWayItLookedBefore()
    {
        using var play = MissionHost.Start(2);
        play.PressStart();
        play.Host.Step(2);
        // Plays on until the cages are the current objective, however many objectives come before
        // them.
        while (play.Objectives.Current?.type != ObjectiveTypes.Rescue)
        {
            Assert.True(play.Host.StepUntil(() => !play.Objectives.IsFading, maxFrames: 300));
            // Looking back the way it came as the checkpoint is reached.
            if (play.Objectives.Current?.type == ObjectiveTypes.Secure) play.Ranger.Transform.Rotation = QuaternionMath.Euler(0f, play.Ranger.Transform.EulerAngles.Y + 180f, 0f);
            Assert.True(play.PlayObjective());
        }
        // PlayObjective returns as soon as the progress changes, with the fade still running, so
        // the ranger's direction is measured only after it.
        Assert.True(play.Host.StepUntil(() => !play.Objectives.IsFading, maxFrames: 300));
        var ranger = play.Ranger.Transform;
        foreach (var entry in play.Objectives.Current!.AsociatedObjects)
        {
            var to = entry.AObject!.Transform.Position - ranger.Position;
            var bearing = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
            // The bearing is measured from Z towards X, to match the Y angle. DeltaAngle takes the
            // short way round: 350 and 10 degrees differ by 20, not 340.
            Assert.InRange(MathF.Abs(Mathf.DeltaAngle(ranger.EulerAngles.Y, bearing)), 0f, 35f);
        }
    }

    [Fact]
    public void LosingTheWindowPausesTheMissionAndHomeLeavesTheMenuAnswering()
    {
        using var play = MissionHost.Start(0);
        play.PressStart();
        play.Host.Step(2);
        var dogs = play.Scene.FindAllOfType<PrisonDogcontroller>();
        play.Host.Engine.Display.WindowFocused = false;
        play.Host.Step(2);
        Assert.True(play.Screen.pausedPanel!.ActiveSelf);
        Assert.All(dogs, d => Assert.False(d.GameObject.ActiveSelf));
        // Read once the pause is in force. Getting the focus back does not resume play, so two
        // seconds later the time must be the same.
        var left = Timer.timemanager!.time;
        play.Host.Engine.Display.WindowFocused = true;
        play.Host.StepSeconds(2f);
        Assert.Equal(left, Timer.timemanager.time, 0.01f);

        // Read before the click, so the wait below cannot miss the switch to the menu.
        var switches = play.Host.Engine.SceneSwitchCount;
        play.Host.Click(play.Scene.Find<Button>("PausedPanel/Home"));
        Assert.True(play.Host.StepUntil(() => play.Host.Engine.SceneSwitchCount > switches, maxFrames: 600));
        play.Host.Step(2);
        Assert.False(play.Host.Engine.Input.CursorCaptured);
        var menu = new MenuParts(play.Scene);
        play.Host.Click(menu.Play);
        Assert.True(menu.Menu.EnvironmentSel!.ActiveInHierarchy);
    }

    [Fact]
    public void PausingHidesTheDogsOfTheObjectiveUntilPlayResumes()
    {
        using var play = MissionHost.Start(0);
        play.PressStart();
        play.Host.Step();
        // The list is taken before the pause and kept, so the same dogs are checked both hidden
        // and shown again.
        var dogs = play.Scene.FindAllOfType<PrisonDogcontroller>();
        Assert.Equal(2, dogs.Count);
        // Play holds the pointer, so the desktop pauses with its key.
        play.Host.Input.Tap(Key.Escape);
        play.Host.Step(2);
        Assert.True(play.Screen.pausedPanel!.ActiveSelf);
        Assert.All(dogs, d => Assert.False(d.GameObject.ActiveSelf));
        Assert.False(play.Scene.Find<Text>("ObjectiveLine").Enabled);
        play.Host.Click(play.Scene.Find<Button>("PausedPanel/Resume"));
        play.Host.Step();
        Assert.All(dogs, d => Assert.True(d.GameObject.ActiveSelf));
    }

    [Fact]
    public void NextOpensTheFollowingMissionAndAReplayedMissionKeepsTheProgress()
    {
        // The action runs before the scene loads, so the mission starts with progress 6 already
        // saved. Winning mission 0 must not pull that back to 1.
        using var play = MissionHost.Start(0, before: () => Prefs.SetInt(SavedKeys.CurrentMission, 6));
        Assert.True(play.PlayToTheEnd());
        Assert.Equal(6, Prefs.GetInt(SavedKeys.CurrentMission));
        play.Host.Click(play.Scene.Find<Button>("SuccessPanel/Next"));
        // Titles count from one, so index 1 reads MISSION 2.
        Assert.True(play.Host.StepUntil(() => play.Scene.FindOfType<MissionFlow>() is { } flow && !flow.Won && play.Scene.Find<Text>("MissionPanel/Title").Value == "MISSION 2", maxFrames: 300));
        Assert.Equal(1, Global_Scripts.CurrLevelIndex);
        play.Host.Step(2);
        // The success panel freezes the game; the next mission has to run at normal speed again.
        Assert.Equal(1f, Time.TimeScale);
    }
}
