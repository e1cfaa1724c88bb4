using System.Numerics;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// The OpenGL view and projection of a camera, as raylib takes them (column-vector matrices). The engine's
/// world is left-handed; flipping Z in the view makes it the right-handed space OpenGL expects while the
/// picture stays the same, so front faces still wind clockwise on screen and the clockwise side is kept.
/// </summary>
internal static class ViewMatrices
{
    private static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Matrix4x4.Transpose(worldToCamera * FlipZ);

    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    /// <summary>A row-vector world matrix of the engine as raylib takes it.</summary>
    public static Matrix4x4 Model(in Matrix4x4 world) => Matrix4x4.Transpose(world);
}
