using System.Runtime.CompilerServices;

namespace PrimalScope.Engine;

public sealed partial class HeightfieldCollider
{
    // Level 0 holds each cell's lowest and highest corner; level k the same over blocks of 2^k × 2^k cells,
    // up to one block over the whole grid. A ray skips any block whose height range it passes wholly above
    // or below, so open sky and deep ground cost a few steps however many cells they span.
    private float[][] _min = [];
    private float[][] _max = [];
    private int[] _widths = [];
    private int[] _depths = [];

    // The ray is walked in ray order (a 2D DDA) over blocks of 2^FirstWalkLevel cells, then inside each block it
    // meets over blocks WalkStride levels finer, down to single cells. Low, skimming shots meet most coarse blocks,
    // so a deeper split would cost more than it skips.
    private const int FirstWalkLevel = 6;
    private const int WalkStride = 3;

    private static int Finer(int level) => Math.Max(level - WalkStride, 0);

    /// <summary>A ray in grid units on its way over the pyramid (X and Z of its inverse direction), and the triangle it met.</summary>
    private struct GridRay
    {
        public Vector3 Origin;
        public Vector3 Direction;
        public Vector3 Inverse;
        public int StepX;
        public int StepZ;
        public int EdgeX;
        public int EdgeZ;
        public float Distance;
        public float SlopeX;
        public float SlopeZ;
    }

    private void BuildPyramid()
    {
        var levels = 1;
        for (int w = _samplesX - 1, d = _samplesZ - 1; w > 1 || d > 1; w = (w + 1) / 2, d = (d + 1) / 2) levels++;
        _min = new float[levels][];
        _max = new float[levels][];
        _widths = new int[levels];
        _depths = new int[levels];
        int width = _samplesX - 1, depth = _samplesZ - 1;
        for (var k = 0; k < levels; k++)
        {
            _widths[k] = width;
            _depths[k] = depth;
            var min = _min[k] = new float[width * depth];
            var max = _max[k] = new float[width * depth];
            for (var z = 0; z < depth; z++)
            {
                for (var x = 0; x < width; x++)
                {
                    float lo = float.PositiveInfinity, hi = float.NegativeInfinity;
                    for (var c = 0; c < 4; c++)
                    {
                        int cx = x * 2 + (c & 1), cz = z * 2 + (c >> 1);
                        if (k == 0)
                        {
                            var h = _heights[(z + (c >> 1)) * _samplesX + x + (c & 1)];
                            lo = MathF.Min(lo, h);
                            hi = MathF.Max(hi, h);
                        }
                        else if (cx < _widths[k - 1] && cz < _depths[k - 1])
                        {
                            lo = MathF.Min(lo, _min[k - 1][cz * _widths[k - 1] + cx]);
                            hi = MathF.Max(hi, _max[k - 1][cz * _widths[k - 1] + cx]);
                        }
                    }
                    min[z * width + x] = lo;
                    max[z * width + x] = hi;
                }
            }
            width = (width + 1) / 2;
            depth = (depth + 1) / 2;
        }
    }

    /// <summary>
    /// Marches the ray over the height pyramid front to back, down to single cells where its height range
    /// meets the ray, and tests the two triangles of each such cell exactly; the first hit is the closest.
    /// Triangles are one-sided (hit from above), the space under the surface being solid.
    /// </summary>
    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = (origin - _origin) * _inverseScale;
        var d = direction * _inverseScale;
        var inv = new Vector3(Inverse(d.X), 0f, Inverse(d.Z));
        var t0 = 0f;
        var t1 = maxDistance;
        if (!Clip(o.X, inv.X, _samplesX - 1, ref t0, ref t1) || !Clip(o.Z, inv.Z, _samplesZ - 1, ref t0, ref t1) || IsBelowLocal(o))
            return false;

