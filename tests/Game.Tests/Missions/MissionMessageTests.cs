/*
 * Checks which message appears, when and for how long, by playing whole missions through
 * MissionHost. A test calls PlayTo once, which presses Start and finishes objectives, then Shows,
 * which waits for the panel and times it. Durations are counted in stepped frames at 60 to the
 * second, so they do not depend on how fast the test runs.
 */
using PrimalScope.Game.Content;

namespace PrimalScope.Game.Tests;

public sealed class MissionMessageTests
{
    private static Text Message(MissionHost play) => play.Objectives.lastcheckpointtext!;

    /// <summary>
    /// The text, its parent panel and the panel's image are checked apart, since a text can be
    /// enabled under a panel that is hidden.
    /// </summary>
    private static bool Drawn(MissionHost play) =>
        Message(play).Enabled && Message(play).Transform.Parent!.GameObject.ActiveInHierarchy && Message(play).Transform.Parent!.GetComponent<Image>()!.Enabled;

    /// <summary>Plays objectives until <paramref name="progress"/> is reached and the fade is over.</summary>
    private static void PlayTo(MissionHost play, int progress)
    {
        play.PressStart();
        play.Host.Step(2);
        // Progress counts finished objectives, so stopping at 3 leaves the one with index 3
        // current.
        while (play.Objectives.Progress < progress)
        {
            Assert.True(play.PlayObjective(), $"stopped at objective {play.Objectives.Progress}");
            Assert.True(play.Host.StepUntil(() => !play.Objectives.IsFading, maxFrames: 300));
        }
    }

    /// <summary>Waits until the message panel is drawn and returns how long it stays, in seconds.</summary>
    private static float Shows(MissionHost play, string text)
    {
        Assert.True(play.Host.StepUntil(() => Drawn(play), maxFrames: 60 * 5), $"'{text}' never showed");
        Assert.Equal(text, Message(play).Value);
        var frames = 0;
        // The cap of ten seconds ends the loop if the panel never goes; the caller's range check
        // then fails on the result.
        while (Drawn(play) && frames < 60 * 10)
        {
            Assert.Equal(text, Message(play).Value);
            play.Host.Step();
            frames++;
        }
        return frames / 60f;
    }

    [Fact]
    public void TheTankMissionsMessagesAreNotOverwrittenByTheObjectiveNote()
    {
        using var play = MissionHost.Start(1);
        PlayTo(play, 3);
        Assert.InRange(Shows(play, ObjectiveHandler.BarrelMessage), 4.5f, 5.5f);
        // The objective's own text stands on the objective line, apart from the message panel, so
        // neither replaces the other.
        Assert.Equal(MissionCampaign.Current.For(1).Steps[3].Text, play.Scene.Find<Text>("ObjectiveLine").Value);
        Assert.True(play.PlayObjective());
        Assert.True(play.Host.StepUntil(() => !play.Objectives.IsFading, maxFrames: 300));
        Assert.InRange(Shows(play, ObjectiveHandler.FinalCheckPointMessage), 4.5f, 5.5f);
    }

    [Fact]
    public void FreedPrisonersAreCongratulatedUntilTheSuccessPanelTakesTheScreen()
    {
        using var play = MissionHost.Start(2);
        PlayTo(play, 2);
        Assert.Equal(ObjectiveTypes.Rescue, play.Objectives.Current!.type);
        Assert.True(play.PlayObjective());
        Assert.InRange(Shows(play, ObjectiveHandler.PrisonersFreeMessage), 2.5f, 3.5f);
        Assert.True(play.Screen.successPanel!.ActiveSelf);
        // Frozen with the game, the message would stay up over the panel.
        play.Host.StepSeconds(10f);
        Assert.False(Drawn(play));
    }

    [Fact]
    public void AMessageDueDuringThePauseWaitsBehindThePanel()
    {
        using var play = MissionHost.Start(1);
        PlayTo(play, 3);
        play.Host.Input.Tap(Key.Escape);
        play.Host.Step(2);
        Assert.True(play.Screen.pausedPanel!.ActiveSelf);
        // The barrel message falls due about three seconds after the third objective, so four
        // paused seconds would be enough for it to appear.
        play.Host.StepSeconds(4f);
        Assert.False(Drawn(play));
        play.Host.Click(play.Scene.Find<Button>("PausedPanel/Resume"));
        // The text is already set while the panel is hidden; only the showing waits for play to
        // resume.
        Assert.Equal(ObjectiveHandler.BarrelMessage, Message(play).Value);
        Assert.True(play.Host.StepUntil(() => Drawn(play), maxFrames: 60 * 4));
    }
}
