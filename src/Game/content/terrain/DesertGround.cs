namespace PrimalScope.Game.Content;

/// <summary>
/// The desert: a sand plain crossed by a dry riverbed that deepens into canyons at both ends, flat-topped mesas
/// standing on the plain and on the horizon, fields of dunes, and one oasis pool on the riverbed with green
/// ground round it. The only water is the oasis.
/// </summary>
internal sealed class DesertGround : GroundShape
{
    private const float LookoutHeight = 20f;
    private const float LookoutRadius = 38f;
    private const float Plain = 16f;

    private readonly float _turn;
    private readonly (Vector2 At, float Radius, float Height)[] _mesas;

    public DesertGround(int seed) : base(seed)
    {
        _turn = Noise.Hash01(seed, 31, 3) * MathF.PI * 2f;
        WaterLevel = 7f;
        RiverLine = Winding(_turn, Noise.Hash01(seed, 32, 3) * MathF.PI * 2f, 50f, 110f, 330f);
        Lake = RiverLine[(int)(RiverLine.Count * (0.4f + 0.2f * Noise.Hash01(seed, 33, 3)))];
        LakeRadius = 15f;

        var mesas = new List<(Vector2, float, float)>();
        for (var i = 0; i < 9; i++)
        {
            // Three mesas on the plain, the rest on the skyline.
            var a = _turn + i * 2.4f + Noise.Hash01(i, 34, seed);
            var r = i < 3 ? 95f + 60f * Noise.Hash01(i, 35, seed) : 235f + 45f * Noise.Hash01(i, 36, seed);
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (DistanceToLine(RiverLine, at) < 45f) continue;
            mesas.Add((at, 16f + 14f * Noise.Hash01(i, 37, seed), 16f + 16f * Noise.Hash01(i, 38, seed)));
        }
        _mesas = [.. mesas];
        Lookouts = Ring(seed, _turn + 0.7f, 160f, 5, p =>
        {
            if (DistanceToLine(RiverLine, p) < 55f) return false;
            foreach (var m in _mesas)
                if (Vector2.Distance(p, m.At) < m.Radius + LookoutRadius * 1.6f) return false;
            return true;
        });

        var paths = new List<Vector2[]>();
        for (var i = 0; i < Lookouts.Count; i++)
        {
            var towards = Lake + Vector2.Normalize(Lookouts[i] - Lake) * (LakeRadius * 2.6f);
            paths.Add(Track(Lookouts[i] * 0.82f, towards, seed + i));
        }
        Paths = paths;
    }

    public override Theme Theme => Theme.Desert;

    /// <summary>The mesas: where each stands, its radius and its height.</summary>
    public IReadOnlyList<(Vector2 At, float Radius, float Height)> Mesas => _mesas;

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        var h = Plain + Noise.Fractal(x / 140f - 30f, z / 140f + 60f, Seed, 4) * 12f + Noise.Fractal(x / 33f, z / 33f, Seed + 17, 2) * 2f;

        // Dunes: long crests across the wind, only where the dune field noise says.
        var wind = new Vector2(MathF.Cos(_turn + 1.2f), MathF.Sin(_turn + 1.2f));
        var field = Smooth(0.5f, 0.66f, Noise.Fractal(x / 90f + 11f, z / 90f - 7f, Seed + 41, 2));
        var crest = MathF.Abs(MathF.Sin(Vector2.Dot(p, wind) / 14f + Noise.Fractal(x / 40f, z / 40f, Seed + 42, 2) * 4f));
        h += field * 4f * crest * crest;

        foreach (var m in _mesas)
        {
            var edge = Vector2.Distance(p, m.At) + (Noise.Fractal(x / 12f, z / 12f, Seed + 43, 2) - 0.5f) * 8f;
            h += m.Height * Smooth(m.Radius + 5f, m.Radius - 1f, edge);
        }
        foreach (var top in Lookouts) h += Hill(Vector2.DistanceSquared(p, top) / (LookoutRadius * LookoutRadius), LookoutHeight);

        var rim = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        h += Smooth(TerrainGenerator.HuntingHalfSize - 10f, 290f, rim) * (6f + Noise.Fractal(x / 50f, z / 50f, Seed + 31, 3) * 16f);

        // The dry riverbed: a shallow wash with gentle banks on the plain that cuts down into a canyon at both ends.
        var bed = DistanceToLine(RiverLine, p);
        var along = MathF.Abs(Vector2.Dot(p, new Vector2(MathF.Cos(_turn), MathF.Sin(_turn))));
        var canyon = Smooth(165f, 230f, along);
        h -= 4f * Smooth(24f, 6f, bed) + 18f * canyon * Smooth(16f, 9f, bed);
        h = KeepDry(h);

        var t = Vector2.Distance(p, Lake) / LakeRadius;
        if (t < 2f)
        {
            var bowl = WaterLevel - 2.5f * MathF.Max(0f, 1f - t * t) + MathF.Max(0f, t - 1f) * 3f;
            h += (MathF.Min(h, bowl) - h) * Smooth(2f, 1f, t);
        }
        return h;
    }

    /// <summary>Where cacti and scrub grow: scattered over the plain, thicker near the riverbed, none on the dunes.</summary>
    public override float Woods(float x, float z)
    {
        var p = new Vector2(x, z);
        var n = Noise.Fractal(x / 50f - 9f, z / 50f + 4f, Seed + 44, 2);
        var dunes = Smooth(0.5f, 0.66f, Noise.Fractal(x / 90f + 11f, z / 90f - 7f, Seed + 41, 2));
        var bed = Smooth(40f, 10f, DistanceToLine(RiverLine, p)) * 0.3f;
        var open = 1f;
        foreach (var top in Lookouts) open *= Smooth(LookoutRadius * 0.8f, LookoutRadius * 1.4f, Vector2.Distance(p, top));
        return Math.Clamp(Smooth(0.35f, 0.7f, n) + bed, 0f, 1f) * (1f - dunes) * open;
    }

    /// <summary>How near the oasis a point is: 1 at the pool, 0 from four radii out.</summary>
    public float Oasis(float x, float z) => Smooth(LakeRadius * 4f, LakeRadius * 1.3f, Vector2.Distance(new Vector2(x, z), Lake));

    public override (Color Color, float Weight) Tint(float x, float z)
    {
        var green = Oasis(x, z);
        if (green > 0.05f) return (Palette.Rgb(0x6E8A3A), green);
        var bed = Smooth(12f, 3f, DistanceToLine(RiverLine, new Vector2(x, z))) * 0.55f;
        var track = Track(x, z) * 0.6f;
        return bed > track ? (Palette.Rgb(0xA88A62), bed) : (Palette.Rgb(0xC2A070), track);
    }
}
