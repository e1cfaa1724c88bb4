using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// The player's settings, kept in the preference store and applied as they change. A stored value of the wrong type
/// or out of range reads as the default, with a line in the log when the game starts.
/// </summary>
public static partial class PlayerSettings
{
    public const int Full = 0, Short = 1, Off = 2;

    /// <summary>A short ride runs the slow motion this many times faster, which makes it about a quarter as long (a few waits keep a frame at least).</summary>
    public const float ShortRideSpeedUp = 5f;

    public static readonly Setting LookSensitivity = new(SavedKeys.LookSensitivity, 10, 400, 100);
    public static readonly Setting SightSensitivity = new(SavedKeys.SightSensitivity, 10, 400, 100);
    public static readonly Setting SightZoomScaling = new(SavedKeys.SightZoomScaling, 0, 1, 1);
    public static readonly Setting InvertLook = new(SavedKeys.InvertLook, 0, 1, 0);
    public static readonly Setting FieldOfView = new(SavedKeys.FieldOfView, 60, 100, (int)GameplayRig.ViewFieldOfView);
    public static readonly Setting MasterVolume = new(SavedKeys.MasterVolume, 0, 100, 100);
    public static readonly Setting MusicVolume = new(SavedKeys.MusicVolume, 0, 100, 100);
    public static readonly Setting EffectsVolume = new(SavedKeys.EffectsVolume, 0, 100, 100);
    public static readonly Setting AmbienceVolume = new(SavedKeys.AmbienceVolume, 0, 100, 100);
    public static readonly Setting FullScreen = new(SavedKeys.FullScreen, 0, 1, 0);
    public static readonly Setting WindowSize = new(SavedKeys.WindowSize, 0, 3, 0);
    public static readonly Setting VerticalSync = new(SavedKeys.VerticalSync, 0, 1, 0);
    public static readonly Setting FrameRateCap = new(SavedKeys.FrameRateCap, 0, 3, 1);
    public static readonly Setting LowestResolution = new(SavedKeys.LowestResolution, 0, 3, 3);
    public static readonly Setting BulletCamera = new(SavedKeys.BulletCamera, Full, Off, Full);
    public static readonly Setting BulletDrop = new(SavedKeys.BulletDrop, 0, 1, 0);

    /// <summary>Window sizes offered, in pixels.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    /// <summary>Frame-rate caps offered; -1 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameRateCaps = [30, QualitySettingsAdjuster.FrameRateCap, 120, -1];

    /// <summary>Shares of the device's resolution the quality adjuster may drop to, one per step.</summary>
    public static readonly IReadOnlyList<int> ResolutionFloors = [90, 80, 70, 60];

    public static readonly IReadOnlyList<Setting> All =
    [
        LookSensitivity, SightSensitivity, SightZoomScaling, InvertLook, FieldOfView, MasterVolume, MusicVolume,
        EffectsVolume, AmbienceVolume, FullScreen, WindowSize, VerticalSync, FrameRateCap, LowestResolution, BulletCamera,
        BulletDrop,
    ];

    /// <summary>Raised after a setting or a key binding changed.</summary>
    public static event Action? Changed;

    public static int Get(Setting setting) =>
        Prefs.TryGetInt(setting.Key, out var stored) && setting.Allows(stored) ? stored : setting.Default;

    public static bool IsOn(Setting setting) => Get(setting) != 0;

    /// <summary>Saves <paramref name="value"/> (kept within the setting's range) and applies it at once.</summary>
    public static void Set(Setting setting, int value)
    {
        Prefs.SetInt(setting.Key, Math.Clamp(value, setting.Min, setting.Max));
        Changed?.Invoke();
    }

    public static bool WasChosen(Setting setting) => Prefs.HasKey(setting.Key);

    /// <summary>One log line for each stored setting or binding that cannot be used, when a host starts.</summary>
    private static void LogBadValues()
    {
        foreach (var setting in All) LogIfBad(setting.Key, setting.Default, setting.Allows);
        for (var action = 0; action < ActionCount; action++)
            LogIfBad(SavedKeys.KeyBindings[action], (int)DefaultKeys[action], code => Bindable((Key)code));
    }

    private static void LogIfBad(string key, int fallback, Func<int, bool> allows)
    {
        if (!Prefs.HasKey(key) || (Prefs.TryGetInt(key, out var stored) && allows(stored))) return;
        var shown = Prefs.TryGetInt(key, out stored) ? stored.ToString(CultureInfo.InvariantCulture) : "a value of another type";
        DebugLog.LogWarning($"Settings: stored {key} ({shown}) is not allowed; using {fallback.ToString(CultureInfo.InvariantCulture)}");
    }
}
