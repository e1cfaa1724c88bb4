namespace PrimalScope.Engine;

/// <summary>
/// A coarser mesh that a <see cref="MeshRenderer"/> draws from <paramref name="FromDistance"/> units away, as seen
/// through a camera of <see cref="ReferenceFieldOfView"/>. Cameras pick by apparent size: through a narrower view
/// (a rifle's sight) the distance counts as shortened by the magnification, so a zoomed-in object keeps its finer
/// mesh; a wider view picks the coarse one sooner.
/// </summary>
public readonly record struct MeshLod(Mesh Mesh, float FromDistance)
{
    /// <summary>The vertical field of view, in degrees, that <see cref="FromDistance"/> is meant for.</summary>
    public const float ReferenceFieldOfView = 60f;

    /// <summary>
    /// The factor that turns a distance seen through a camera of <paramref name="fieldOfView"/> degrees into the
    /// distance at which an object looks as large through a <see cref="ReferenceFieldOfView"/> camera.
    /// </summary>
    public static float ApparentDistanceScale(float fieldOfView)
    {
        var half = Math.Clamp(fieldOfView, 0.01f, 179f) * (MathF.PI / 360f);
        return MathF.Tan(half) / MathF.Tan(ReferenceFieldOfView * (MathF.PI / 360f));
    }
}
