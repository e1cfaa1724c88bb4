/*
 * Smoke test that plays one level in each of environments 0, 1 and 2 for two seconds, then checks
 * the scene, its tagged objects and, last, the log, so that it covers the whole run.
 */
namespace PrimalScope.Game.Tests;

public sealed class GameplaySceneTests
{
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(2, 1, 7)]
    [InlineData(2, 2, 119)]
    public void LevelLoadsAndRunsWithoutComplaint(int set, int environment, int level)
    {
        using var host = GameplayHost.Start(set: set, environment: environment, level: level);
        GameplayHost.ConfirmObjective(host);
        host.StepSeconds(2f);
        Assert.Equal(GameplayScene.Name, host.ActiveScene.Name);
        Assert.NotNull(GameObject.FindWithTag("GameController"));
        Assert.NotNull(GameObject.FindWithTag("Player"));
        Assert.True(Global_Scripts.GameStarted);
        GameplayHost.AssertCleanLog(host);
    }
}
