/*
 * Finds where a sphere touches a terrain grid whose cells are two triangles each, and how high the
 * terrain reaches under a box. SphereContact settles a center below the surface at once; otherwise
 * it visits the cells under the sphere, and Nearer keeps the closest point that ClosestOnTriangle
 * returns. ContactCeiling lets the base class's capsule test skip spheres too high to touch. Grid
 * coordinates are world positions less _origin, divided by _scale.
 */
namespace PrimalScope.Engine;

public sealed partial class HeightfieldCollider
{
    /// <summary>
    /// A sphere against the triangles of the cells under it. A center under the surface is pushed straight
    /// out along the surface normal there; otherwise out from the nearest point of the nearest triangle.
    /// </summary>
    internal override bool SphereContact(Vector3 center, float radius, out Vector3 normal, out float depth)
    {
        if (IsBelowSurface(center))
        {
            normal = SampleNormal(center.X, center.Z);
            // The vertical gap times normal.Y is the distance straight to the slope: 1 below a
            // surface with normal.Y 0.5 is 0.5 away, plus the radius to clear it.
            depth = (SampleHeight(center.X, center.Z) - center.Y) * normal.Y + radius;
            return true;
        }
        normal = default;
        depth = 0f;
        var g = (center - _origin) / _scale;
        // The last cell starts at sample count minus 2. With scale 2, a center 5 along X and
        // radius 1.5 cover cells 1 to 3; beside the terrain the range is empty and no contact
        // results.
        int x0 = Math.Max((int)MathF.Floor(g.X - radius / _scale.X), 0), x1 = Math.Min((int)MathF.Floor(g.X + radius / _scale.X), _samplesX - 2);
        int z0 = Math.Max((int)MathF.Floor(g.Z - radius / _scale.Z), 0), z1 = Math.Min((int)MathF.Floor(g.Z + radius / _scale.Z), _samplesZ - 2);
        // Starting at the squared radius means a triangle only just touched is no contact.
        var best = radius * radius;
        var nearest = center;
        var found = false;
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                var index = iz * _widths[0] + ix;
                // The cell's highest corner lies below the sphere's bottom, so neither triangle
                // can be reached.
                if (_max[0][index] * _scale.Y + _origin.Y < center.Y - radius) continue;
                var p00 = Corner(ix, iz);
                var p11 = Corner(ix + 1, iz + 1);
                // Both triangles share the diagonal p00 to p11. The non-short-circuiting |=
                // matters: the second may be nearer even when the first was found.
                found |= Nearer(center, p00, Corner(ix + 1, iz), p11, ref best, ref nearest);
                found |= Nearer(center, p00, p11, Corner(ix, iz + 1), ref best, ref nearest);
            }
        }
        if (!found) return false;
        var distance = MathF.Sqrt(best);
        normal = distance > 1e-6f ? (center - nearest) / distance : SampleNormal(center.X, center.Z);
        depth = radius - distance;
        return true;
    }

    /// <summary>The highest corner of the cells under the box: only the lowest spheres of a standing capsule reach it.</summary>
    internal override float ContactCeiling(Vector3 min, Vector3 max)
    {
        EnsureShape();
        var g0 = (min - _origin) / _scale;
        var g1 = (max - _origin) / _scale;
        int x0 = Math.Max((int)MathF.Floor(MathF.Min(g0.X, g1.X)), 0), x1 = Math.Min((int)MathF.Floor(MathF.Max(g0.X, g1.X)), _samplesX - 2);
        int z0 = Math.Max((int)MathF.Floor(MathF.Min(g0.Z, g1.Z)), 0), z1 = Math.Min((int)MathF.Floor(MathF.Max(g0.Z, g1.Z)), _samplesZ - 2);
        // No cells under the box: the capsule test then skips all its spheres.
        if (x0 > x1 || z0 > z1) return float.NegativeInfinity;
        var top = float.NegativeInfinity;
        var highest = _max[0];
        for (var iz = z0; iz <= z1; iz++)
            for (var ix = x0; ix <= x1; ix++) top = MathF.Max(top, highest[iz * _widths[0] + ix]);
        return _origin.Y + top * _scale.Y;
    }

    private Vector3 Corner(int ix, int iz) =>
        _origin + new Vector3(ix * _scale.X, _heights[iz * _samplesX + ix] * _scale.Y, iz * _scale.Z);

    /// <summary>
    /// Changes best and nearest together, and only for a strictly closer point, so later triangles
    /// must beat earlier ones.
    /// </summary>
    private static bool Nearer(Vector3 p, Vector3 a, Vector3 b, Vector3 c, ref float best, ref Vector3 nearest)
    {
        var q = ClosestOnTriangle(p, a, b, c);
        var d2 = Vector3.DistanceSquared(p, q);
        if (d2 >= best) return false;
        best = d2;
        nearest = q;
        return true;
    }

    /// <summary>The point of triangle abc nearest to p, found by which region (corner, edge or face) p projects into.</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        // Beyond edge ab, between its ends: with ab 4 long and p 1 along it, d1 = 4 and d3 = -12
        // give the fraction 0.25.
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        // Only a point over the face gets here; va, vb and vc are the corner weights, divided by
        // their sum to add up to one.
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }
}
