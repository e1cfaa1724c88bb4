namespace PrimalScope.Engine;

/// <summary>
/// Plays clips from an object: a main clip (<see cref="Play"/>, looping or not) and any number of one-shots.
/// The playing state is kept by the engine in real time: a clip plays for its length divided by |pitch|
/// (forever when looping), whatever the time scale. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private bool _warnedMissingClip;
    private bool _warnedInactive;

    /// <summary>The voice of the main clip (-1: none), how many voices play, and whether <see cref="Pause"/> holds them.</summary>
    internal int MainVoice = -1;
    internal int VoiceCount;
    internal bool PausedBySelf;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(float.IsNaN(value) ? 1f : value);
    }

    /// <summary>Playback rate, -3 to 3; 2 plays an octave up in half the time. 0 holds the sound where it is.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Mathf.Clamp(float.IsNaN(value) ? 1f : value, -3f, 3f);
    }

    /// <summary>Starts the clip over when it ends, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>The mixer group whose volume (<see cref="AudioListener.SetGroupVolume"/>) this source follows.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Plays <see cref="Clip"/> whenever the source is enabled on an active object.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keeps playing while <see cref="AudioListener.Pause"/> is set (menu clicks, for instance).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Plays at its own volume whatever <see cref="AudioListener.Volume"/> says.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>0: plain 2D sound; 1: fully 3D, panned and faded by this object's position relative to the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
    }

    /// <summary>World units within which a 3D source plays at full volume.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? Math.Max(value, 0.01f) : 1f;
    }

    /// <summary>World units beyond which a 3D source fades no further.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? value : 500f;
    }

    /// <summary>The distance range as used: the maximum is never below the minimum.</summary>
    internal float EffectiveMaxDistance => Math.Max(_maxDistance, _minDistance);

    /// <summary>True while the main clip or a one-shot plays and neither this source nor the listener pauses it.</summary>
    public bool IsPlaying => VoiceCount > 0 && !IsHeld;

    /// <summary>Seconds into the main clip (0 when it does not play).</summary>
    public float Time => GameObject.Engine.Audio.TimeOf(this);

    internal bool IsHeld => PausedBySelf || !IgnoreListenerPause && GameObject.Engine.Audio.Paused;

    /// <summary>Plays <see cref="Clip"/> from the start (again, if it was playing), ending any pause of this source.</summary>
    public void Play()
    {
        if (!CanPlay(Clip)) return;
        PausedBySelf = false;
        GameObject.Engine.Audio.PlayMain(this, Clip!);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at <paramref name="volumeScale"/> times the source volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip)) return;
        GameObject.Engine.Audio.PlayOneShot(this, clip!, Mathf.Clamp01(float.IsNaN(volumeScale) ? 1f : volumeScale));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        PausedBySelf = false;
        if (VoiceCount > 0) GameObject.Engine.Audio.StopAll(this);
    }

    /// <summary>Holds the main clip and the one-shots where they are until <see cref="UnPause"/> or <see cref="Play"/>.</summary>
    public void Pause() => PausedBySelf = VoiceCount > 0;

    /// <summary>Goes on from where <see cref="Pause"/> stopped.</summary>
    public void UnPause() => PausedBySelf = false;

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnCloned(CloneMap map)
    {
        MainVoice = -1;
        VoiceCount = 0;
        PausedBySelf = false;
        _warnedMissingClip = false;
        _warnedInactive = false;
    }

    private bool CanPlay(AudioClip? clip)
    {
        var log = GameObject.Engine.Log;
        if (clip is null)
        {
            if (!_warnedMissingClip) log.Warning($"Audio source on '{Name}' has no clip to play");
            _warnedMissingClip = true;
            return false;
        }
        if (!IsActiveAndEnabled)
        {
            if (!_warnedInactive) log.Warning($"Audio source on '{Name}' cannot play while it is disabled or inactive");
            _warnedInactive = true;
            return false;
        }
        return true;
    }
}
