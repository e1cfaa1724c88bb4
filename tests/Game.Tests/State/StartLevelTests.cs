/*
 * Checks that GameScenes.StartLevel moves the level choice into static fields and replaces
 * out-of-range values with defaults.
 */
namespace PrimalScope.Game.Tests;

public sealed class StartLevelTests
{
    /// <summary>
    /// In set 2, CheckEnv is the environment plus 4, so 2 gives 6. Level 120 and rifle 10 fall back
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 9, 2, 1, 1, 9, 2)]
    [InlineData(1, -1, 30, -3, 1, 1, 0, 0)]
    [InlineData(1, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(2, 2, 119, 9, 2, 6, 119, 9)]
    [InlineData(2, 1, 120, 10, 2, 5, 0, 0)]
    public void StartLevelPutsTheChoiceIntoTheStaticStateAndFallsBackOnBadValues(int set, int environment, int level, int rifle,
        int checkAnimal, int checkEnv, int levelIndex, int gun)
    {
        using var host = new HeadlessHost(new HeadlessOptions { Scenes = GameScenes.BuildList });
        GameScenes.StartLevel(set, environment, level, rifle);
        Assert.Equal((checkAnimal, checkEnv, levelIndex, gun), (MM_Script.CheckAnimal, MM_Script.CheckEnv, Global_Scripts.CurrLevelIndex, Guns_Selection.g_no));
    }
}
