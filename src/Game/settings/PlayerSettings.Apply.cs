namespace PrimalScope.Game;

public static partial class PlayerSettings
{
    /// <summary>A percentage setting as a factor (100 gives 1).</summary>
    public static float Scale(Setting setting) => Get(setting) / 100f;

    /// <summary>The frame-rate cap chosen; -1 for none.</summary>
    public static int FrameRateTarget => FrameRateCaps[Get(FrameRateCap)];

    /// <summary>The smallest share of the device's resolution the quality adjuster may use, 0 to 1.</summary>
    public static float ResolutionFloor => ResolutionFloors[Get(LowestResolution)] / 100f;

    /// <summary>Applies the saved settings for a new host and keeps applying them as they change.</summary>
    public static void ApplyAtStart()
    {
        LogBadValues();
        ApplyAudio();
        // The command line's window stays until the player picks one here.
        if (WasChosen(FullScreen)) Screen.FullScreen = IsOn(FullScreen);
        if (WasChosen(WindowSize)) ApplyWindowSize();
        Changed += ApplyAudio;
        Changed += ApplyFrameRate;
    }

    public static void ApplyWindowSize()
    {
        var (width, height) = WindowSizes[Get(WindowSize)];
        GameEngine.Current.Display.RequestWindowSize(width, height);
    }

    /// <summary>Vertical sync and the frame-rate cap; the quality adjuster calls it when it sets up a scene.</summary>
    public static void ApplyFrameRate()
    {
        QualitySettings.VSyncCount = IsOn(VerticalSync) ? 1 : 0;
        Application.TargetFrameRate = FrameRateTarget;
    }

    /// <summary>The volumes, with the music silenced while the menu's music switch says so.</summary>
    public static void ApplyAudio()
    {
        AudioListener.Volume = Scale(MasterVolume);
        AudioListener.SetGroupVolume(AudioGroup.Music, SettingPanel.ismusic ? 0f : Scale(MusicVolume));
        AudioListener.SetGroupVolume(AudioGroup.Effects, Scale(EffectsVolume));
        AudioListener.SetGroupVolume(AudioGroup.Ambience, Scale(AmbienceVolume));
    }
}
