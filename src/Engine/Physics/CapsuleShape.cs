/*
 * Tests rays and spheres against a capsule given as segment ab and a radius, holding no state of
 * its own. Raycast tries the cylindrical side first and falls back to the two end spheres;
 * SphereContact reduces both shapes to a point-to-segment distance. Both rely on ClosestOnSegment,
 * and ray directions must be unit length for the results to be distances.
 */
namespace PrimalScope.Engine;

/// <summary>Ray and sphere tests against a capsule (a segment grown by a radius), shared by the capsule collider and the character controller.</summary>
internal static class CapsuleShape
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // A segment of no length makes the capsule a sphere; dividing by len2 would give NaN.
        if (len2 <= 1e-12f) return a;
        return a + ab * Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
    }

    public static bool Raycast(Vector3 a, Vector3 b, float radius, Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, origin), origin) <= radius * radius) return false;

        var ba = b - a;
        var oa = origin - a;
        var baba = Vector3.Dot(ba, ba);
        var bard = Vector3.Dot(ba, direction);
        var baoa = Vector3.Dot(ba, oa);
        var rdoa = Vector3.Dot(direction, oa);
        var oaoa = Vector3.Dot(oa, oa);
        // Shrinks to zero as the ray turns parallel to the segment, where only the end spheres can
        // be hit. The threshold scales with baba, so a zero-length segment also skips the side.
        var qa = baba - bard * bard;
        var t = float.PositiveInfinity;
        if (qa > 1e-9f * baba)
        {
            // The side: a ray against the infinite cylinder, kept where it falls between the ends.
            var qb = baba * rdoa - baoa * bard;
            var qc = baba * oaoa - baoa * baoa - radius * radius * baba;
            var h = qb * qb - qa * qc;
            if (h >= 0f)
            {
                var ts = (-qb - MathF.Sqrt(h)) / qa;
                // Position along the segment scaled by its length: 0 at a, baba at b.
                var y = baoa + ts * bard;
                if (ts >= 0f && y > 0f && y < baba) t = ts;
            }
        }
        if (float.IsPositiveInfinity(t))
        {
            t = MathF.Min(SphereEntry(a, radius, origin, direction), SphereEntry(b, radius, origin, direction));
            if (float.IsPositiveInfinity(t)) return false;
        }
        if (t > maxDistance) return false;
        distance = t;
        var point = origin + direction * t;
        normal = Vector3.Normalize(point - ClosestOnSegment(a, b, point));
        return true;
    }

    /// <summary>Distance to where a ray from outside enters a sphere, or infinity.</summary>
    public static float SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, direction);
        var c = Vector3.Dot(m, m) - radius * radius;
        // A start inside the sphere, or a ray heading away from its center, has no entry ahead.
        if (c <= 0f || b > 0f) return float.PositiveInfinity;
        var disc = b * b - c;
        // With the center 5 ahead and radius 1: b = -5, c = 24, disc = 1, so the entry is at 4.
        return disc < 0f ? float.PositiveInfinity : -b - MathF.Sqrt(disc);
    }

    public static bool SphereContact(Vector3 a, Vector3 b, float radius, Vector3 center, float sphereRadius,
        out Vector3 normal, out float depth)
    {
        var offset = center - ClosestOnSegment(a, b, center);
        var d2 = offset.LengthSquared();
        var reach = radius + sphereRadius;
        if (d2 >= reach * reach)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        var d = MathF.Sqrt(d2);
        // A center on the segment itself gives no direction to push, so up is chosen.
        normal = d > 1e-6f ? offset / d : Vector3.UnitY;
        depth = reach - d;
        return true;
    }
}
