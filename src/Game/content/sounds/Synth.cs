namespace PrimalScope.Game.Content;

/// <summary>
/// The building blocks of the synthesized sounds, on plain float buffers at <see cref="SampleRate"/>: seeded
/// noise, filters, tones with pitch glides, envelopes, and the finishing steps (peak level, click-free edges,
/// seamless loops).
/// </summary>
internal static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Peak level every sound is brought to: about -1.4 dBFS, below full scale.</summary>
    public const float Peak = 0.85f;

    public static float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * SampleRate))];

    public static float Time(int i) => i / (float)SampleRate;

    /// <summary>Adds white noise shaped by <paramref name="envelope"/> (time in seconds → gain).</summary>
    public static void Noise(float[] b, int seed, float gain, Func<float, float> envelope, int start = 0)
    {
        for (var i = start; i < b.Length; i++) b[i] += Content.Noise.Signed(i, seed) * gain * envelope(Time(i - start));
    }

    /// <summary>Adds a tone whose frequency and gain follow functions of time; <paramref name="shape"/> maps phase 0..1 to a wave.</summary>
    public static void Tone(float[] b, Func<float, float> frequency, Func<float, float> gain, Func<float, float> shape, int start = 0, float seconds = float.MaxValue)
    {
        var phase = 0f;
        var end = (int)Math.Min(b.Length, start + Math.Min(seconds, 1000f) * SampleRate);
        for (var i = start; i < end; i++)
        {
            var t = Time(i - start);
            phase += frequency(t) / SampleRate;
            phase -= MathF.Floor(phase);
            b[i] += shape(phase) * gain(t);
        }
    }

    public static float Sine(float phase) => MathF.Sin(phase * MathF.PI * 2f);

    public static float Saw(float phase) => phase * 2f - 1f;

    public static float Square(float phase) => phase < 0.5f ? 0.7f : -0.7f;

    /// <summary>Rises over <paramref name="attack"/> seconds, then falls with time constant <paramref name="decay"/>.</summary>
    public static float Hit(float t, float attack, float decay) => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>One-pole low pass with a cutoff that may move (Hz as a function of time).</summary>
    public static void LowPass(float[] b, Func<float, float> cutoff)
    {
        var y = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff(Time(i)) / SampleRate);
            y += a * (b[i] - y);
            b[i] = y;
        }
    }

    public static void LowPass(float[] b, float cutoff) => LowPass(b, _ => cutoff);

    /// <summary>One-pole high pass: what the low pass removes.</summary>
    public static void HighPass(float[] b, float cutoff)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        var y = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            y += a * (b[i] - y);
            b[i] -= y;
        }
    }

    /// <summary>A resonant band pass (state-variable filter), for ringing metal and voice-like formants.</summary>
    public static void BandPass(float[] b, float centre, float q)
    {
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(centre, SampleRate * 0.2f) / SampleRate);
        var damp = 1f / MathF.Max(q, 0.5f);
        float low = 0f, band = 0f;
        for (var i = 0; i < b.Length; i++)
        {
            low += f * band;
            var high = b[i] - low - damp * band;
            band += f * high;
            b[i] = band;
        }
    }

    /// <summary>Mixes <paramref name="source"/> into <paramref name="target"/> from sample <paramref name="at"/>.</summary>
    public static void Mix(float[] target, float[] source, int at, float gain = 1f)
    {
        for (var i = 0; i < source.Length && at + i < target.Length; i++)
            if (at + i >= 0) target[at + i] += source[i] * gain;
    }

    /// <summary>A one-shot ready to play: peak brought to <see cref="Peak"/>, a few milliseconds faded in and out.</summary>
    public static AudioClip OneShot(string name, float[] b)
    {
        Normalize(b);
        var edge = Math.Min(b.Length / 4, SampleRate / 400);
        var tail = Math.Min(b.Length / 4, SampleRate / 50);
        for (var i = 0; i < edge; i++) b[i] *= i / (float)edge;
        for (var i = 0; i < tail; i++) b[b.Length - 1 - i] *= i / (float)tail;
        return AudioClip.Create(name, b, 1, SampleRate);
    }

    /// <summary>
    /// A loop from a buffer <paramref name="fade"/> seconds longer than the loop: the extra end is crossfaded
    /// over the start so the seam is continuous, then the loop is turned to begin at a quiet zero crossing,
    /// so it also starts and ends near silence.
    /// </summary>
    public static AudioClip Loop(string name, float[] b, float fade)
    {
        var f = Math.Clamp((int)(fade * SampleRate), 1, b.Length / 2);
        var length = b.Length - f;
        var loop = new float[length];
        for (var i = 0; i < length; i++) loop[i] = b[i];
        for (var i = 0; i < f; i++)
        {
            var w = i / (float)f;
            loop[i] = b[i] * w + b[length + i] * (1f - w);
        }
        Normalize(loop);
        var start = QuietZeroCrossing(loop);
        var turned = new float[length];
        for (var i = 0; i < length; i++) turned[i] = loop[(start + i) % length];
        return AudioClip.Create(name, turned, 1, SampleRate);
    }

    private static void Normalize(float[] b)
    {
        var peak = 0f;
        foreach (var s in b) peak = MathF.Max(peak, MathF.Abs(s));
        if (peak < 1e-6f) return;
        var k = Peak / peak;
        for (var i = 0; i < b.Length; i++) b[i] *= k;
    }

    /// <summary>The rising zero crossing with the smallest step across it, which is where the wave is quietest.</summary>
    private static int QuietZeroCrossing(float[] b)
    {
        var best = 0;
        var bestStep = float.MaxValue;
        for (var i = 1; i < b.Length; i++)
        {
            if (b[i - 1] > 0f || b[i] < 0f) continue;
            var step = b[i] - b[i - 1];
            if (step < bestStep)
            {
                bestStep = step;
                best = i;
            }
        }
        return best;
    }
}
