namespace PrimalScope.Game.Content;

/// <summary>
/// The game's music, composed here as chords and bell notes and rendered at start-up: slow chords on a soft pad
/// (two gently detuned sines per note and an octave shimmer, swelling in and dying away into the next chord) over
/// a sine bass, with a few bell notes on top. The last chord dies away before the loop point and the first swells
/// up from silence, so the repeat is a phrase played again, never a cut.
/// </summary>
internal static class MusicScore
{
    private const int Rate = Synth.SampleRate;

    /// <summary>One chord: its notes as MIDI numbers (the first is the bass), and the bells over it as (beat, MIDI note).</summary>
    private readonly record struct Chord(int[] Notes, (float Beat, int Note)[] Bells);

    /// <summary>How a piece is played: seconds per beat, beats per chord, the pad's swell and fade, and the levels.</summary>
    private readonly record struct Playing(float Beat, int BeatsPerChord, float Swell, float Fade, float Bass, float Pad, float Bell, float Brightness);

    /// <summary>
    /// The menu theme, 32 s: D major at 60 beats a minute, I - vi - IV - V, then IV - I - ii - V, a chord every
    /// four beats, with a slow bell figure walking the chord tones.
    /// </summary>
    public static float[] MenuTheme() => Render(
    [
        new([38, 62, 66, 69, 73], [(1f, 78), (2f, 81), (2.5f, 76), (3f, 74)]),   // Dmaj7
        new([35, 62, 66, 69, 71], [(0f, 78), (1.5f, 74), (2.5f, 73), (3f, 71)]),  // Bm7
        new([31, 59, 62, 66, 69], [(0f, 74), (1f, 78), (2f, 79), (3.5f, 78)]),  // Gmaj7 (add9)
        new([33, 61, 64, 67, 69], [(0f, 76), (1.5f, 73), (2f, 71), (3f, 69)]),  // A7
        new([31, 59, 62, 67, 71], [(0f, 74), (1.5f, 79), (2.5f, 78), (3f, 74)]),  // G
        new([38, 62, 66, 69, 74], [(0f, 73), (1f, 74), (2f, 78), (3f, 81)]),  // D
        new([28, 59, 62, 67, 71], [(0f, 79), (1.5f, 78), (2.5f, 76), (3f, 74)]),  // Em7
        new([33, 62, 64, 67, 69], [(0f, 76)]),  // A7sus4, dying away into the repeat
    ], new Playing(Beat: 1f, BeatsPerChord: 4, Swell: 1.4f, Fade: 2.2f, Bass: 0.5f, Pad: 0.16f, Bell: 0.2f, Brightness: 2600f));

    /// <summary>
    /// The hunting bed, 48 s: low and quiet in D minor, a chord every eight slow beats (Dm9 - Bbmaj7 - Gm9 - Dm -
    /// Fmaj7 - Asus4), a distant bell now and then; dark enough to sit under the wind and the shots.
    /// </summary>
    public static float[] HuntingBed() => Render(
    [
        new([38, 57, 60, 64, 65], [(2f, 69)]),  // Dm9
        new([34, 58, 62, 65, 69], [(4f, 74)]),  // Bbmaj7
        new([31, 58, 62, 65, 69], [(1f, 70), (5f, 69)]),  // Gm9
        new([38, 57, 62, 65, 69], [(3f, 72)]),  // Dm
        new([29, 57, 60, 64, 69], [(2f, 76), (6f, 72)]),  // Fmaj7
        new([33, 57, 62, 64, 69], []),  // Asus4, dying away into the repeat
    ], new Playing(Beat: 1f, BeatsPerChord: 8, Swell: 2.5f, Fade: 3.5f, Bass: 0.45f, Pad: 0.14f, Bell: 0.09f, Brightness: 1300f));

    private static float[] Render(Chord[] chords, Playing playing)
    {
        var chordSeconds = playing.Beat * playing.BeatsPerChord;
        var length = chords.Length * chordSeconds;
        var b = new float[(int)(length * Rate)];
        for (var k = 0; k < chords.Length; k++)
        {
            var start = k * chordSeconds;
            var last = k == chords.Length - 1;
            // Each chord holds into the next one's swell; the last one fades out in time for the loop point.
            var hold = last ? chordSeconds - playing.Fade - 0.3f : chordSeconds;
            var notes = chords[k].Notes;
            for (var n = 0; n < notes.Length; n++)
            {
                var bass = n == 0;
                PadNote(b, Frequency(notes[n]), start, hold, playing.Swell, playing.Fade, bass ? playing.Bass : playing.Pad, bass, k * 7 + n);
            }
            foreach (var (beat, note) in chords[k].Bells)
                Bell(b, Frequency(note), start + beat * playing.Beat, playing.Bell);
        }
        Synth.LowPass(b, playing.Brightness);
        return b;
    }

