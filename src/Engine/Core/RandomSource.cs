namespace PrimalScope.Engine;

/// <summary>A seedable source of random numbers for the game.</summary>
public sealed class RandomSource(int seed)
{
    private Random _random = new(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer from <paramref name="min"/> up to but not including <paramref name="max"/>; min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        if (max <= min) return min;
        var t = (float)(_random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
        return min + (max - min) * t;
    }

    /// <summary>0 to 1, both included.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>A uniformly distributed rotation.</summary>
    public Quaternion Rotation
    {
        get
        {
            // Shoemake's method: three uniform numbers give a uniform unit quaternion.
            var u1 = _random.NextDouble();
            var u2 = _random.NextDouble() * 2 * Math.PI;
            var u3 = _random.NextDouble() * 2 * Math.PI;
            var a = Math.Sqrt(1 - u1);
            var b = Math.Sqrt(u1);
            return Quaternion.Normalize(new Quaternion((float)(a * Math.Sin(u2)), (float)(a * Math.Cos(u2)), (float)(b * Math.Sin(u3)), (float)(b * Math.Cos(u3))));
        }
    }

    /// <summary>A point inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }
}
