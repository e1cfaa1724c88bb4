namespace PrimalScope.Engine;

public sealed partial class BoxCollider
{
    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    internal bool OverlapsBox(BoxCollider other)
    {
        Span<Vector3> a = [_axisX, _axisY, _axisZ];
        Span<Vector3> b = [other._axisX, other._axisY, other._axisZ];
        Span<float> ea = [_extents.X, _extents.Y, _extents.Z];
        Span<float> eb = [other._extents.X, other._extents.Y, other._extents.Z];
        var delta = other._worldCenter - _worldCenter;
        for (var i = 0; i < 3; i++)
        {
            if (!Overlap(a[i], a, b, ea, eb, delta)) return false;
            if (!Overlap(b[i], a, b, ea, eb, delta)) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a[i], b[j]);
                // Parallel edges give no new axis; the face axes already cover them.
                if (axis.LengthSquared() > 1e-8f && !Overlap(axis, a, b, ea, eb, delta)) return false;
            }
        }
        return true;
    }

    private static bool Overlap(Vector3 axis, ReadOnlySpan<Vector3> a, ReadOnlySpan<Vector3> b, ReadOnlySpan<float> ea,
        ReadOnlySpan<float> eb, Vector3 delta)
    {
        var ra = 0f;
        var rb = 0f;
        for (var k = 0; k < 3; k++)
        {
            ra += ea[k] * MathF.Abs(Vector3.Dot(a[k], axis));
            rb += eb[k] * MathF.Abs(Vector3.Dot(b[k], axis));
        }
        return MathF.Abs(Vector3.Dot(delta, axis)) <= ra + rb;
    }

    /// <summary>True if a corner or the center of the box lies under the terrain's surface.</summary>
    internal bool DipsInto(HeightfieldCollider terrain)
    {
        if (terrain.IsBelowSurface(_worldCenter)) return true;
        for (var i = 0; i < 8; i++)
        {
            var corner = _worldCenter + _axisX * ((i & 1) == 0 ? -_extents.X : _extents.X) +
                         _axisY * ((i & 2) == 0 ? -_extents.Y : _extents.Y) + _axisZ * ((i & 4) == 0 ? -_extents.Z : _extents.Z);
            if (terrain.IsBelowSurface(corner)) return true;
        }
        return false;
    }
}
