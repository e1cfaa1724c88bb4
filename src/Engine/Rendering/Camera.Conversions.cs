namespace PrimalScope.Engine;

public sealed partial class Camera
{
    private float TanHalfFov => MathF.Tan(_fieldOfView * 0.5f * Mathf.Deg2Rad);

    /// <summary>Viewport point (0..1, top left origin; z = distance in front) of a world point.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));
        var z = local.Z;
        // A point in the eye's plane has no projection; keep it finite and far off screen.
        var depth = MathF.Abs(z) < 1e-6f ? 1e-6f : z;
        var tanY = TanHalfFov;
        return new Vector3(0.5f + local.X / (depth * tanY * Aspect) * 0.5f, 0.5f - local.Y / (depth * tanY) * 0.5f, z);
    }

    /// <summary>World point at a viewport point (0..1, top left origin) <c>z</c> units in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var tanY = TanHalfFov;
        var local = new Vector3((viewport.X - 0.5f) * 2f * tanY * Aspect * viewport.Z, (0.5f - viewport.Y) * 2f * tanY * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>Screen point (window pixels, top left origin; z = distance in front) of a world point.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    /// <summary>World point at a screen point (window pixels, top left origin) <c>z</c> units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z));

    /// <summary>The ray from the near plane through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(viewport with { Z = _near });
        return new Ray(origin, origin - Transform.Position);
    }

    /// <summary>The ray from the near plane through a screen point (window pixels, z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) =>
        ViewportPointToRay(new Vector3(screen.X / PixelWidth, screen.Y / PixelHeight, 0f));

    public Ray ScreenPointToRay(Vector2 screen) => ScreenPointToRay(new Vector3(screen, 0f));

    /// <summary>The view volume at this moment, for culling.</summary>
    internal Frustum GetFrustum() => new(Transform.Position, Transform.Rotation, _fieldOfView, Aspect, _near);

    /// <summary>Row-vector world to camera matrix: camera space is left-handed with +Z forward.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));
}
