/*
 * Draws one camera of a frame, and readies the GPU copies a whole frame needs. Prepare runs once
 * per frame before any drawing; DrawCamera then runs for each camera, in list order. DrawCamera
 * stores the view-projection product in _viewProjection, which the surface, batch, skin and effect
 * draws read, so it must be set before they run. Depth, culling and scissor state set here holds
 * for those draws and is put back at the end.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly Mesh SkyBox = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2f)).Build("sky box");
    private static readonly Mesh Dome = SkyDome.Build();
    private static readonly Cubemap PlainCube = new(1) { Name = "plain sky" };

    private void DrawCamera(DrawList frame, CameraDraw camera)
    {
        // Vertices raylib has queued are drawn with the matrices current at the flush, so they
        // must go out before these change.
        Rlgl.DrawRenderBatchActive();
        var projection = ViewMatrices.Projection(camera.FieldOfView, camera.Aspect, camera.Near, camera.Far);
        var view = ViewMatrices.View(camera.WorldToCamera);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
        _viewProjection = Raymath.MatrixMultiply(view, projection);
        var filter = InShaderFilter(camera);
        // The scissor limits clears as well as draws, so it goes on before Clear.
        BeginWorldClip();
        Clear(camera, filter);
        SetFrameUniforms(frame, camera.Position);
        SetFilterUniforms(filter);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Keeps the triangles GL counts as back-facing; the state is set back to CullBack below.
        Rlgl.SetCullFace(CullFront);
        foreach (ref readonly var surface in camera.Opaque) DrawSurface(surface);
        foreach (var batch in camera.Batches) DrawBatch(batch);
        foreach (var batch in camera.SkinBatches) DrawSkinBatch(batch);
        // After the opaque draws, so the depth test drops sky pixels they cover, and before the
        // transparent ones, which must blend over it.
        if (camera.Sky is not null) DrawSky(camera.Sky, camera.Position, camera.Far);
        DrawTransparent(camera.Transparent);
        DrawEffects(camera.Effects);
        SceneShader.Unbind();

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        EndWorldClip();
    }

    private static void Clear(CameraDraw camera, FilterSettings? filter)
    {
        // A clear runs no shader, so the filter is worked into the colour here. DepthOnly masks
        // colour writes while both buffers are cleared, which keeps the earlier camera's picture;
        // other flags clear nothing.
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                var c = filter is { } f ? Filtered(camera.ClearColor, f) : camera.ClearColor;
                Rlgl.ClearColor(c.ToByte(0), c.ToByte(1), c.ToByte(2), 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.DepthOnly:
                NativeGl.ColorMask(0, 0, 0, 0);
                Rlgl.ClearScreenBuffers();
                NativeGl.ColorMask(1, 1, 1, 1);
                break;
        }
    }

    private void SetFrameUniforms(DrawList frame, Vector3 eye)
    {
        var ambient = Colors.Rgb(frame.AmbientLight);
        var fog = Colors.Rgb(frame.FogColor);
        // Uniforms belong to a program, so each variant needs its own copy, smooth and flat alike.
        foreach (var shader in _sceneShaders) shader.SetFrame(eye, frame.SunDirection, frame.SunLight, ambient, frame.FogDensity, fog);
    }

    private void DrawSky(Material sky, Vector3 eye, float far)
    {
        // A material without a cubemap gets the dome and its shader, with PlainCube bound in the
        // cubemap's place.
        var cube = sky.GetTexture("_Cube") as Cubemap;
        var gpu = _meshes.Get(cube is null ? Dome : SkyBox, _frame);
        if (!gpu.Valid) return;
        SceneShader.Unbind();
        var shader = cube is null ? _sky! : _skyCube!;
        shader.Set(sky, Textures.Get(cube ?? PlainCube));
        Rlgl.DisableDepthMask();
        // The eye is inside the mesh, so culling could remove the faces it sees.
        Rlgl.DisableBackfaceCulling();
        // Half the far distance keeps the box's corners and the dome inside the far plane (the shader then puts them on it).
        var world = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        // DrawMesh takes view and projection from the matrices DrawCamera gave Rlgl, not from
        // _viewProjection. With far = 1000 the scale is 500, so a corner one unit out on each axis
        // lies about 866 from the eye.
        RL.DrawMesh(gpu.Mesh, shader.Material, ViewMatrices.Model(world));
        CountDraw(gpu.Mesh.TriangleCount);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Uploads (or keeps) everything the enabled renderers use, in view or not: the caches then hold what the
    /// scene needs, and turning round never stalls a frame on uploads.
    /// </summary>
    private void Prepare(DrawList frame)
    {
        foreach (var mesh in frame.Meshes) _meshes.Get(mesh, _frame);
        foreach (var texture in frame.Textures) Textures.Get(texture);
        foreach (var pose in frame.Skins)
        {
            // Skeletons of up to SceneShader.MaxBones matrices share one boned mesh; a larger one
            // needs a buffer per pose.
            if (FitsGpuSkinning(pose)) _meshes.GetBoned(pose.Mesh!, _frame);
            else _meshes.GetSkin(pose, pose.Mesh!, _frame);
        }
        // A body skinned on the CPU has one buffer of its own, refilled when it switches; nothing to keep ahead for it.
        foreach (ref readonly var alternate in frame.SkinAlternates)
            if (FitsGpuSkinning(alternate.Pose)) _meshes.GetBoned(alternate.Mesh, _frame);
        foreach (ref readonly var buffer in frame.EffectBuffers) EffectMesh(buffer.Source, buffer.Shape, buffer.Capacity);
        // Asked for each frame even when no camera shows a sky, so they count as used when
        // ReleaseUnused drops old entries.
        _meshes.Get(SkyBox, _frame);
        _meshes.Get(Dome, _frame);
        Textures.Get(PlainCube);
        Textures.Get(CameraDraw.SoftDisc);
    }
}
