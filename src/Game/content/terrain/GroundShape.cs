namespace PrimalScope.Game.Content;

/// <summary>
/// The lie of one environment's land, made from a seed: a height function and the features laid out on it
/// (lookouts, the water, the paths, where the buildings stand, how thick the woods grow). Each environment has
/// its own shape; <see cref="TerrainGenerator"/> samples it into a <see cref="GameTerrain"/>.
/// </summary>
public abstract class GroundShape
{
    /// <summary>Dry land never sinks below this height above the water, so water lies only where a shape carves it.</summary>
    public const float DryMargin = 0.8f;

    protected GroundShape(int seed) => Seed = seed;

    public int Seed { get; }

    public abstract Theme Theme { get; }

    /// <summary>The surface height of every water the shape holds (for a dry shape, the bottom of its one pool).</summary>
    public float WaterLevel { get; protected init; }

    /// <summary>The main still water: the lake, the frozen lake or the oasis pool.</summary>
    public Vector2 Lake { get; protected init; }

    public float LakeRadius { get; protected init; }

    /// <summary>Whether the lake is ice that the theme's water surface covers, not open water.</summary>
    public virtual bool Frozen => false;

    /// <summary>The line of the river, the dry riverbed or the main valley, across the whole ground.</summary>
    public IReadOnlyList<Vector2> RiverLine { get; protected init; } = [];

    /// <summary>Whether water runs along <see cref="RiverLine"/> (a dry bed carries none).</summary>
    public virtual bool RiverFlows => false;

    /// <summary>Half the width of the river's water at its surface.</summary>
    public virtual float RiverHalfWidth => 4f;

    /// <summary>The tops of the lookout hills.</summary>
    public IReadOnlyList<Vector2> Lookouts { get; protected init; } = [];

    /// <summary>Tracks worn into the ground, each a polyline.</summary>
    public IReadOnlyList<Vector2[]> Paths { get; protected init; } = [];

    /// <summary>
    /// Places beside the tracks where a building could stand, with the yaw of its front, in the order they are
    /// offered: a little way along every track first, then farther along, on either side.
    /// </summary>
    public IEnumerable<(Vector2 At, float Yaw)> Sites()
    {
        foreach (var fraction in (float[])[0.5f, 0.65f, 0.35f, 0.8f])
            foreach (var side in (float[])[11f, -11f])
                foreach (var path in Paths)
                    yield return Beside(path, fraction, side);
    }

    /// <summary>The ground height at a world point.</summary>
    public abstract float Height(float x, float z);

    /// <summary>How thickly trees grow here: 0 open ground, 1 deep wood.</summary>
    public abstract float Woods(float x, float z);

    /// <summary>How much of the ground's colour is worn track here (0 none, 1 the middle of a path).</summary>
    public float Track(float x, float z)
    {
        var best = float.MaxValue;
        foreach (var path in Paths) best = MathF.Min(best, DistanceToLine(path, new Vector2(x, z)));
        return Smooth(3.2f, 1.2f, best);
    }

    /// <summary>A colour laid over the theme's ground colour, with its weight (0 none): shores, oases, tracks.</summary>
    public virtual (Color Color, float Weight) Tint(float x, float z) => (default, 0f);

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth between (either order).</summary>
    public static float Smooth(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The distance from a point to the nearest segment of a polyline.</summary>
    public static float DistanceToLine(IReadOnlyList<Vector2> line, Vector2 p)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < line.Count; i++)
        {
            var a = line[i];
            var ab = line[i + 1] - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    /// <summary>Land that keeps <see cref="DryMargin"/> above the water, easing into that floor instead of clipping flat.</summary>
    protected float KeepDry(float h)
    {
        var above = h - WaterLevel - DryMargin;
        // Equal to the land from 2 units up, with a matching slope there, and never below half a unit over the floor.
        return above >= 2f ? h : WaterLevel + DryMargin + 0.5f + 1.5f * MathF.Exp((above - 2f) / 1.5f);
    }

    /// <summary>
    /// Up to <paramref name="count"/> lookout tops on a ring round the middle, turned by <paramref name="turn"/>,
    /// skipping the places <paramref name="fits"/> refuses.
    /// </summary>
    protected static Vector2[] Ring(int seed, float turn, float radius, int count, Func<Vector2, bool> fits)
    {
        var tops = new List<Vector2>();
        const int candidates = 12;
        for (var i = 0; i < candidates && tops.Count < count; i++)
        {
            var a = turn + i * MathF.PI * 2f / candidates * 5f;
            var r = radius * (0.9f + 0.2f * Noise.Hash01(i, 77, seed));
            var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            if (!fits(p)) continue;
            var crowded = false;
            foreach (var t in tops) crowded |= Vector2.Distance(t, p) < radius * 0.7f;
            if (!crowded) tops.Add(p);
        }
        return [.. tops];
    }

    /// <summary>A worn track from one point to another with a gentle bend in the middle.</summary>
    protected static Vector2[] Track(Vector2 from, Vector2 to, int seed)
    {
        var along = to - from;
        var side = new Vector2(-along.Y, along.X) * ((Noise.Hash01(seed, 5, 91) - 0.5f) * 0.3f);
        var points = new Vector2[9];
        for (var i = 0; i < points.Length; i++)
        {
            var t = i / (points.Length - 1f);
            points[i] = from + along * t + side * MathF.Sin(t * MathF.PI);
        }
        return points;
    }

    /// <summary>A building site beside a track, <paramref name="fraction"/> of the way along it, its front to the track.</summary>
    protected static (Vector2 At, float Yaw) Beside(Vector2[] track, float fraction, float offset)
    {
        var i = Math.Clamp((int)(fraction * (track.Length - 1)), 0, track.Length - 2);
        var dir = Vector2.Normalize(track[i + 1] - track[i]);
        var side = new Vector2(-dir.Y, dir.X);
        var at = track[i] + side * offset;
        // The house's front (+Z) looks back at the track.
        var face = -side;
        return (at, MathF.Atan2(face.X, face.Y) * Mathf.Rad2Deg);
    }

    /// <summary>A line across the ground through the middle, turned by <paramref name="angle"/>, waving to either side.</summary>
    protected static Vector2[] Winding(float angle, float phase, float amplitude, float wavelength, float reach)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var side = new Vector2(-dir.Y, dir.X);
        var points = new List<Vector2>();
        for (var along = -reach; along <= reach + 0.1f; along += 12f)
            points.Add(dir * along + side * (amplitude * MathF.Sin(along / wavelength + phase)));
        return [.. points];
    }

    /// <summary>A round hill of <paramref name="height"/> with a soft fall-off, at distance² ratio <paramref name="d2"/>.</summary>
    protected static float Hill(float d2, float height) => height * MathF.Exp(-d2);

    /// <summary>The shape of an environment from a seed.</summary>
    public static GroundShape For(Theme theme, int seed) => theme switch
    {
        Theme.Snow => new SnowGround(seed),
        Theme.Desert => new DesertGround(seed),
        _ => new ForestGround(seed),
    };
}
