/*
 * Checks the missions panel: its progress label, its buttons and the way each one reaches the
 * mission scene. Start saves the number of missions reached and then loads the menu, so the panel
 * opens with that progress; OpenMissions clicks through to it. The tests then press a button and
 * follow the active scene, the saved mission and CurrLevelIndex. Saved progress counts from zero,
 * while the label counts from one.
 */
namespace PrimalScope.Game.Tests;

public sealed class MissionMenuTests
{
    /// <summary>The menu in a build list with stand-ins up to the mission scene at its build position 5.</summary>
    private static HeadlessHost Start(int reached)
    {
        // Builds its own host because MenuHost puts the mission scene at position 3, and here it
        // has to sit at 5.
        var host = new HeadlessHost(new HeadlessOptions
        {
            Scenes =
            [
                StartScene.Definition,
                MenuScene.Definition,
                new SceneDefinition("shop-stand-in", static () => { }),
                new SceneDefinition("gameplay-stand-in", static () => { }),
                new SceneDefinition("ads-stand-in", static () => { }),
                new SceneDefinition(MM_Script.MissionScene, static () => { }),
            ],
        });
        // Saved before the menu loads, so that the menu starts with this progress.
        Prefs.SetInt(SavedKeys.CurrentMission, reached);
        host.LoadScene(MenuScene.Name);
        return host;
    }

    private static Text Reached(HeadlessHost host) => host.Find<Text>("MissionsPanel/Box/Reached");

    private static void OpenMissions(HeadlessHost host)
    {
        host.Click(host.Find<Button>("MissionsBtn"));
        Assert.True(host.Find("MissionsPanel").ActiveInHierarchy);
    }

    /// <summary>
    /// Columns are the button, the saved mission, the seconds of waiting and the mission then
    /// played. Continue keeps mission 4 and waits 10 s; NewGame goes back to 0 and waits 15 s.
    /// </summary>
    [Theory]
    [InlineData("Continue", 4, 10f, 4)]
    [InlineData("NewGame", 4, 15f, 0)]
    public void ContinueAndNewGameWaitBehindTheLoadingScreenThenOpenTheMission(string button, int reached, float wait, int played)
    {
        using var host = Start(reached);
        OpenMissions(host);
        // A saved 4 reads as MISSION 5 OF 15.
        Assert.Equal($"MISSION {reached + 1} OF 15", Reached(host).Value);
        host.Click(host.Find<Button>($"MissionsPanel/Box/{button}"));
        Assert.True(host.Find("Loading").ActiveInHierarchy);
        // The saved mission is already right when the wait begins, not only once the scene opens.
        Assert.Equal(played, Prefs.GetInt(SavedKeys.CurrentMission));
        // Stops half a second short to prove the menu is still there, then allows 120 frames for
        // the switch.
        host.StepSeconds(wait - 0.5f);
        Assert.Equal(MenuScene.Name, host.ActiveScene.Name);
        Assert.True(host.StepUntil(() => host.ActiveScene.Name == MM_Script.MissionScene, maxFrames: 120));
        Assert.Equal(played, Global_Scripts.CurrLevelIndex);
    }

    [Fact]
    public void ResetStartsTheCampaignAgainAndTheLabelFollows()
    {
        // 15 is one past the last index, 14, so the label reports a finished campaign instead of a
        // mission number.
        using var host = Start(15);
        OpenMissions(host);
        Assert.Equal("ALL 15 MISSIONS DONE", Reached(host).Value);
        host.Click(host.Find<Button>("MissionsPanel/Box/Reset"));
        Assert.Equal(0, Prefs.GetInt(SavedKeys.CurrentMission));
        Assert.Equal(0, Global_Scripts.CurrLevelIndex);
        Assert.Equal("MISSION 1 OF 15", Reached(host).Value);
        host.Click(host.Find<Button>("MissionsPanel/Box/Back"));
        // Two frames give a requested scene change time to happen, so the name check shows that
        // Back only closes the panel.
        host.Step(2);
        Assert.Equal(MenuScene.Name, host.ActiveScene.Name);
        Assert.False(host.Find("MissionsPanel").ActiveInHierarchy);
    }

    [Fact]
    public void PlayNowAndTheLevelPanelsMissionButtonLeadToTheMissionScene()
    {
        // The block disposes the first host before the second starts, as both work through the
        // same static Prefs and Global_Scripts.
        using (var host = Start(2))
        {
            OpenMissions(host);
            host.Click(host.Find<Button>("MissionsPanel/Box/PlayNow"));
            host.Step(2);
            Assert.Equal(MM_Script.MissionScene, host.ActiveScene.Name);
        }

        using var levels = Start(2);
        MenuHost.OpenLevels(levels, 1);
        levels.Click(levels.Find<Button>("LevelSelection/Box/StartGame"));
        Assert.True(levels.Find("Loading").ActiveInHierarchy);
        // This button goes through the loading screen and so gets up to 700 frames, where PlayNow
        // arrives within two.
        Assert.True(levels.StepUntil(() => levels.ActiveScene.Name == MM_Script.MissionScene, maxFrames: 700));
        Assert.Equal(2, Global_Scripts.CurrLevelIndex);
    }
}
