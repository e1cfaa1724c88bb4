namespace PrimalScope.Game;

/// <summary>
/// Every key the game keeps in the preference store, in one table: each holds a 32-bit integer and an absent key
/// reads as 0. Code that reads or writes a saved value names its key from here, never by a literal.
/// </summary>
public static class SavedKeys
{
    /// <summary>Coins the player owns.</summary>
    public const string Coins = "Coins";

    /// <summary>Highest unlocked level index of the first (dinosaur) level set.</summary>
    public const string Unlocked = "Unlocked";

    /// <summary>Highest unlocked level index of the second (wild-animal) level set.</summary>
    public const string Unlocked2 = "Unlocked2";

    /// <summary>Level index the main menu puts into <see cref="Global_Scripts.CurrLevelIndex"/> when it wakes.</summary>
    public const string CurrentMission = "CurrentMission";

    /// <summary>Player rig of the mission levels: 0 the first rig, 1 the second, any other value neither.</summary>
    public const string Selection = "Selection";

    /// <summary>1 once thermal view has been switched on.</summary>
    public const string Pressed = "Pressed";

    /// <summary>1 once the start scene has handed over to the menu scene.</summary>
    public const string First = "first";

    /// <summary>The stored consent answer of the analytics service; the game never writes it.</summary>
    public const string ConsentValue = "ConsentValue";

    /// <summary>1 once the device's own resolution has been stored by the quality adjuster.</summary>
    public const string GotOriginals = "GotOriginals";

    public const string OriginalResolutionWidth = "OriginalResolutionWidth";
    public const string OriginalResolutionHeight = "OriginalResolutionHeight";

    /// <summary>Width of the reduced resolution the quality adjuster last applied.</summary>
    public const string ScreenResolutionWidth = "ScreenResolutionWidth";

    /// <summary>Height of the reduced resolution the quality adjuster last applied.</summary>
    public const string ScreenResolutionHeight = "ScreenResolutionHeight";

    /// <summary>The quality adjuster's reduction-step counter, restored by the next gameplay scene.</summary>
    public const string ScreenResolutionCounter = "ScreenResolutionCounter";

    /// <summary>The player's settings; ranges and defaults are in <see cref="PlayerSettings"/>.</summary>
    public const string LookSensitivity = "SetLookSensitivity", SightSensitivity = "SetSightSensitivity",
        SightZoomScaling = "SetSightZoomScaling", InvertLook = "SetInvertLook", FieldOfView = "SetFieldOfView",
        MasterVolume = "SetMasterVolume", MusicVolume = "SetMusicVolume", EffectsVolume = "SetEffectsVolume",
        AmbienceVolume = "SetAmbienceVolume", FullScreen = "SetFullScreen", WindowSize = "SetWindowSize",
        VerticalSync = "SetVerticalSync", FrameRateCap = "SetFrameRateCap", LowestResolution = "SetLowestResolution",
        BulletCamera = "SetBulletCamera", BulletDrop = "SetBulletDrop";

    /// <summary>The key bound to each gameplay action, by <see cref="GameAction"/> order.</summary>
    public static readonly IReadOnlyList<string> KeyBindings =
        ["KeyZoomCycle", "KeyReload", "KeyHoldBreath", "KeyForward", "KeyBack", "KeyLeft", "KeyRight", "KeyThermal", "KeyPause"];

    private static readonly string[] SettingKeys =
    [
        LookSensitivity, SightSensitivity, SightZoomScaling, InvertLook, FieldOfView, MasterVolume, MusicVolume,
        EffectsVolume, AmbienceVolume, FullScreen, WindowSize, VerticalSync, FrameRateCap, LowestResolution, BulletCamera,
        BulletDrop,
    ];

    /// <summary>Records over every level: head (and brain) kills, heart kills, coins earned in all.</summary>
    public const string RecordHeadShots = "RecordHeadShots", RecordHeartShots = "RecordHeartShots", RecordCoins = "RecordCoins";

    /// <summary>Levels in the first (dinosaur) and second (wild-animal) set.</summary>
    public const int DinoLevelCount = 30, SafariLevelCount = 120;

    public static int LevelCountOf(int levelSet) => levelSet == 1 ? DinoLevelCount : SafariLevelCount;

    /// <summary>Best stars (1 to 3) of a won level: "Stars1_0" is the first level of the first set.</summary>
    public static string StarsOf(int levelSet, int level) =>
        $"Stars{(levelSet == 1 ? 1 : 2).ToString(System.Globalization.CultureInfo.InvariantCulture)}_{level.ToString(System.Globalization.CultureInfo.InvariantCulture)}";

    /// <summary>Kills of a species over every level ("RecordKills_Deer"); one key per species the player has killed.</summary>
    public static string RecordKills(string species) => "RecordKills_" + species;

    /// <summary>Longest kill of a species in whole metres ("RecordDistance_Deer").</summary>
    public static string RecordDistance(string species) => "RecordDistance_" + species;

        /// <summary>The rifles bought with coins; the others need no key.</summary>
    public const int FirstBoughtRifle = 1, LastBoughtRifle = 5;

    private static readonly string[] GunKeys = ["Gun1", "Gun2", "Gun3", "Gun4", "Gun5"];

    /// <summary>Every key the game stores, but for the per-species records (<see cref="RecordKills"/>, <see cref="RecordDistance"/>).</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Coins, .. GunKeys, Unlocked, Unlocked2, CurrentMission, Selection, Pressed, First, ConsentValue,
        GotOriginals, OriginalResolutionWidth, OriginalResolutionHeight, ScreenResolutionWidth, ScreenResolutionHeight,
        ScreenResolutionCounter, .. SettingKeys, .. KeyBindings, RecordHeadShots, RecordHeartShots, RecordCoins,
        .. Enumerable.Range(0, DinoLevelCount).Select(level => StarsOf(1, level)),
        .. Enumerable.Range(0, SafariLevelCount).Select(level => StarsOf(2, level)),
    ];

    /// <summary>The key that holds 1 once rifle <paramref name="rifle"/> (1 to 5) is bought.</summary>
    public static string Gun(int rifle) => rifle is >= FirstBoughtRifle and <= LastBoughtRifle
        ? GunKeys[rifle - FirstBoughtRifle]
        : throw new ArgumentOutOfRangeException(nameof(rifle), rifle, "only rifles 1 to 5 are bought");

    /// <summary>The progress key of a level set: "Unlocked" for set 1, "Unlocked2" for any other.</summary>
    public static string UnlockedOf(int levelSet) => levelSet == 1 ? Unlocked : Unlocked2;
}
