namespace PrimalScope.Engine;

/// <summary>
/// A sound: interleaved float samples (-1..1) at a sample rate, with a channel count. Plain data shared by every
/// source that plays it; the sound device uploads it once, on first play.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    private AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>The clip's name, as the game and the log refer to it.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>
    /// Makes a clip from a copy of <paramref name="samples"/> (interleaved when stereo). A trailing partial frame
    /// is dropped; samples that are not numbers become silence.
    /// </summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var copy = samples[..(samples.Length - samples.Length % channels)].ToArray();
        for (var i = 0; i < copy.Length; i++)
            if (!float.IsFinite(copy[i])) copy[i] = 0f;
        return new AudioClip(name ?? "", copy, channels, sampleRate);
    }

    /// <summary>Frees the clip's copy on the sound device (stopping whatever plays it); it is uploaded again when next played.</summary>
    public void UnloadAudioData() => GameEngine.Current.Audio.Release(this);

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
