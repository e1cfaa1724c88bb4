/*
 * Builds the creature, player, wind and interface clips from tones and noise layered in sample
 * buffers. Tone, Noise and Mix add to what a buffer already holds, while a filter reshapes
 * everything in it so far, so the order of calls decides which layers a filter touches. A layer
 * that needs its own filter gets its own buffer and is mixed in afterwards. Each method ends in
 * OneShot or Loop and builds anew on every call; the properties that call them keep the result.
 */
namespace PrimalScope.Game.Content;

using static Synth;

public sealed partial class GameSounds
{
    /// <summary>A long low growl: a buzzing tone with a rough edge, through a throat-like formant.</summary>
    private static AudioClip RoarBig()
    {
        var b = Buffer(2.2f);
        // The pitch climbs from 68 Hz to about 98 near 0.7 s, then sinks to about 38 near 2.1 s,
        // before the noise roughens it.
        Tone(b, t => 68f + 30f * MathF.Sin(t * 2.2f) + 6f * Content.Noise.Value(t * 40f, 0f, 3), t => Hit(t, 0.25f, 0.9f), Saw);
        Noise(b, 31, 0.5f, t => Hit(t, 0.3f, 0.8f));
        // Copied before either filter runs, because filtering is in place and both layers must
        // start from the same raw growl.
        var formant = (float[])b.Clone();
        BandPass(formant, 380f, 3f);
        LowPass(b, 700f);
        Mix(b, formant, 0, 0.8f);
        return OneShot("roar_big", b);
    }

    /// <summary>A bellowing call that rises and falls, with vibrato.</summary>
    private static AudioClip Bellow()
    {
        var b = Buffer(1.6f);
        // Min stops the arc at its end: 260 Hz, 430 at 0.7 s, 260 again from 1.4 s. Unclamped, the
        // sine would turn negative and pull the tail below 260.
        Tone(b, t => 260f + 170f * MathF.Sin(MathF.PI * Math.Min(t / 1.4f, 1f)) + 8f * MathF.Sin(t * 38f), t => Hit(t, 0.12f, 0.5f), Saw);
        BandPass(b, 900f, 2.5f);
        // Added after the band-pass, so this breath keeps its full spectrum.
        Noise(b, 32, 0.05f, t => Hit(t, 0.1f, 0.4f));
        return OneShot("roar_call", b);
    }

    /// <summary>A shrill screech: a fast rising chirp with noise.</summary>
    private static AudioClip Screech()
    {
        var b = Buffer(0.9f);
        Tone(b, t => 850f + 900f * t + 60f * MathF.Sin(t * 70f), t => Hit(t, 0.04f, 0.25f), Saw);
        Noise(b, 33, 0.4f, t => Hit(t, 0.02f, 0.2f));
        BandPass(b, 1800f, 2f);
        return OneShot("roar_screech", b);
    }

    /// <summary>Two short barks falling in pitch.</summary>
    private static AudioClip Bark()
    {
        var b = Buffer(0.75f);
        foreach (var at in new[] { 0f, 0.34f })
        {
            // A buffer per bark keeps the second pass of the filter off the first bark.
            var one = Buffer(0.22f);
            Tone(one, t => 520f - 900f * t, t => Hit(t, 0.008f, 0.05f), Saw);
            // The start time also picks the seed, 40 and 74, so the two barks differ in their
            // noise.
            Noise(one, (int)(at * 100f) + 40, 0.5f, t => Hit(t, 0.005f, 0.04f));
            BandPass(one, 700f, 1.6f);
            Mix(b, one, (int)(at * SampleRate));
        }
        return OneShot("dog_bark", b);
    }

    /// <summary>A snap of teeth over a short growl.</summary>
    private static AudioClip Bite()
    {
        var b = Buffer(0.5f);
        Noise(b, 41, 1f, t => Hit(t, 0.0005f, 0.008f));
        BandPass(b, 2500f, 4f);
        // Kept apart so the low-pass dulls only the growl and leaves the snap bright.
        var growl = Buffer(0.5f);
        Tone(growl, t => 120f + 20f * Content.Noise.Value(t * 60f, 1f, 4), t => Hit(t, 0.03f, 0.15f), Saw);
        LowPass(growl, 600f);
        Mix(b, growl, 0, 0.7f);
        return OneShot("dog_bite", b);
    }

