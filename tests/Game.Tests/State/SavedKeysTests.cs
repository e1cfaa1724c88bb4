/*
 * Pins the names under which progress and settings are stored by comparing SavedKeys with
 * literals. The expected names do not come from SavedKeys, so a rename there fails here, and a new
 * key needs an entry in this list too. The other tests cover the methods that pick a key by rifle
 * or level set.
 */
namespace PrimalScope.Game.Tests;

public sealed class SavedKeysTests
{
    // Players' saves hold these exact names: renaming one would silently lose their progress.
    [Fact]
    public void TheTableHoldsEveryStoredNameExactlyOnce()
    {
        // The ranges count from zero: Stars1_0 to Stars1_29, then Stars2_0 to Stars2_119.
        string[] stored =
        [
            "Coins", "Gun1", "Gun2", "Gun3", "Gun4", "Gun5", "Unlocked", "Unlocked2", "CurrentMission", "Selection",
            "Pressed", "first", "ConsentValue", "GotOriginals", "OriginalResolutionWidth", "OriginalResolutionHeight",
            "ScreenResolutionWidth", "ScreenResolutionHeight", "ScreenResolutionCounter",
            "SetLookSensitivity", "SetSightSensitivity", "SetSightZoomScaling", "SetInvertLook", "SetFieldOfView",
            "SetMasterVolume", "SetMusicVolume", "SetEffectsVolume", "SetAmbienceVolume", "SetFullScreen", "SetWindowSize",
            "SetVerticalSync", "SetFrameRateCap", "SetLowestResolution", "SetBulletCamera", "SetBulletDrop",
            "KeyZoomCycle", "KeyReload", "KeyHoldBreath", "KeyForward", "KeyBack", "KeyLeft", "KeyRight", "KeyThermal", "KeyPause",
            "RecordHeadShots", "RecordHeartShots", "RecordCoins",
            .. Enumerable.Range(0, 30).Select(level => $"Stars1_{level}"),
            .. Enumerable.Range(0, 120).Select(level => $"Stars2_{level}"),
        ];
        Assert.Equal(stored, SavedKeys.All);
    }

    [Theory]
    [InlineData(1, "Gun1")]
    [InlineData(5, "Gun5")]
    public void BoughtRiflesHaveTheirOwnKey(int rifle, string key) => Assert.Equal(key, SavedKeys.Gun(rifle));

    /// <summary>
    /// These are the neighbours of the sold range 1 to 5, where the lookup throws instead of
    /// building a name such as Gun6.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void RiflesThatAreNeverSoldHaveNoKey(int rifle) => Assert.Throws<ArgumentOutOfRangeException>(() => SavedKeys.Gun(rifle));

    /// <summary>
    /// The first set's key carries no number, so it cannot be formed by appending the set.
    /// </summary>
    [Theory]
    [InlineData(1, "Unlocked")]
    [InlineData(2, "Unlocked2")]
    public void EachLevelSetKeepsItsProgressUnderItsOwnKey(int set, string key) => Assert.Equal(key, SavedKeys.UnlockedOf(set));
}
