namespace PrimalScope.Game.Content;

/// <summary>
/// The snow: mountain country with ridges and bands of bare rock on the slopes, a frozen lake in a basin, a few
/// cabins joined by tracks, sparse pines on the lower ground and higher peaks all round, lost in the snow haze.
/// </summary>
internal sealed class SnowGround : GroundShape
{
    private const float LookoutHeight = 24f;
    private const float LookoutRadius = 34f;
    private const float BandStep = 7f;

    public SnowGround(int seed) : base(seed)
    {
        var turn = Noise.Hash01(seed, 21, 3) * MathF.PI * 2f;
        WaterLevel = 6f;
        Lake = new Vector2(MathF.Cos(turn), MathF.Sin(turn)) * (55f + 30f * Noise.Hash01(seed, 22, 3));
        LakeRadius = 34f;
        Lookouts = Ring(seed, turn + 1.1f, 155f, 5, p => Vector2.Distance(p, Lake) > 90f);
        var paths = new List<Vector2[]>();
        for (var i = 0; i < Lookouts.Count; i++)
        {
            var shore = Lake + Vector2.Normalize(Lookouts[i] - Lake) * (LakeRadius * 1.35f);
            paths.Add(Track(Lookouts[i] * 0.82f, shore, seed + i));
        }
        Paths = paths;
    }

    public override Theme Theme => Theme.Snow;

    public override bool Frozen => true;

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        var hills = Noise.Fractal(x / 150f + 20f, z / 150f - 40f, Seed, 4) * 26f;
        var ridges = Noise.Ridged(x / 95f, z / 95f, Seed + 9, 3) * 20f;
        var bumps = Noise.Fractal(x / 30f, z / 30f, Seed + 17, 3) * 3f;
        var h = 10f + hills + ridges + bumps;

        // Bands of rock: the slope steepens into short steps here and there, where the snow cannot lie.
        var f = h / BandStep;
        var terrace = (MathF.Floor(f) + Smooth(0.55f, 0.8f, f - MathF.Floor(f))) * BandStep;
        h += (terrace - h) * 0.45f * Smooth(0.45f, 0.62f, Noise.Fractal(x / 80f - 5f, z / 80f + 9f, Seed + 23, 2));

        // The basin round the lake levels out so the ice lies flat.
        var fromLake = Vector2.Distance(p, Lake);
        h += (WaterLevel + 3f - h) * 0.85f * Smooth(LakeRadius * 2.6f, LakeRadius * 1.2f, fromLake);
        foreach (var top in Lookouts) h += Hill(Vector2.DistanceSquared(p, top) / (LookoutRadius * LookoutRadius), LookoutHeight);

        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        h += Smooth(TerrainGenerator.HuntingHalfSize - 10f, 290f, edge) * (16f + Noise.Ridged(x / 55f, z / 55f, Seed + 31, 4) * 40f);
        h = KeepDry(h);

        var t = fromLake / LakeRadius;
        if (t < 1.6f)
        {
            var bowl = WaterLevel - 3f * MathF.Max(0f, 1f - t * t) + MathF.Max(0f, t - 1f) * 5f;
            h += (MathF.Min(h, bowl) - h) * Smooth(1.6f, 0.9f, t);
        }
        return h;
    }

    /// <summary>Pines stand in loose groups on the lower slopes; the heights and the lake shore stay bare.</summary>
    public override float Woods(float x, float z)
    {
        var p = new Vector2(x, z);
        var n = Noise.Fractal(x / 45f + 3f, z / 45f + 1f, Seed + 40, 3);
        var open = Smooth(LakeRadius * 1.2f, LakeRadius * 1.7f, Vector2.Distance(p, Lake));
        foreach (var top in Lookouts) open *= Smooth(LookoutRadius * 0.8f, LookoutRadius * 1.4f, Vector2.Distance(p, top));
        return Smooth(0.5f, 0.64f, n) * open;
    }

    public override (Color Color, float Weight) Tint(float x, float z) => (Palette.Rgb(0xB4BECA), Track(x, z) * 0.7f);
}
