namespace PrimalScope.Game;

/// <summary>A sound that loops on its own object in a mixer group, playing whenever the object is active.</summary>
internal static class LoopingSound
{
    /// <summary>Music heard in the menus, at this share of the music group's volume.</summary>
    public const float MenuMusicVolume = 0.55f;

    /// <summary>The hunt's music, kept low under the wind and the shots.</summary>
    public const float HuntMusicVolume = 0.35f;

    public static GameObject Make(string name, AudioClip clip, AudioGroup group, float volume = 1f, bool active = true)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Group = group;
        source.Volume = volume;
        source.Loop = true;
        source.PlayOnAwake = true;
        go.SetActive(active);
        return go;
    }
}
