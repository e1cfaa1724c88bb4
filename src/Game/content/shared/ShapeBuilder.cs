namespace PrimalScope.Game.Content;

/// <summary>
/// Collects flat-shaded low-poly shapes into one indexed mesh. Every shape is coloured by a palette slot
/// (its texture coordinate points at one texel of a <see cref="Palette"/> texture), so one mesh serves every
/// theme and the thermal view: only the material's palette changes. Each vertex also records the bone it
/// follows, for creatures. Shapes are placed through <see cref="Frame"/>.
/// </summary>
internal sealed partial class ShapeBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _bones = [];
    private readonly List<int> _indices = [];
    private Vector2 _slotUv = Palette.SlotUv(0);
    private Vector3? _quadCentre;

    /// <summary>Placement of the shapes added next (row-vector convention).</summary>
    public Matrix4x4 Frame { get; set; } = Matrix4x4.Identity;

    /// <summary>The bone the vertices added next follow.</summary>
    public int Bone { get; set; }

    public int Slot
    {
        set => _slotUv = Palette.SlotUv(value);
    }

    /// <summary>
    /// 0: colours come from the palette slot. Above 0: texture coordinates are projected on each face from the
    /// axis it faces most, one texture repeat per this many units (for brick, plank and tile textures).
    /// </summary>
    public float TextureScale { get; set; }

    /// <summary>A slot for faces that look up (snow, moss or sand lying on top); -1 for none.</summary>
    public int TopSlot { get; set; } = -1;

    /// <summary>A slot for faces that look down (a paler belly); -1 for none.</summary>
    public int BellySlot { get; set; } = -1;

    /// <summary>A slot for every other band of <see cref="StripeWidth"/> units along Z; -1 for none.</summary>
    public int StripeSlot { get; set; } = -1;

    public float StripeWidth { get; set; } = 0.2f;

    /// <summary>A slot for a seeded share <see cref="SpotChance"/> of the faces; -1 for none.</summary>
    public int SpotSlot { get; set; } = -1;

    public float SpotChance { get; set; } = 0.25f;

    /// <summary>Size of one spot, so spots keep their look however finely a shape is cut.</summary>
    public float SpotSize { get; set; } = 0.12f;

    /// <summary>Scales the sides, segments and rings of the round shapes added next: 1 as asked, 2 twice as smooth.</summary>
    public float Detail { get; set; } = 1f;

    public int TriangleCount => _indices.Count / 3;

    /// <summary>A triangle turned so its front faces away from <paramref name="inside"/> (all in shape space).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 inside)
    {
        a = Vector3.Transform(a, Frame);
        b = Vector3.Transform(b, Frame);
        c = Vector3.Transform(c, Frame);
        inside = Vector3.Transform(inside, Frame);
        // Clockwise fronts in a left-handed world: (b - a) × (c - a) points out of the front.
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, a - inside) < 0f)
        {
            (b, c) = (c, b);
            n = -n;
        }
        n = Vector3.Normalize(n);
        var first = _positions.Count;
        var uv = FaceUv(n, _quadCentre ?? (a + b + c) / 3f, first / 3);
        Add(a, n, uv);
        Add(b, n, uv);
        Add(c, n, uv);
        if (TextureScale > 0f)
        {
            for (var i = first; i < first + 3; i++) _uv[i] = Project(_positions[i], n) / TextureScale;
        }
        _indices.Add(first);
        _indices.Add(first + 1);
        _indices.Add(first + 2);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside)
    {
        // Both halves take their stripe or spot from the middle of the quad, so markings never break into a checkerboard.
        _quadCentre = Vector3.Transform((a + b + c + d) * 0.25f, Frame);
        Triangle(a, b, c, inside);
        Triangle(a, c, d, inside);
        _quadCentre = null;
    }

    /// <summary>An axis-aligned box in shape space.</summary>
    public void Box(Vector3 center, Vector3 size) => TaperedBox(center, size, 1f);

    /// <summary>A box whose top face is scaled by <paramref name="topScale"/> (1: a box, 0: a pyramid).</summary>
    public void TaperedBox(Vector3 center, Vector3 size, float topScale)
    {
        var h = size * 0.5f;
        var t = new Vector2(h.X * topScale, h.Z * topScale);
        Vector3 b0 = center + new Vector3(-h.X, -h.Y, -h.Z), b1 = center + new Vector3(h.X, -h.Y, -h.Z);
        Vector3 b2 = center + new Vector3(h.X, -h.Y, h.Z), b3 = center + new Vector3(-h.X, -h.Y, h.Z);
        Vector3 t0 = center + new Vector3(-t.X, h.Y, -t.Y), t1 = center + new Vector3(t.X, h.Y, -t.Y);
        Vector3 t2 = center + new Vector3(t.X, h.Y, t.Y), t3 = center + new Vector3(-t.X, h.Y, t.Y);
        Quad(b0, b1, b2, b3, center);
        if (topScale > 0f) Quad(t0, t1, t2, t3, center);
        Quad(b0, b1, t1, t0, center);
        Quad(b1, b2, t2, t1, center);
        Quad(b2, b3, t3, t2, center);
        Quad(b3, b0, t0, t3, center);
    }

    /// <summary>
    /// A tube from <paramref name="from"/> to <paramref name="to"/>, radius <paramref name="r0"/> at the start and
    /// <paramref name="r1"/> at the end (0 makes a cone), with <paramref name="sides"/> faces, closed ends unless <paramref name="caps"/> is false, and the cross-section squashed vertically by <paramref name="squash"/>.
    /// </summary>
    public void Tube(Vector3 from, Vector3 to, float r0, float r1, int sides, float squash = 1f, bool caps = true)
    {
        sides = Scaled(sides);
        var axis = to - from;
        if (axis.LengthSquared() < 1e-12f) return;
        var dir = Vector3.Normalize(axis);
        var side = Vector3.Cross(MathF.Abs(dir.Y) < 0.95f ? Vector3.UnitY : Vector3.UnitX, dir);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(dir, side);
        var inside = (from + to) * 0.5f;
        for (var i = 0; i < sides; i++)
        {
            var a0 = Ring(i, sides, side, up, squash);
            var a1 = Ring(i + 1, sides, side, up, squash);
            var p0 = from + a0 * r0;
            var p1 = from + a1 * r0;
            var q0 = to + a0 * r1;
            var q1 = to + a1 * r1;
            if (r1 > 1e-5f) Quad(p0, p1, q1, q0, inside);
            else Triangle(p0, p1, to, inside);
            if (caps && r0 > 1e-5f) Triangle(from, p0, p1, inside);
            if (caps && r1 > 1e-5f) Triangle(to, q0, q1, inside);
        }
    }

    /// <summary>A low-poly ellipsoid with <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public void Ellipsoid(Vector3 center, Vector3 radii, int segments = 8, int rings = 5)
    {
        segments = Scaled(segments);
        rings = Scaled(rings);
        for (var r = 0; r < rings; r++)
        {
            var v0 = MathF.PI * r / rings;
            var v1 = MathF.PI * (r + 1) / rings;
            for (var s = 0; s < segments; s++)
            {
                var u0 = 2f * MathF.PI * s / segments;
                var u1 = 2f * MathF.PI * (s + 1) / segments;
                var a = center + Sphere(u0, v0) * radii;
                var b = center + Sphere(u1, v0) * radii;
                var c = center + Sphere(u1, v1) * radii;
                var d = center + Sphere(u0, v1) * radii;
                if (r == 0) Triangle(a, c, d, center);
                else if (r == rings - 1) Triangle(a, b, c, center);
                else Quad(a, b, c, d, center);
            }
        }
    }

    /// <summary>
    /// An irregular blob: an ellipsoid whose points are pushed in and out by seeded noise. Below a <see cref="Detail"/>
    /// of 1 it keeps only some of the points of the blob made at 1, so a coarse blob has the same bumps.
    /// </summary>
    public void Blob(Vector3 center, Vector3 radii, int seed, float roughness, int segments = 7, int rings = 5)
    {
        var (gridSegments, gridRings) = Detail < 1f ? (segments, rings) : (Scaled(segments), Scaled(rings));
        segments = Scaled(segments);
        rings = Scaled(rings);
        Vector3 Point(int s, int r) =>
            BlobPoint(s * gridSegments / segments, r * gridRings / rings, gridSegments, gridRings, center, radii, seed, roughness);
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = Point(s, r);
                var b = Point(s + 1, r);
                var c = Point(s + 1, r + 1);
                var d = Point(s, r + 1);
                if (r == 0) Triangle(a, c, d, center);
                else if (r == rings - 1) Triangle(a, b, c, center);
                else Quad(a, b, c, d, center);
            }
        }
    }

    private void Add(Vector3 p, Vector3 n, Vector2 uv)
    {
        _positions.Add(p);
        _normals.Add(n);
        _uv.Add(uv);
        _bones.Add(Bone);
    }

    private Vector2 FaceUv(Vector3 n, Vector3 centroid, int face)
    {
        if (BellySlot >= 0 && n.Y < -0.45f) return Palette.SlotUv(BellySlot);
        // Stripes wave a little with height, as a coat's do.
        if (StripeSlot >= 0 && ((int)MathF.Floor((centroid.Z + MathF.Sin(centroid.Y * 9f) * StripeWidth * 0.3f) / StripeWidth) & 1) == 1)
            return Palette.SlotUv(StripeSlot);
        if (SpotSlot >= 0 && Noise.Value(centroid.X / SpotSize + centroid.Y / SpotSize * 0.6f, centroid.Z / SpotSize, 91) < SpotChance * 1.2f)
            return Palette.SlotUv(SpotSlot);
        if (TopSlot >= 0 && n.Y > 0.55f) return Palette.SlotUv(TopSlot);
        return _slotUv;
    }

    private int Scaled(int count) => Math.Max(Math.Min(count, 3), (int)MathF.Round(count * Detail));

    private static Vector2 Project(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.Y >= a.X && a.Y >= a.Z) return new Vector2(p.X, p.Z);
        return a.X >= a.Z ? new Vector2(p.Z, p.Y) : new Vector2(p.X, p.Y);
    }

    private static Vector3 Ring(int i, int sides, Vector3 side, Vector3 up, float squash)
    {
        var angle = 2f * MathF.PI * i / sides;
        return side * MathF.Cos(angle) + up * (MathF.Sin(angle) * squash);
    }

    private static Vector3 Sphere(float u, float v) => new(MathF.Sin(v) * MathF.Cos(u), MathF.Cos(v), MathF.Sin(v) * MathF.Sin(u));

    private static Vector3 BlobPoint(int s, int r, int segments, int rings, Vector3 center, Vector3 radii, int seed, float roughness)
    {
        var wrapped = s % segments;
        var bump = r == 0 || r == rings ? 1f : 1f + (Noise.Hash01(wrapped, r, seed) - 0.5f) * 2f * roughness;
        return center + Sphere(2f * MathF.PI * s / segments, MathF.PI * r / rings) * radii * bump;
    }
}
