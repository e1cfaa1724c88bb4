namespace PrimalScope.Game.Content;

/// <summary>
/// The forest: wooded hills round a river valley, the river winding across the whole ground into a lake,
/// meadows on the valley floor, lookout hills on either side, tracks from the lookouts down to the river with a
/// footbridge where one crosses, and farther hills rolling away into the haze.
/// </summary>
internal sealed class ForestGround : GroundShape
{
    private const float LookoutHeight = 24f;
    private const float LookoutRadius = 36f;
    private const float ValleyHalfWidth = 70f;

    private readonly float _turn;

    public ForestGround(int seed) : base(seed)
    {
        _turn = Noise.Hash01(seed, 11, 3) * MathF.PI * 2f;
        WaterLevel = 3f;
        RiverLine = Winding(_turn, Noise.Hash01(seed, 12, 3) * MathF.PI * 2f, 42f, 95f, 330f);
        // The lake lies on the river, off the middle so it never hides the whole valley.
        var at = 0.32f + 0.16f * Noise.Hash01(seed, 13, 3);
        Lake = RiverLine[(int)(RiverLine.Count * (Noise.Hash01(seed, 14, 3) < 0.5f ? at : 1f - at))];
        LakeRadius = 38f;
        Lookouts = Ring(seed, _turn + 0.4f, 160f, 5, p => DistanceToLine(RiverLine, p) > 75f && Vector2.Distance(p, Lake) > 95f);

        var paths = new List<Vector2[]>();
        for (var i = 0; i < Lookouts.Count; i++)
        {
            var top = Lookouts[i];
            var toRiver = Nearest(RiverLine, top * 0.35f);
            paths.Add(Track(top * 0.82f, Vector2.Lerp(top * 0.82f, toRiver, 0.88f), seed + i));
        }
        // One track crosses the valley between lookouts on opposite banks; its bridge stands where it meets the river.
        var (a, b) = OppositeBanks();
        if (a >= 0)
        {
            var crossing = Track(Lookouts[a] * 0.82f, Lookouts[b] * 0.82f, seed + 40);
            paths.Add(crossing);
            Bridge = CrossingOf(crossing);
        }
        Paths = paths;
    }

    public override Theme Theme => Theme.Forest;

    public override bool RiverFlows => true;

    public override float RiverHalfWidth => 5f;

    /// <summary>Where the crossing track meets the river, with the track's yaw; null when no track crosses.</summary>
    public (Vector2 At, float Yaw)? Bridge { get; }

    public override float Height(float x, float z)
    {
        var p = new Vector2(x, z);
        var hills = Noise.Fractal(x / 170f + 50f, z / 170f + 50f, Seed, 4) * 34f;
        var bumps = Noise.Fractal(x / 38f, z / 38f, Seed + 17, 3) * 4f;
        var h = 8f + hills + bumps;

        var river = DistanceToLine(RiverLine, p);
        var floor = WaterLevel + 2.6f + bumps * 0.3f;
        h += (floor - h) * 0.92f * Smooth(ValleyHalfWidth, 10f, river);
        foreach (var top in Lookouts) h += Hill(Vector2.DistanceSquared(p, top) / (LookoutRadius * LookoutRadius), LookoutHeight);

        // Beyond the hunting ground the hills roll on, lower than the lookouts, into the haze.
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        h += Smooth(TerrainGenerator.HuntingHalfSize - 10f, 290f, edge) * (10f + Noise.Fractal(x / 45f, z / 45f, Seed + 31, 3) * 26f);
        h = KeepDry(h);

        h += (WaterLevel - 1.4f - h) * Smooth(RiverHalfWidth + 8f, RiverHalfWidth - 1f, river);
        var t = Vector2.Distance(p, Lake) / LakeRadius;
        if (t < 1.6f)
        {
            // A bowl 5 under the water in the middle that blends into the land at 1.6 radii.
            var bowl = WaterLevel - 5f * MathF.Max(0f, 1f - t * t) + MathF.Max(0f, t - 1f) * 6f;
            h += (MathF.Min(h, bowl) - h) * Smooth(1.6f, 0.9f, t);
        }
        return h;
    }

    public override float Woods(float x, float z)
    {
        var p = new Vector2(x, z);
        var n = Noise.Fractal(x / 60f + 7f, z / 60f - 3f, Seed + 40, 3);
        var open = Smooth(18f, 48f, DistanceToLine(RiverLine, p)) * Smooth(LakeRadius * 1.2f, LakeRadius * 1.8f, Vector2.Distance(p, Lake));
        foreach (var top in Lookouts) open *= Smooth(LookoutRadius * 0.8f, LookoutRadius * 1.4f, Vector2.Distance(p, top));
        return Smooth(0.46f, 0.58f, n) * open;
    }

    public override (Color Color, float Weight) Tint(float x, float z) => (Palette.Rgb(0x8A7048), Track(x, z) * 0.8f);

    private (int A, int B) OppositeBanks()
    {
        var dir = new Vector2(MathF.Cos(_turn), MathF.Sin(_turn));
        var side = new Vector2(-dir.Y, dir.X);
        var best = (-1, -1);
        var bestLength = float.MaxValue;
        for (var i = 0; i < Lookouts.Count; i++)
            for (var j = i + 1; j < Lookouts.Count; j++)
            {
                if (MathF.Sign(Vector2.Dot(Lookouts[i], side)) == MathF.Sign(Vector2.Dot(Lookouts[j], side))) continue;
                var length = Vector2.Distance(Lookouts[i], Lookouts[j]);
                if (length < bestLength) (best, bestLength) = ((i, j), length);
            }
        return best;
    }

    private (Vector2, float)? CrossingOf(Vector2[] track)
    {
        for (var i = 0; i + 1 < track.Length; i++)
        {
            for (var s = 0; s <= 40; s++)
            {
                var p = Vector2.Lerp(track[i], track[i + 1], s / 40f);
                if (DistanceToLine(RiverLine, p) > 1.2f) continue;
                var dir = track[i + 1] - track[i];
                return (p, MathF.Atan2(dir.X, dir.Y) * Mathf.Rad2Deg);
            }
        }
        return null;
    }

    private static Vector2 Nearest(IReadOnlyList<Vector2> line, Vector2 to)
    {
        var best = line[0];
        foreach (var p in line)
            if (Vector2.DistanceSquared(p, to) < Vector2.DistanceSquared(best, to)) best = p;
        return best;
    }
}
