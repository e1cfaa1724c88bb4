/*
 * Keeps playing voices in an array whose index is the number the device knows them by. Sources
 * start and stop voices through PlayMain, PlayOneShot and StopAll, which reach the device at once
 * through StartVoice and StopVoice; Update then carries each voice through the frame. Each
 * source's MainVoice and VoiceCount mirror the array, so they change only together with it in
 * those two helpers and PlayMain. Mix works out what the device hears, both at the start and on
 * every update.
 */
namespace PrimalScope.Engine;

/// <summary>
/// The sound model of the running engine: every playing voice, the listener's pause and volume, and the
/// listener object. At the end of each frame it advances the voices by the real frame time times |pitch|,
/// ends those past their clip's length, and hands the device each voice's volume, pitch and pan.
/// The device is <see cref="GameEngine.AudioBackend"/>; set it before the first scene starts.
/// </summary>
internal sealed class AudioSystem
{
    /// <summary>
    /// Numbers below _voiceEnd whose voice has stopped; they are reused before _voiceEnd grows.
    /// </summary>
    private readonly Stack<int> _freeVoices = new();
    private readonly HashSet<AudioClip> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioListenerComponent> _listeners = [];
    private Voice[] _voices = new Voice[32];
    /// <summary>
    /// One past the highest number handed out so far. It never shrinks, so loops up to it must skip
    /// slots that are not InUse.
    /// </summary>
    private int _voiceEnd;
    private float _volume = 1f;
    /// <summary>
    /// Indexed by the AudioGroup value, so a new group needs an entry here.
    /// </summary>
    private readonly float[] _groupVolumes = [1f, 1f, 1f];

    private struct Voice
    {
        public AudioSource Source;
        public AudioClip Clip;
        /// <summary>
        /// Unwrapped play time at pitch 1: a looping voice counts on past its clip's length.
        /// </summary>
        public double Elapsed;
        public float VolumeScale;
        public bool OneShot;
        /// <summary>
        /// The pause state the device was last told, so Update calls it only on a change.
        /// </summary>
        public bool Held;
        public bool InUse;
    }

    public bool Paused { get; set; }

