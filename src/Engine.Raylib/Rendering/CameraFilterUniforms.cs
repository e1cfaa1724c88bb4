using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The slots of <see cref="CameraFilterSources"/> in one shader; a shader without them ignores the values.</summary>
internal readonly struct CameraFilterUniforms(Shader shader)
{
    private readonly int _tint = RL.GetShaderLocation(shader, "filterTint");
    private readonly int _tone = RL.GetShaderLocation(shader, "filterTone");

    public static readonly Vector3 NoTint = Vector3.One;
    public static readonly Vector2 NoTone = new(0f, 1f);

    /// <summary><paramref name="tint"/> is the tint times the brightness; <paramref name="tone"/> is (desaturate, contrast).</summary>
    public void Set(Shader shader, Vector3 tint, Vector2 tone)
    {
        if (_tint >= 0) RL.SetShaderValue(shader, _tint, tint, ShaderUniformDataType.Vec3);
        if (_tone >= 0) RL.SetShaderValue(shader, _tone, tone, ShaderUniformDataType.Vec2);
    }
}
