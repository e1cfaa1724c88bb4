/*
 * Checks how saved progress opens level buttons and environment locks in the two level grids. Each
 * test saves a number in the callback given to MenuHost.Start, opens a grid and reads the result
 * from MissionSelection. Progress counts from zero and names the newest open level, so 9 opens ten
 * buttons and the one at index 9 pulses. Each set has its own saved key and its own locks.
 */
namespace PrimalScope.Game.Tests;

public sealed class LevelUnlockTests
{
    /// <summary>
    /// Snow opens at 10 and desert at 20. The grid ends at 30 buttons, so a saved 35 is written
    /// back as 29.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, true, true, 0)]
    [InlineData(9, 9, 10, true, true, 9)]
    [InlineData(10, 10, 11, false, true, 10)]
    [InlineData(19, 19, 20, false, true, 19)]
    [InlineData(20, 20, 21, false, false, 20)]
    [InlineData(35, 29, 30, false, false, 29)]
    public void FirstSetOpensButtonsAndEnvironmentsByProgress(int saved, int savedAfter, int open, bool snowLocked, bool desertLocked, int pulsing)
    {
        using var host = MenuHost.Start(() => Prefs.SetInt(SavedKeys.Unlocked, saved));
        MenuHost.OpenLevels(host, 1);
        var missions = MenuHost.Parts.Missions;
        AssertSet(missions.DinoLevels, open, pulsing);
        Assert.Equal(savedAfter, Prefs.GetInt(SavedKeys.Unlocked));
        // The field keeps the number as it was read, 35 in the last row, even though the saved
        // value has been cut to 29.
        Assert.Equal(saved, missions.UnlockedLevels);
        Assert.Equal(snowLocked, missions.snowLockbtn!.ActiveSelf);
        Assert.Equal(desertLocked, missions.MountainLockbtn!.ActiveSelf);
    }

    /// <summary>
    /// The same rules in steps of 40: snow opens at 40, desert at 80, and 125 is cut to 119, the
    /// last of 120 buttons.
    /// </summary>
    [Theory]
    [InlineData(39, 39, 40, true, true, 39)]
    [InlineData(40, 40, 41, false, true, 40)]
    [InlineData(79, 79, 80, false, true, 79)]
    [InlineData(80, 80, 81, false, false, 80)]
    [InlineData(125, 119, 120, false, false, 119)]
    public void SecondSetOpensButtonsAndEnvironmentsByProgress(int saved, int savedAfter, int open, bool snowLocked, bool desertLocked, int pulsing)
    {
        using var host = MenuHost.Start(() => Prefs.SetInt(SavedKeys.Unlocked2, saved));
        MenuHost.OpenLevels(host, 2);
        var missions = MenuHost.Parts.Missions;
        AssertSet(missions.SafariLevels, open, pulsing);
        Assert.Equal(savedAfter, Prefs.GetInt(SavedKeys.Unlocked2));
        Assert.Equal(snowLocked, missions.snowLockbtn2!.ActiveSelf);
        Assert.Equal(desertLocked, missions.MountainLockbtn2!.ActiveSelf);
        // The first set's locks answer to its own progress only.
        Assert.True(missions.snowLockbtn!.ActiveSelf);
    }

    [Fact]
    public void AnOpenedButtonWearsTheOpenFaceAndAGreenOutline()
    {
        using var host = MenuHost.Start(() => Prefs.SetInt(SavedKeys.Unlocked2, 2));
        MenuHost.OpenLevels(host, 2);
        var missions = MenuHost.Parts.Missions;
        // The first level is open even without progress, so its face serves as the model for an
        // open button.
        var openFace = missions.DinoLevels[0].Transform.GetChild(0).GetComponent<Image>()!.Sprite;
        var face = missions.SafariLevels[2].Transform.GetChild(0);
        Assert.Same(openFace, face.GetComponent<Image>()!.Sprite);
        Assert.Equal(MissionSelection.OpenOutline, face.GetChild(0).GetComponent<Outline>()!.EffectColor);
        Assert.NotSame(openFace, missions.SafariLevels[3].Transform.GetChild(0).GetComponent<Image>()!.Sprite);
    }

    private static void AssertSet(GameObject[] levels, int open, int pulsing)
    {
        for (var i = 0; i < levels.Length; i++)
        {
            Assert.Equal(i < open, MenuHost.Clickable(levels[i]));
            Assert.Equal(i == pulsing, MenuHost.Pulsing(levels[i]));
        }
    }
}