    public float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(float.IsNaN(value) ? 1f : value);
    }

    public float GroupVolume(AudioGroup group) => _groupVolumes[(int)group];

    public void SetGroupVolume(AudioGroup group, float volume) => _groupVolumes[(int)group] = Mathf.Clamp01(float.IsNaN(volume) ? 1f : volume);

    /// <summary>The listener that 3D sources are heard from: the one enabled last, or null.</summary>
    public Transform? Listener => _listeners.Count > 0 ? _listeners[^1].Transform : null;

    /// <summary>Voices playing or paused.</summary>
    public int VoiceCount { get; private set; }

    private static IAudioBackend Backend => GameEngine.Current.AudioBackend;

    public void AddListener(AudioListenerComponent listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    /// <summary>
    /// The listener enabled before the removed one, if still listed, takes over.
    /// </summary>
    public void RemoveListener(AudioListenerComponent listener) => _listeners.Remove(listener);

    public void PlayMain(AudioSource source, AudioClip clip)
    {
        // Stopping first frees the number, which StartVoice then takes straight back.
        if (source.MainVoice >= 0) StopVoice(source.MainVoice);
        source.MainVoice = StartVoice(source, clip, 1f, oneShot: false);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => StartVoice(source, clip, volumeScale, oneShot: true);

    public void StopAll(AudioSource source)
    {
        for (var i = 0; i < _voiceEnd && source.VoiceCount > 0; i++)
            if (_voices[i].InUse && ReferenceEquals(_voices[i].Source, source)) StopVoice(i);
    }

    public float TimeOf(AudioSource source)
    {
        if (source.MainVoice < 0) return 0f;
        ref var v = ref _voices[source.MainVoice];
        var length = v.Clip.Length;
        // Wraps looping time: 5 s elapsed in a 2 s clip gives 1.
        return length > 0f ? (float)(v.Elapsed % length) : 0f;
    }

    /// <summary>Stops every voice of <paramref name="clip"/> and frees the device's copy.</summary>
    public void Release(AudioClip clip)
    {
        // Voices stop before the clip is released, because the backend expects no voice to be
        // using it.
        for (var i = 0; i < _voiceEnd; i++)
            if (_voices[i].InUse && ReferenceEquals(_voices[i].Clip, clip)) StopVoice(i);
        if (_uploaded.Remove(clip)) Backend.ReleaseClip(clip);
    }

    /// <summary>End of every frame, with the real (unscaled) frame time in seconds.</summary>
    public void Update(float realDelta)
    {
        var backend = Backend;
        var listener = Listener;
        for (var i = 0; i < _voiceEnd; i++)
        {
            ref var v = ref _voices[i];
            if (!v.InUse) continue;
            var source = v.Source;
            if (source.IsDestroyed)
            {
                StopVoice(i);
                continue;
            }
            var held = source.IsHeld;
            if (held != v.Held)
            {
                v.Held = held;
                if (held) backend.PauseVoice(i);
                else backend.ResumeVoice(i);
            }
            // A held voice skips the advance below, so it resumes where it stopped.
            if (held) continue;
            v.Elapsed += realDelta * MathF.Abs(source.Pitch);
            if (!IsLooping(ref v) && v.Elapsed >= v.Clip.Length)
            {
                StopVoice(i);
                continue;
            }
            backend.UpdateVoice(i, Mix(ref v, listener));
        }
    }

    private int StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot)
    {
        var backend = Backend;
        if (_uploaded.Add(clip)) backend.UploadClip(clip);
        var id = _freeVoices.Count > 0 ? _freeVoices.Pop() : _voiceEnd++;
        // Grow before taking the ref below, which would otherwise point into the old array.
        if (id == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
        ref var v = ref _voices[id];
        v = new Voice { Source = source, Clip = clip, VolumeScale = volumeScale, OneShot = oneShot, Held = source.IsHeld, InUse = true };
        source.VoiceCount++;
        VoiceCount++;
        backend.StartVoice(id, clip, Mix(ref v, Listener));
        // Needed here because Held already matches the source, so Update would see no change and
        // send no pause.
        if (v.Held) backend.PauseVoice(id);
        return id;
    }

    private void StopVoice(int id)
    {
        ref var v = ref _voices[id];
        var source = v.Source;
        source.VoiceCount--;
        if (source.MainVoice == id) source.MainVoice = -1;
        // A pause ends with the last voice, so the next one-shot does not start held.
        if (source.VoiceCount == 0) source.PausedBySelf = false;
        VoiceCount--;
        // Clears InUse and drops the references to source and clip.
        v = default;
        _freeVoices.Push(id);
        Backend.StopVoice(id);
    }

    private static bool IsLooping(ref Voice v) => !v.OneShot && v.Source.Loop;

    private VoiceMix Mix(ref Voice v, Transform? listener)
    {
        var s = v.Source;
        var volume = s.Volume * v.VolumeScale * (s.IgnoreListenerVolume ? 1f : _volume * _groupVolumes[(int)s.Group]);
        var pan = 0f;
        var blend = s.SpatialBlend;
        if (blend > 0f && listener is not null && !listener.IsDestroyed)
        {
            var position = s.Transform.Position;
            var gain = AudioSpatial.Attenuation(Vector3.Distance(position, listener.Position), s.MinDistance, s.EffectiveMaxDistance);
            // Blends between flat and distance volume: gain 0.25 at blend 0.5 gives a factor of
            // 0.625.
            volume *= 1f + (gain - 1f) * blend;
            pan = AudioSpatial.Pan(listener, position) * blend;
        }
        return new VoiceMix(volume, s.Pitch, pan, IsLooping(ref v));
    }
}