    private static float Frequency(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// One note of the pad from <paramref name="start"/> s: a smooth swell, held, then a smooth fade;
    /// two sines a few cents apart (a slow beat between them) and a soft octave, or a plain sine for the bass.
    /// </summary>
    private static void PadNote(float[] b, float frequency, float start, float hold, float swell, float fade, float gain, bool bass, int seed)
    {
        var from = (int)(start * Rate);
        var to = Math.Min(b.Length, (int)((start + hold + fade) * Rate));
        var detune = bass ? 0f : 0.0022f;
        var drift = 0.09f + 0.05f * Noise.Hash01(seed, 3, 17);
        float low = 0f, high = 0.25f, octave = 0f, breath = seed * 0.37f % 1f;
        float lowStep = Step(frequency * (1f - detune)), highStep = Step(frequency * (1f + detune)), octaveStep = Step(2f * frequency), breathStep = Step(drift);
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (float)Rate;
            var envelope = t < swell ? Ease(t / swell) : t < hold ? 1f : 1f - Ease((t - hold) / fade);
            var tone = bass
                ? Sine(ref low, lowStep)
                : 0.5f * (Sine(ref low, lowStep) + Sine(ref high, highStep)) + 0.12f * Sine(ref octave, octaveStep);
            b[i] += tone * envelope * (1f + 0.12f * Sine(ref breath, breathStep)) * gain;
        }
    }

    /// <summary>A soft bell: a few milliseconds of attack, then harmonics that die away, the upper ones sooner, and a fade to nothing.</summary>
    private static void Bell(float[] b, float frequency, float start, float gain)
    {
        const float length = 3.5f, fadeFrom = 2.5f;
        var from = (int)(start * Rate);
        var to = Math.Min(b.Length, from + (int)(length * Rate));
        float first = 0f, second = 0f, third = 0f;
        float firstStep = Step(frequency), secondStep = Step(2.003f * frequency), thirdStep = Step(3.01f * frequency);
        // The partials die away by a fixed factor a sample, which is their exponential decay without an exp a sample.
        float decay1 = 1f, decay2 = 0.25f, decay3 = 0.08f;
        var fall1 = MathF.Exp(-1f / (1.1f * Rate));
        var fall2 = MathF.Exp(-1f / (0.45f * Rate));
        var fall3 = MathF.Exp(-1f / (0.25f * Rate));
        for (var i = from; i < to; i++)
        {
            var t = (i - from) / (float)Rate;
            var edges = Math.Min(1f, t / 0.006f) * (t > fadeFrom ? 1f - Ease((t - fadeFrom) / (length - fadeFrom)) : 1f);
            var tone = Sine(ref first, firstStep) * decay1 + Sine(ref second, secondStep) * decay2 + Sine(ref third, thirdStep) * decay3;
            decay1 *= fall1;
            decay2 *= fall2;
            decay3 *= fall3;
            b[i] += tone * edges * gain;
        }
    }

    // A sine table read with linear interpolation: the pieces are millions of oscillator samples, made while a scene loads.
    private const int TableSize = 4096;
    private static readonly float[] SineTable = MakeSineTable();

    private static float[] MakeSineTable()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }

    /// <summary>How far a sine of <paramref name="frequency"/> Hz turns in one sample, as a share of its cycle.</summary>
    private static float Step(float frequency) => frequency / Rate;

    /// <summary>The next sample of a sine whose phase (0..1) is kept in <paramref name="phase"/> and turns by <paramref name="step"/> a sample.</summary>
    private static float Sine(ref float phase, float step)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var value = SineTable[i] + (SineTable[i + 1] - SineTable[i]) * (x - i);
        phase += step;
        if (phase >= 1f) phase -= 1f;
        return value;
    }

    /// <summary>0 to 1 along a smooth step: it starts and ends flat, without a corner, so no click.</summary>
    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
