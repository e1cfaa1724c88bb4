using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// One variant of the scene shader (lit or unlit; single, instanced or skinned on the GPU) with its raylib material
/// and uniform slots.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Bones a skinned variant takes, the object's own matrix included; bigger skeletons are skinned on the CPU.</summary>
    public const int MaxBones = 48;

    private const int DiffuseSlot = 0, PaletteSlot = 1;

    private readonly CameraFilterUniforms _filter;

    private readonly int _viewPos, _lightDir, _lightColor, _ambient, _fogDensity, _fogColor, _heatSphere, _palette, _paletteStart, _boneCount;

    public SceneShader(bool lit, bool instanced, bool skinned = false)
        : this((lit ? "#define LIT\n" : "") + Variant(instanced, skinned), ShaderSources.SceneVertex, ShaderSources.SceneFragment, instanced)
    {
    }

    /// <summary>The heat picture's variant (see <see cref="HeatShaderSources"/>).</summary>
    public static SceneShader Heat(bool instanced, bool skinned = false) =>
        new(Variant(instanced, skinned), HeatShaderSources.Vertex, HeatShaderSources.Fragment, instanced);

    private static string Variant(bool instanced, bool skinned) =>
        (instanced ? "#define INSTANCED\n" : "") + (skinned ? "#define SKINNED\n" : "");

    private SceneShader(string defines, string vertex, string fragment, bool instanced)
    {
        defines = "#version 330\n" + defines;
        Shader = RL.LoadShaderFromMemory(defines + vertex, defines + CameraFilterSources.Function + fragment);
        _filter = new CameraFilterUniforms(Shader);
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(Shader, "instanceTransform");
        _viewPos = RL.GetShaderLocation(Shader, "viewPos");
        _lightDir = RL.GetShaderLocation(Shader, "lightDir");
        _lightColor = RL.GetShaderLocation(Shader, "lightColor");
        _ambient = RL.GetShaderLocation(Shader, "ambient");
        _fogDensity = RL.GetShaderLocation(Shader, "fogDensity");
        _fogColor = RL.GetShaderLocation(Shader, "fogColor");
        _heatSphere = RL.GetShaderLocation(Shader, "heatSphere");
        _palette = RL.GetShaderLocation(Shader, "bonePalette");
        _paletteStart = RL.GetShaderLocation(Shader, "paletteStart");
        _boneCount = RL.GetShaderLocation(Shader, "boneCount");
        Material = RL.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Its diffuse map's texture and colour are set before each draw.</summary>
    public RlMaterial Material;

    /// <summary>Per camera: the eye, the sun, the ambient light and the fog.</summary>
    public void SetFrame(Vector3 eye, Vector3 lightDirection, Vector3 lightColor, Vector3 ambient, float fogDensity, Vector3 fogColor)
    {
        RL.SetShaderValue(Shader, _viewPos, eye, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightDir, lightDirection, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        RL.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per camera: its colour filter (see <see cref="CameraFilterUniforms.Set"/>).</summary>
    public void SetFilter(Vector3 tint, Vector2 tone) => _filter.Set(Shader, tint, tone);

    public void SetSurface(RlTexture texture, RlColor color)
    {
        Material.Maps[(int)MaterialMapIndex.Diffuse].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = color;
    }

    /// <summary>The heat picture's middle and reach, in the space of the mesh's vertex positions; other variants ignore it.</summary>
    public void SetHeatSphere(Vector3 center, float radius)
    {
        if (_heatSphere >= 0) RL.SetShaderValue(Shader, _heatSphere, new Vector4(center, radius), ShaderUniformDataType.Vec4);
    }

    /// <summary>
    /// A skinned variant draws <paramref name="count"/> bodies of <paramref name="mesh"/> in one call, their bones
    /// the palette's rows from <paramref name="firstRow"/> on, with the surface set before.
    /// </summary>
    public void DrawSkins(in RlMesh mesh, uint palette, int firstRow, int count, int bones, in Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        var map = Material.Maps[(int)MaterialMapIndex.Diffuse];
        var color = new Vector4(map.Color.R, map.Color.G, map.Color.B, map.Color.A) / 255f;
        SetInt(Shader.Locs[(int)ShaderLocationIndex.MapDiffuse], DiffuseSlot);
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &color, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
        SetInt(_palette, PaletteSlot);
        SetInt(_paletteStart, firstRow);
        SetInt(_boneCount, bones - 1);
        Rlgl.ActiveTextureSlot(DiffuseSlot);
        Rlgl.EnableTexture(map.Texture.Id);
        Rlgl.ActiveTextureSlot(PaletteSlot);
        Rlgl.EnableTexture(palette);
        Rlgl.EnableVertexArray(mesh.VaoId);
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(DiffuseSlot);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public void Dispose()
    {
        RL.UnloadShader(Shader);
        RL.MemFree(Material.Maps);
    }
}
