namespace PrimalScope.Engine;

/// <summary>The global listener of the running engine: a pause for every source and a master volume.</summary>
public static class AudioListener
{
    /// <summary>Pauses every source except those with <see cref="AudioSource.IgnoreListenerPause"/>; they resume when cleared.</summary>
    public static bool Pause
    {
        get => GameEngine.Current.Audio.Paused;
        set => GameEngine.Current.Audio.Paused = value;
    }

    /// <summary>0 to 1; multiplies every source except those with <see cref="AudioSource.IgnoreListenerVolume"/>.</summary>
    public static float Volume
    {
        get => GameEngine.Current.Audio.Volume;
        set => GameEngine.Current.Audio.Volume = value;
    }

    /// <summary>0 to 1 for one mixer group, on top of <see cref="Volume"/>; sources that ignore the listener volume ignore it too.</summary>
    public static float GroupVolume(AudioGroup group) => GameEngine.Current.Audio.GroupVolume(group);

    /// <summary>Sets one mixer group's volume, 0 to 1 (NaN counts as 1).</summary>
    public static void SetGroupVolume(AudioGroup group, float volume) => GameEngine.Current.Audio.SetGroupVolume(group, volume);
}
