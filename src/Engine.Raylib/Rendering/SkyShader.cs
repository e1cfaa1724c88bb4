using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The sky: a gradient from the material's colours on the <see cref="SkyDome"/>, or (the cube variant) its "_Cube" cube map on a box, around the camera.</summary>
internal sealed unsafe class SkyShader : IDisposable
{
    private readonly int _sky, _horizon, _ground, _exposure;
    private readonly CameraFilterUniforms _filter;

    public SkyShader(bool cube)
    {
        var defines = "#version 330\n" + (cube ? "#define CUBE\n" : "");
        // The filter runs where the colour is made: per pixel for the cube map, per vertex for the gradient.
        var vertexFilter = cube ? "" : CameraFilterSources.Function;
        var fragmentFilter = cube ? CameraFilterSources.Function : "";
        Shader = RL.LoadShaderFromMemory(defines + vertexFilter + ShaderSources.SkyVertex, defines + fragmentFilter + ShaderSources.SkyFragment);
        _filter = new CameraFilterUniforms(Shader);
        Shader.Locs[(int)ShaderLocationIndex.MapCubemap] = RL.GetShaderLocation(Shader, "cubeMap");
        _sky = RL.GetShaderLocation(Shader, "skyColor");
        _horizon = RL.GetShaderLocation(Shader, "horizonColor");
        _ground = RL.GetShaderLocation(Shader, "groundColor");
        _exposure = RL.GetShaderLocation(Shader, "exposure");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    public RlMaterial Material;

    /// <summary>Per camera: its colour filter (see <see cref="CameraFilterUniforms.Set"/>).</summary>
    public void SetFilter(System.Numerics.Vector3 tint, System.Numerics.Vector2 tone) => _filter.Set(Shader, tint, tone);

    /// <summary>Takes the sky's settings from <paramref name="sky"/>; <paramref name="cube"/> is its cube map or a plain one.</summary>
    public void Set(Material sky, RlTexture cube)
    {
        RL.SetShaderValue(Shader, _sky, Colors.Rgb(sky.GetColor("_SkyColor", new Color(0.32f, 0.52f, 0.85f))), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _horizon, Colors.Rgb(sky.GetColor("_HorizonColor", new Color(0.75f, 0.82f, 0.9f))), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ground, Colors.Rgb(sky.GetColor("_GroundColor", new Color(0.4f, 0.38f, 0.35f))), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _exposure, sky.GetFloat("_Exposure", 1f), ShaderUniformDataType.Float);
        Material.Maps[(int)MaterialMapIndex.Cubemap].Texture = cube;
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = Colors.ToRaylib(sky.Color);
    }

    public void Dispose()
    {
        RL.UnloadShader(Shader);
        RL.MemFree(Material.Maps);
    }
}
