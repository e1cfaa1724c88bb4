using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// One variant of the scene shader (lit or unlit; single, instanced or skinned on the GPU), its uniform slots and
/// its draws. The draws leave the program and textures bound: software OpenGL checks its pipeline again whenever
/// they change, and raylib's own mesh draws unbind everything after each one. <see cref="Unbind"/> comes before
/// raylib draws anything.
/// </summary>
internal sealed unsafe class SceneShader : IDisposable
{
    /// <summary>Bones a skinned variant takes, the object's own matrix included; bigger skeletons are skinned on the CPU.</summary>
    public const int MaxBones = 48;

    private const int DiffuseSlot = 0, PaletteSlot = 1;

    private readonly CameraFilterUniforms _filter;

    private readonly int _viewPos, _lightDir, _lightColor, _ambient, _fogDensity, _fogColor, _heatSphere, _palette, _paletteStart, _boneCount;

    public SceneShader(bool lit, bool instanced, bool skinned = false, bool flat = false)
        : this((lit ? "#define LIT\n" : "") + Variant(instanced, skinned, flat), ShaderSources.SceneVertex, ShaderSources.SceneFragment, instanced)
    {
    }

    /// <summary>The heat picture's variant (see <see cref="HeatShaderSources"/>).</summary>
    public static SceneShader Heat(bool instanced, bool skinned = false, bool flat = false) =>
        new(Variant(instanced, skinned, flat), HeatShaderSources.Vertex, HeatShaderSources.Fragment, instanced);

    // FLAT: each triangle's colour is its last corner's (see FlatSharing).
    private static string Variant(bool instanced, bool skinned, bool flat) =>
        (instanced ? "#define INSTANCED\n" : "") + (skinned ? "#define SKINNED\n" : "") + (flat ? "#define FLAT\n" : "");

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
        // Which texture slot each sampler reads is the program's own state: set once.
        RL.SetShaderValue(Shader, Shader.Locs[(int)ShaderLocationIndex.MapDiffuse], DiffuseSlot, ShaderUniformDataType.Int);
        if (_palette >= 0) RL.SetShaderValue(Shader, _palette, PaletteSlot, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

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

    /// <summary>
    /// Binds this shader and a surface's texture and colour for the draws that follow, with the heat picture's middle
    /// and reach in the space of the mesh's vertex positions (other variants ignore them).
    /// </summary>
    public void Use(uint texture, RlColor color, Vector3 heatCenter, float heatRadius)
    {
        // Binding what is bound already costs the driver nothing.
        Rlgl.EnableShader(Shader.Id);
        Rlgl.ActiveTextureSlot(DiffuseSlot);
        Rlgl.EnableTexture(texture);
        var tint = new Vector4(color.R, color.G, color.B, color.A) / 255f;
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &tint, (int)ShaderUniformDataType.Vec4, 1);
        if (_heatSphere < 0) return;
        var sphere = new Vector4(heatCenter, heatRadius);
        Rlgl.SetUniform(_heatSphere, &sphere, (int)ShaderUniformDataType.Vec4, 1);
    }

    /// <summary>One draw of <paramref name="mesh"/> placed by <paramref name="model"/> (a raylib matrix), after <see cref="Use"/>.</summary>
    public void Draw(in RlMesh mesh, in Matrix4x4 model, in Matrix4x4 viewProjection)
    {
        var modelLocation = Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelLocation >= 0) Rlgl.SetUniformMatrix(modelLocation, model);
        var normalLocation = Shader.Locs[(int)ShaderLocationIndex.MatrixNormal];
        if (normalLocation >= 0) Rlgl.SetUniformMatrix(normalLocation, Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(model, viewProjection));
        Rlgl.EnableVertexArray(mesh.VaoId);
        DrawVertices(mesh, 1);
    }

    /// <summary>
    /// An instanced variant draws <paramref name="count"/> copies of <paramref name="mesh"/> in one call, placed by the
    /// row-vector world matrices from <paramref name="first"/> on in the vertex buffer <paramref name="instances"/>,
    /// after <see cref="Use"/>.
    /// </summary>
    public void DrawInstanced(in RlMesh mesh, uint instances, int first, int count, in Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.EnableVertexBuffer(instances);
        // A row-vector matrix's rows, read as columns, are the column-vector matrix the vertex stage takes.
        var location = (uint)Shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (var column = 0u; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(location + column);
            Rlgl.SetVertexAttribute(location + column, 4, Rlgl.FLOAT, false, sizeof(Matrix4x4), (first * sizeof(Matrix4x4)) + (int)column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(location + column, 1);
        }
        Rlgl.DisableVertexBuffer();
        DrawVertices(mesh, count);
    }

    /// <summary>
    /// A skinned variant draws <paramref name="count"/> bodies of <paramref name="mesh"/> in one call, their bones
    /// the palette's rows from <paramref name="firstRow"/> on, after <see cref="Use"/>.
    /// </summary>
    public void DrawSkins(in RlMesh mesh, uint palette, int firstRow, int count, int bones, in Matrix4x4 viewProjection)
    {
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
        SetInt(_paletteStart, firstRow);
        SetInt(_boneCount, bones - 1);
        Rlgl.ActiveTextureSlot(PaletteSlot);
        Rlgl.EnableTexture(palette);
        Rlgl.EnableVertexArray(mesh.VaoId);
        DrawVertices(mesh, count);
    }

    /// <summary>Unbinds what the draws left bound, as raylib's drawing expects.</summary>
    public static void Unbind()
    {
        Rlgl.DisableVertexArray();
        Rlgl.ActiveTextureSlot(PaletteSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(DiffuseSlot);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>Draws the bound vertex array's triangles <paramref name="instances"/> times, by its indices if it has them.</summary>
    private static void DrawVertices(in RlMesh mesh, int instances)
    {
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances);
        else Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, instances);
    }

    private static void SetInt(int location, int value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    public void Dispose()
    {
        RL.UnloadShader(Shader);
    }
}
