namespace PrimalScope.Engine;

/// <summary>
/// A camera's view volume in world space: four side planes through the eye, the near plane, and a far
/// distance along the view direction chosen per test (so per-layer cull distances share one frustum).
/// </summary>
internal readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top;
    private readonly Vector3 _eye, _forward;
    private readonly float _near;

    public Frustum(Vector3 eye, Quaternion rotation, float verticalFovDegrees, float aspect, float near)
        : this(eye, rotation, verticalFovDegrees, aspect, near, -Vector2.One, Vector2.One)
    {
    }

    /// <summary>
    /// The volume seen through part of the view only: <paramref name="min"/> and <paramref name="max"/> are its
    /// corners in view coordinates, from (-1, -1) at the bottom left of the whole view to (1, 1) at its top right.
    /// </summary>
    public Frustum(Vector3 eye, Quaternion rotation, float verticalFovDegrees, float aspect, float near, Vector2 min, Vector2 max)
    {
        var tanY = MathF.Tan(verticalFovDegrees * 0.5f * Mathf.Deg2Rad);
        var tanX = tanY * aspect;
        _eye = eye;
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _near = near;
        _left = Side(new Vector3(1f, 0f, -min.X * tanX), rotation, eye);
        _right = Side(new Vector3(-1f, 0f, max.X * tanX), rotation, eye);
        _bottom = Side(new Vector3(0f, 1f, -min.Y * tanY), rotation, eye);
        _top = Side(new Vector3(0f, -1f, max.Y * tanY), rotation, eye);
    }

    public Vector3 Eye => _eye;

    public Vector3 Forward => _forward;

    /// <summary>Distance of <paramref name="point"/> in front of the eye along the view direction.</summary>
    public float Depth(Vector3 point) => Vector3.Dot(point - _eye, _forward);

    /// <summary>True when a sphere overlaps the volume between the near plane and <paramref name="far"/>.</summary>
    public bool Overlaps(Vector3 center, float radius, float far)
    {
        var depth = Depth(center);
        if (depth + radius < _near || depth - radius > far) return false;
        return Above(_left, center, radius) && Above(_right, center, radius) &&
               Above(_bottom, center, radius) && Above(_top, center, radius);
    }

    private static bool Above(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Side(Vector3 localInwardNormal, Quaternion rotation, Vector3 eye)
    {
        var n = Vector3.Transform(Vector3.Normalize(localInwardNormal), rotation);
        return new Plane(n, -Vector3.Dot(n, eye));
    }
}
