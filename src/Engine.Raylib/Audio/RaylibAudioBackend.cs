using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Audio;

/// <summary>
/// Plays the sound model through raylib's audio device. Each clip is uploaded once from its float samples as a
/// raylib sound; each voice plays through a sound alias (sharing the clip's samples) taken from a small pool per
/// clip, so one-shots overlap freely. The model hands every voice its final volume (listener volume and distance
/// fall-off applied), pitch and pan, worked out from the <see cref="AudioListenerComponent"/> of the scene; this
/// backend only applies them, restarts looping voices and follows pauses. Without a sound device (none present,
/// as under Xvfb on a machine without sound) every call does nothing: the game runs silent and says so once.
/// Steady play allocates nothing: aliases are pooled, and volume, pitch and pan reach the device only when they change.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend, IDisposable
{
    // raylib cannot play at a standstill; pitch 0 in the model holds the sound, so the device just crawls.
    private const float MinimumPitch = 0.01f;

    private readonly EngineLog _log;
    private readonly bool _ready;
    private readonly Dictionary<AudioClip, ClipSound> _clips = new(ReferenceEqualityComparer.Instance);
    private Slot[] _voices = new Slot[32];
    private bool _disposed;

    /// <summary>Opens the default sound device (unless the host already did).</summary>
    public RaylibAudioBackend(EngineLog log)
    {
        _log = log;
        if (!Rl.IsAudioDeviceReady()) OpenDeviceQuietly();
        _ready = Rl.IsAudioDeviceReady();
        if (_ready) return;
        // One line of ours instead of the sound library's pages.
        log.Warning(NoDeviceMessage);
        Console.Error.WriteLine(NoDeviceMessage);
    }

    private const string NoDeviceMessage = "Sound: no audio device could be opened; the game runs silent";

    // raylib's own warning and the system sound library's errors say the same at length.
    private static void OpenDeviceQuietly()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            QuietStandardError.Run(Rl.InitAudioDevice);
        }
        finally
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }

    /// <summary>False when there is no sound device and nothing is played.</summary>
    public bool IsDeviceReady => _ready && !_disposed;

    private sealed class ClipSound(Sound sound)
    {
        public readonly Sound Sound = sound;
        public readonly Stack<Sound> FreeAliases = new();
        public readonly List<Sound> Aliases = [];
    }

    private struct Slot
    {
        public ClipSound? Clip;
        public Sound Alias;
        public float Volume;
        public float Pitch;
        public float Pan;
        public bool Paused;
    }

    public void UploadClip(AudioClip clip)
    {
        if (!IsDeviceReady || clip.FrameCount == 0 || _clips.ContainsKey(clip)) return;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // raylib copies and converts the samples to the device format, so the pin ends with this call.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Rl.LoadSoundFromWave(wave);
        }
        if (!Rl.IsSoundValid(sound))
        {
            _log.Warning($"Sound: clip '{clip.Name}' could not be loaded on the audio device; it stays silent");
            return;
        }
        _clips[clip] = new ClipSound(sound);
    }

    public void ReleaseClip(AudioClip clip)
    {
        if (!IsDeviceReady || !_clips.Remove(clip, out var sound)) return;
        for (var i = 0; i < _voices.Length; i++)
            if (ReferenceEquals(_voices[i].Clip, sound)) StopVoice(i);
        Unload(sound);
    }

    public void StartVoice(int voice, AudioClip clip, in VoiceMix mix)
    {
        if (!IsDeviceReady || !_clips.TryGetValue(clip, out var sound)) return;
        if (voice >= _voices.Length) Array.Resize(ref _voices, Math.Max(voice + 1, _voices.Length * 2));
        if (_voices[voice].Clip is not null) StopVoice(voice);
        if (!sound.FreeAliases.TryPop(out var alias))
        {
            alias = Rl.LoadSoundAlias(sound.Sound);
            sound.Aliases.Add(alias);
        }
        ref var slot = ref _voices[voice];
        slot = new Slot { Clip = sound, Alias = alias, Volume = float.NaN, Pitch = float.NaN, Pan = float.NaN };
        Apply(ref slot, mix);
        Rl.PlaySound(alias);
    }

    public void UpdateVoice(int voice, in VoiceMix mix)
    {
        if (!IsDeviceReady || voice >= _voices.Length) return;
        ref var slot = ref _voices[voice];
        if (slot.Clip is null) return;
        Apply(ref slot, mix);
        if (mix.Loop && !slot.Paused && !Rl.IsSoundPlaying(slot.Alias)) Rl.PlaySound(slot.Alias);
    }

    public void PauseVoice(int voice)
    {
        if (!IsDeviceReady || voice >= _voices.Length || _voices[voice].Clip is null) return;
        _voices[voice].Paused = true;
        Rl.PauseSound(_voices[voice].Alias);
    }

    public void ResumeVoice(int voice)
    {
        if (!IsDeviceReady || voice >= _voices.Length || _voices[voice].Clip is null) return;
        _voices[voice].Paused = false;
        Rl.ResumeSound(_voices[voice].Alias);
    }

    public void StopVoice(int voice)
    {
        if (!IsDeviceReady || voice >= _voices.Length) return;
        ref var slot = ref _voices[voice];
        if (slot.Clip is null) return;
        Rl.StopSound(slot.Alias);
        slot.Clip.FreeAliases.Push(slot.Alias);
        slot = default;
    }

    public void Dispose()
    {
        if (_disposed) return;
        if (_ready)
        {
            for (var i = 0; i < _voices.Length; i++) StopVoice(i);
            foreach (var sound in _clips.Values) Unload(sound);
            _clips.Clear();
            Rl.CloseAudioDevice();
        }
        _disposed = true;
    }

    private static void Apply(ref Slot slot, in VoiceMix mix)
    {
        var volume = Math.Clamp(mix.Volume, 0f, 1f);
        if (volume != slot.Volume)
        {
            slot.Volume = volume;
            Rl.SetSoundVolume(slot.Alias, volume);
        }
        var pitch = MathF.Max(MathF.Abs(mix.Pitch), MinimumPitch);
        if (pitch != slot.Pitch)
        {
            slot.Pitch = pitch;
            Rl.SetSoundPitch(slot.Alias, pitch);
        }
        if (mix.Pan != slot.Pan)
        {
            slot.Pan = mix.Pan;
            // raylib 5.5 pans 1 = left, 0.5 = centre, 0 = right; the model's pan is -1 left .. 1 right.
            Rl.SetSoundPan(slot.Alias, 0.5f - 0.5f * Math.Clamp(mix.Pan, -1f, 1f));
        }
    }

    private static void Unload(ClipSound sound)
    {
        foreach (var alias in sound.Aliases) Rl.UnloadSoundAlias(alias);
        sound.Aliases.Clear();
        sound.FreeAliases.Clear();
        Rl.UnloadSound(sound.Sound);
    }
}
