namespace PrimalScope.Game.Content;

/// <summary>
/// Seeded value noise built on an integer hash, so the same seed gives the same numbers on every machine
/// and in any order of calls (no shared random sequence).
/// </summary>
internal static class Noise
{
    /// <summary>A hash of a lattice point and a seed, as 0..1.</summary>
    public static float Hash01(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    /// <summary>Smooth value noise in 0..1 with lattice points one unit apart.</summary>
    public static float Value(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        var a = Hash01(x0, y0, seed);
        var b = Hash01(x0 + 1, y0, seed);
        var c = Hash01(x0, y0 + 1, seed);
        var d = Hash01(x0 + 1, y0 + 1, seed);
        return Lerp(Lerp(a, b, fx), Lerp(c, d, fx), fy);
    }

    /// <summary>Fractal sum of <paramref name="octaves"/> layers, each twice as fine and half as strong; about 0..1.</summary>
    public static float Fractal(float x, float y, int seed, int octaves)
    {
        float sum = 0f, amplitude = 0.5f, norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            sum += Value(x, y, seed + i * 7919) * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.03f;
            y *= 2.03f;
        }
        return sum / norm;
    }

    /// <summary>Ridged fractal noise: sharp crests where the noise crosses its middle, about 0..1.</summary>
    public static float Ridged(float x, float y, int seed, int octaves)
    {
        float sum = 0f, amplitude = 0.5f, norm = 0f;
        for (var i = 0; i < octaves; i++)
        {
            var n = 1f - MathF.Abs(Value(x, y, seed + i * 104729) * 2f - 1f);
            sum += n * n * amplitude;
            norm += amplitude;
            amplitude *= 0.5f;
            x *= 2.1f;
            y *= 2.1f;
        }
        return sum / norm;
    }

    /// <summary>Cheap white noise for sounds and grain: -1..1 from a running counter.</summary>
    public static float Signed(int index, int seed) => Hash01(index, index >> 12, seed) * 2f - 1f;

    private static float Fade(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