    /// <summary>A body blow and a short grunt.</summary>
    private static AudioClip Hurt()
    {
        var b = Buffer(0.45f);
        Noise(b, 51, 0.8f, t => Hit(t, 0.001f, 0.03f));
        LowPass(b, 500f);
        var grunt = Buffer(0.35f);
        Tone(grunt, t => 160f - 60f * t, t => Hit(t, 0.02f, 0.1f), Saw);
        BandPass(grunt, 600f, 2f);
        Mix(b, grunt, (int)(0.02f * SampleRate), 1.2f);
        return OneShot("player_hit", b);
    }

    /// <summary>A slow falling tone over a low rumble.</summary>
    private static AudioClip Death()
    {
        var b = Buffer(2f);
        // The pitch halves every second: 220 Hz, 110 at 1 s, 55 at 2 s.
        Tone(b, t => 220f * MathF.Pow(0.5f, t), t => Hit(t, 0.05f, 0.8f), Saw);
        LowPass(b, 900f);
        var rumble = Buffer(2f);
        Noise(rumble, 52, 0.6f, t => Hit(t, 0.3f, 0.8f));
        LowPass(rumble, 140f);
        Mix(b, rumble, 0);
        return OneShot("player_death", b);
    }

    /// <summary>Wind as low-passed noise with slow gusts; the forest adds the odd bird.</summary>
    private static AudioClip WindLoop(string name, float gustiness, float cutoff, int seed, bool birds)
    {
        // Seven seconds are rendered for a six-second loop; the surplus equals the fade handed to
        // Loop.
        const float loop = 6f, fade = 1f;
        var b = Buffer(loop + fade);
        Noise(b, seed, 1f, t => 1f - gustiness + gustiness * Content.Noise.Value(t * 0.9f, 0f, seed));
        // The cutoff drifts from 0.7 to 1.3 times its base as the noise goes from 0 to 1, seeded
        // apart from the loudness gusts.
        LowPass(b, t => cutoff * (0.7f + 0.6f * Content.Noise.Value(t * 0.7f, 3f, seed + 1)));
        LowPass(b, cutoff * 1.5f);
        if (birds)
        {
            foreach (var at in new[] { 0.8f, 1.05f, 3.4f, 4.7f, 4.85f })
            {
                var chirp = Buffer(0.12f);
                // Half a sine over the chirp's 0.12 s brings its level to zero at both ends.
                Tone(chirp, t => 3200f + 1800f * MathF.Sin(t * 90f), t => 0.12f * MathF.Sin(MathF.PI * t / 0.12f), Sine);
                Mix(b, chirp, (int)(at * SampleRate));
            }
        }
        return Loop(name, b, fade);
    }

    private static AudioClip Blip(string name, float frequency, float length)
    {
        var b = Buffer(length);
        Tone(b, t => frequency, t => Hit(t, 0.001f, length * 0.25f), Sine);
        Noise(b, (int)frequency, 0.15f, t => Hit(t, 0.0005f, 0.003f));
        return OneShot(name, b);
    }

    /// <summary>Notes one after another, each ringing on, <paramref name="step"/> seconds apart: bells, or a duller buzz when <paramref name="dull"/>.</summary>
    private static AudioClip Sting(string name, float[] notes, float step, bool dull)
    {
        Func<float, float> shape = dull ? Saw : Sine;
        // The extra 1.2 s leaves room for the last note to ring: four notes 0.16 s apart give 1.84
        // s, the last starting at 0.48.
        var b = Buffer(step * notes.Length + 1.2f);
        for (var i = 0; i < notes.Length; i++)
        {
            var f = notes[i];
            var last = i == notes.Length - 1;
            Tone(b, _ => f, t => (last ? 0.5f : 0.35f) * Hit(t, 0.01f, last ? 0.6f : 0.3f), shape, (int)(i * step * SampleRate));
            Tone(b, _ => f * 2f, t => 0.08f * Hit(t, 0.01f, 0.2f), Sine, (int)(i * step * SampleRate));
        }
        if (dull) LowPass(b, 1400f);
        return OneShot(name, b);
    }
}