        var top = _min.Length - 1;
        var ya = o.Y + d.Y * t0;
        var yb = o.Y + d.Y * t1;
        if (MathF.Min(ya, yb) > _max[top][0] || MathF.Max(ya, yb) < _min[top][0]) return false;
        var ray = new GridRay
        {
            Origin = o, Direction = d, Inverse = inv,
            StepX = d.X > 0f ? 1 : -1, StepZ = d.Z > 0f ? 1 : -1, EdgeX = d.X > 0f ? 1 : 0, EdgeZ = d.Z > 0f ? 1 : 0,
        };
        if (!Walk(top, 0, 0, Math.Min(FirstWalkLevel, top), t0, t1, ref ray)) return false;
        distance = ray.Distance;
        normal = WorldNormal(ray.SlopeX, ray.SlopeZ);
        return distance <= maxDistance;
    }

    /// <summary>Narrows [t0, t1] to where the ray is within 0..size on one axis.</summary>
    private static bool Clip(float o, float inv, float size, ref float t0, ref float t1)
    {
        if (inv == 0f) return o >= 0f && o <= size;
        var ta = -o * inv;
        var tb = (size - o) * inv;
        if (ta > tb) (ta, tb) = (tb, ta);
        t0 = MathF.Max(t0, ta);
        t1 = MathF.Min(t1, tb);
        return t0 <= t1;
    }

    /// <summary>1/d, or 0 for a ray that does not move along the axis.</summary>
    private static float Inverse(float d) => MathF.Abs(d) < 1e-12f ? 0f : 1f / d;

    /// <summary>Walks the blocks of <paramref name="level"/> inside block (<paramref name="bx"/>, <paramref name="bz"/>) of <paramref name="outer"/> between t0 and t1.</summary>
    // Inlined into itself, the walk spills most of its locals to the stack on every step.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool Walk(int outer, int bx, int bz, int level, float t0, float t1, ref GridRay ray)
    {
        var o = ray.Origin;
        var d = ray.Direction;
        var size = 1 << level;
        var span = 1 << (outer - level);
        var width = _widths[level];
        var depth = _depths[level];
        int x0 = bx * span, z0 = bz * span;
        int lastX = Math.Min(span, width - x0) - 1, lastZ = Math.Min(span, depth - z0) - 1;
        var scale = BitConverter.Int32BitsToSingle((127 - level) << 23); // exactly 1 / size, without dividing
        var cx = Math.Clamp(CellAt((o.X + d.X * t0) * scale, d.X) - x0, 0, lastX) + x0;
        var cz = Math.Clamp(CellAt((o.Z + d.Z * t0) * scale, d.Z) - z0, 0, lastZ) + z0;
        var min = _min[level];
        var max = _max[level];
        // Crossing times of the next block edge on each axis, and how far apart the edges are in t.
        var nextX = ray.Inverse.X == 0f ? float.PositiveInfinity : ((cx + ray.EdgeX) * size - o.X) * ray.Inverse.X;
        var nextZ = ray.Inverse.Z == 0f ? float.PositiveInfinity : ((cz + ray.EdgeZ) * size - o.Z) * ray.Inverse.Z;
        var deltaX = ray.Inverse.X == 0f ? float.PositiveInfinity : MathF.Abs(ray.Inverse.X) * size;
        var deltaZ = ray.Inverse.Z == 0f ? float.PositiveInfinity : MathF.Abs(ray.Inverse.Z) * size;
        var ta = t0;
        var ya = o.Y + d.Y * ta;
        while (true)
        {
            var tb = MathF.Min(MathF.Min(nextX, nextZ), t1);
            var yb = o.Y + d.Y * tb;
            var index = cz * width + cx;
            if ((MathF.Min(ya, yb) <= max[index]) & (MathF.Max(ya, yb) >= min[index]))
            {
                if (level == 0 ? HitCell(cx, cz, ta, tb, ref ray) : Walk(level, cx, cz, Finer(level), ta, tb, ref ray))
                    return true;
            }
            if (tb >= t1) return false;
            // Which edge comes first is a coin toss for a slanting ray: stepping by selects rather than branches.
            var alongX = nextX <= nextZ;
            cx += alongX ? ray.StepX : 0;
            cz += alongX ? 0 : ray.StepZ;
            nextX += alongX ? deltaX : 0f;
            nextZ += alongX ? 0f : deltaZ;
            if ((uint)(cx - x0) > (uint)lastX || (uint)(cz - z0) > (uint)lastZ) return false;
            ta = tb;
            ya = yb;
        }
    }

    /// <summary>The cell holding grid coordinate <paramref name="g"/>; on a cell edge, the one the ray is heading into.</summary>
    private static int CellAt(float g, float d)
    {
        var cell = (int)MathF.Floor(g);
        return d < 0f && g == cell ? cell - 1 : cell;
    }

    /// <summary>The nearer of the cell's two triangles that the ray enters from above within [t0, t1].</summary>
    private bool HitCell(int ix, int iz, float t0, float t1, ref GridRay ray)
    {
        var o = ray.Origin;
        var d = ray.Direction;
        var distance = float.PositiveInfinity;
        // A little slack on the cell's edges and diagonal, so rounding cannot open a crack between neighbours.
        var slack = 1e-4f * (t1 - t0) + 1e-6f;
        var px = o.X - ix;
        var pz = o.Z - iz;
        for (var k = 0; k < 2; k++)
        {
            var lowerRight = k == 0;
            Plane(ix, iz, lowerRight, out var h0, out var sx, out var sz);
            var b = d.Y - sx * d.X - sz * d.Z;
            if (b >= 0f) continue;
            var t = -(o.Y - h0 - sx * px - sz * pz) / b;
            if (t < t0 - slack || t > t1 + slack || t < 0f || t >= distance) continue;
            var diagonal = px + d.X * t - (pz + d.Z * t);
            if (lowerRight ? diagonal < -1e-5f : diagonal > 1e-5f) continue;
            distance = t;
            ray.SlopeX = sx;
            ray.SlopeZ = sz;
        }
        ray.Distance = distance;
        return distance <= t1 + slack;
    }
}
