/*
 * Keeps an oriented box in world space as a center, half extents and three unit axes, and answers
 * ray, sphere and body-contact queries from them. ComputeShape fills these cached fields; the base
 * class runs it from EnsureShape once a setter or a transform change has made them stale. The
 * queries only read the cache, so it has to be refreshed before they run. Ray and sphere tests
 * turn their input into the box's own axes, where the box is axis-aligned around zero, and turn
 * the normal back.
 */
namespace PrimalScope.Engine;

/// <summary>A box around a local center with side lengths <see cref="Size"/>, turned with the transform and stretched by its lossy scale.</summary>
public sealed partial class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private Vector3 _worldCenter;
    private Vector3 _extents;
    private Vector3 _axisX, _axisY, _axisZ;

    /// <summary>Local-space center.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; InvalidateShape(); }
    }

    /// <summary>Local side lengths; negative lengths count as positive.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = Vector3.Abs(value); InvalidateShape(); }
    }

    private protected override Bounds ComputeShape()
    {
        var rotation = Transform.Rotation;
        _worldCenter = Transform.TransformPoint(_center);
        // Half side lengths in world units. Abs keeps them non-negative under a mirrored scale:
        // size 2 with scale -3 gives 3.
        _extents = _size * Vector3.Abs(Transform.LossyScale) * 0.5f;
        _axisX = Vector3.Transform(Vector3.UnitX, rotation);
        _axisY = Vector3.Transform(Vector3.UnitY, rotation);
        _axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        // Each world axis sums what the three box axes reach along it. A box with extents of 1
        // turned 45 degrees about Y reaches 0.707 + 0.707 = 1.414 along X.
        var world = Vector3.Abs(_axisX) * _extents.X + Vector3.Abs(_axisY) * _extents.Y + Vector3.Abs(_axisZ) * _extents.Z;
        return new Bounds(_worldCenter, world);
    }

    /// <summary>
    /// Only rotates, so points need _worldCenter subtracted first; lengths survive, so distances
    /// need no rescaling.
    /// </summary>
    private Vector3 ToLocal(Vector3 v) => new(Vector3.Dot(v, _axisX), Vector3.Dot(v, _axisY), Vector3.Dot(v, _axisZ));

    private Vector3 ToWorld(Vector3 v) => _axisX * v.X + _axisY * v.Y + _axisZ * v.Z;

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        var o = ToLocal(origin - _worldCenter);
        var d = ToLocal(direction);
        var e = _extents;
        // Without this, a ray starting exactly on a face and heading inward would report a hit at
        // distance 0.
        if (MathF.Abs(o.X) <= e.X && MathF.Abs(o.Y) <= e.Y && MathF.Abs(o.Z) <= e.Z) return false;
        var tMin = 0f;
        var tMax = maxDistance;
        var axis = -1;
        if (!Slab(o.X, d.X, e.X, 0, ref tMin, ref tMax, ref axis) ||
            !Slab(o.Y, d.Y, e.Y, 1, ref tMin, ref tMax, ref axis) ||
            !Slab(o.Z, d.Z, e.Z, 2, ref tMin, ref tMax, ref axis) || axis < 0)
            return false;
        distance = tMin;
        // The entered face looks against the ray: moving towards +X enters by the -X face.
        normal = axis switch
        {
            0 => d.X > 0f ? -_axisX : _axisX,
            1 => d.Y > 0f ? -_axisY : _axisY,
            _ => d.Z > 0f ? -_axisZ : _axisZ,
        };
        return true;
    }

    /// <summary>Narrows the ray's [tMin, tMax] by one pair of faces; remembers which axis the ray entered by last.</summary>
    private static bool Slab(float o, float d, float e, int index, ref float tMin, ref float tMax, ref int axis)
    {
        // A ray parallel to the faces never crosses them, so it passes only if it already runs
        // between them; dividing by d would blow up.
        if (MathF.Abs(d) < 1e-12f) return MathF.Abs(o) <= e;
        var inv = 1f / d;
        var t1 = (-e - o) * inv;
        var t2 = (e - o) * inv;
        // For o = 5, d = -1, e = 1 the planes come out as 6 and 4; the swap makes t1 the entry.
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 >= tMin)
        {
            tMin = t1;
            axis = index;
        }
        if (t2 < tMax) tMax = t2;
        return tMin <= tMax;
    }

    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        var p = ToLocal(center - _worldCenter);
        // The nearest point of the box, which equals p only when the center is inside or on the
        // surface.
        var q = Vector3.Clamp(p, -_extents, _extents);
        if (q != p)
        {
            var offset = p - q;
            var d2 = offset.LengthSquared();
            if (d2 >= radius * radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            var d = MathF.Sqrt(d2);
            normal = ToWorld(offset / d);
            depth = radius - d;
            return true;
        }
        // The center is inside: out through the nearest face.
        var gap = _extents - Vector3.Abs(p);
        var axis = gap.X <= gap.Y && gap.X <= gap.Z ? 0 : gap.Y <= gap.Z ? 1 : 2;
        var (unit, g, s) = axis switch
        {
            0 => (_axisX, gap.X, p.X),
            1 => (_axisY, gap.Y, p.Y),
            _ => (_axisZ, gap.Z, p.Z),
        };
        normal = s < 0f ? -unit : unit;
        // The center first travels to the face, then one radius beyond: gap 0.5 and radius 0.5
        // give 1.
        depth = g + radius;
        return true;
    }

    /// <summary>A capsule along the longest side, as thick as the thinnest: close enough for a body's contacts.</summary>
    internal override bool ContactCore(out Vector3 a, out Vector3 b, out float radius)
    {
        var e = _extents;
        var (axis, half) = e.X >= e.Y && e.X >= e.Z ? (_axisX, e.X) : e.Y >= e.Z ? (_axisY, e.Y) : (_axisZ, e.Z);
        radius = MathF.Min(MathF.Min(e.X, e.Y), e.Z);
        // Pulling the ends in by the radius keeps the caps within the box: extents (3, 1, 0.5)
        // give radius 0.5 and ends at 2.5 either side. A cube collapses to a sphere.
        var offset = axis * MathF.Max(half - radius, 0f);
        a = _worldCenter - offset;
        b = _worldCenter + offset;
        return false;
    }
}
