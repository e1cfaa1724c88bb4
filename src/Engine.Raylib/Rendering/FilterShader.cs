/*
 * Compiles the filter program once and looks up its uniform slots, so that Set only has to send
 * one camera's values before its image is drawn through Shader; all of it needs an open GL
 * context.
 */
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The colour filter pass: desaturation, contrast, tint and brightness over a camera's image.</summary>
internal sealed class FilterShader : IDisposable
{
    private readonly int _tint, _brightness, _desaturate, _contrast;

    public FilterShader()
    {
        // GLSL wants the version directive ahead of other code, so it is joined on in front.
        Shader = RL.LoadShaderFromMemory("#version 330\n" + ShaderSources.FilterVertex, "#version 330\n" + ShaderSources.FilterFragment);
        _tint = RL.GetShaderLocation(Shader, "tint");
        _brightness = RL.GetShaderLocation(Shader, "brightness");
        _desaturate = RL.GetShaderLocation(Shader, "desaturate");
        _contrast = RL.GetShaderLocation(Shader, "contrast");
    }

    public Shader Shader { get; }

    public void Set(in FilterSettings filter)
    {
        RL.SetShaderValue(Shader, _tint, filter.Tint.ToVector4(), ShaderUniformDataType.Vec4);
        // Sent apart from the tint, unlike CameraFilterUniforms, which takes the two already
        // multiplied.
        RL.SetShaderValue(Shader, _brightness, filter.Brightness, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _desaturate, filter.Desaturate, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _contrast, filter.Contrast, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Copies of the Shader struct name a deleted program after this.
    /// </summary>
    public void Dispose() => RL.UnloadShader(Shader);
}
