using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The colour filter pass: tint, brightness and desaturation over a camera's image.</summary>
internal sealed class FilterShader : IDisposable
{
    private readonly int _tint, _brightness, _desaturate;

    public FilterShader()
    {
        Shader = RL.LoadShaderFromMemory("#version 330\n" + ShaderSources.FilterVertex, "#version 330\n" + ShaderSources.FilterFragment);
        _tint = RL.GetShaderLocation(Shader, "tint");
        _brightness = RL.GetShaderLocation(Shader, "brightness");
        _desaturate = RL.GetShaderLocation(Shader, "desaturate");
    }

    public Shader Shader { get; }

    public void Set(in FilterSettings filter)
    {
        RL.SetShaderValue(Shader, _tint, filter.Tint.ToVector4(), ShaderUniformDataType.Vec4);
        RL.SetShaderValue(Shader, _brightness, filter.Brightness, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _desaturate, filter.Desaturate, ShaderUniformDataType.Float);
    }

    public void Dispose() => RL.UnloadShader(Shader);
}
