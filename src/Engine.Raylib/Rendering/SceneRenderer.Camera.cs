using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly Mesh SkyBox = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2f)).Build("sky box");
    private static readonly Cubemap PlainCube = new(1) { Name = "plain sky" };

    private Frustum _frustum;
    private Camera _camera = null!;
    private float _fogCutoff;

    private void DrawCamera(Camera camera, RenderRegistry registry, float aspect)
    {
        var env = registry.Environment;
        var eye = camera.Transform.Position;
        var near = camera.NearClipPlane;
        var far = camera.FarClipPlane;
        _camera = camera;
        _frustum = new Frustum(eye, camera.Transform.Rotation, camera.FieldOfView, aspect, near);
        _fogCutoff = env.FogCutoffDistance;

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(ViewMatrices.Projection(camera.FieldOfView, aspect, near, far));
        Rlgl.SetMatrixModelView(ViewMatrices.View(camera));
        Clear(camera, env);
        SetFrameUniforms(registry, eye);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        if (camera.ClearFlags == CameraClearFlags.Skybox && env.Skybox is not null) DrawSky(env.Skybox, eye, far);

        DrawMeshRenderers(registry);
        DrawSkinnedRenderers(registry);
        FlushInstances();
        DrawTransparent();
        DrawParticles(registry);
        DrawTrails(registry);

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        _camera = null!;
    }

    private static void Clear(Camera camera, RenderEnvironment env)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                // With a sky the background only shows if the sky is missing; fog colour then hides the seam best.
                var c = camera.ClearFlags == CameraClearFlags.Skybox && env.Skybox is null && env.Fog ? env.FogColor : camera.BackgroundColor;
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

    private void SetFrameUniforms(RenderRegistry registry, Vector3 eye)
    {
        var env = registry.Environment;
        var sun = registry.ActiveSun;
        var direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(sun.Direction);
        var light = sun is null ? Vector3.Zero : Colors.Rgb(sun.Color) * sun.Intensity;
        var ambient = Colors.Rgb(env.AmbientLight);
        var density = env.Fog ? env.FogDensity : 0f;
        var fog = Colors.Rgb(env.FogColor);
        _lit!.SetFrame(eye, direction, light, ambient, density, fog);
        _unlit!.SetFrame(eye, direction, light, ambient, density, fog);
        _litInstanced!.SetFrame(eye, direction, light, ambient, density, fog);
        _unlitInstanced!.SetFrame(eye, direction, light, ambient, density, fog);
        _heat!.SetFrame(eye, direction, light, ambient, density, fog);
        _heatInstanced!.SetFrame(eye, direction, light, ambient, density, fog);
    }

    private void DrawSky(Material sky, Vector3 eye, float far)
    {
        var gpu = _meshes.Get(SkyBox, _frame);
        if (!gpu.Valid) return;
        var cube = sky.GetTexture("_Cube") as Cubemap;
        _sky!.Set(sky, Textures.Get(cube ?? PlainCube), cube is not null);
        Rlgl.DisableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Half the far distance keeps the box's corners inside the far plane.
        var world = Matrix4x4.CreateScale(far * 0.5f) * Matrix4x4.CreateTranslation(eye);
        RL.DrawMesh(gpu.Mesh, _sky.Material, ViewMatrices.Model(world));
        CountDraw(gpu.Mesh.TriangleCount);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Whether the current camera shows a sphere on <paramref name="layer"/>: in the culling mask, inside the
    /// frustum up to the layer's cull distance, and nearer than the fog hides everything.
    /// </summary>
    private bool Visible(int layer, Vector3 center, float radius)
    {
        if (!_camera.SeesLayer(layer)) return false;
        var far = _camera.CullDistance(layer);
        if (Vector3.DistanceSquared(center, _frustum.Eye) > Square(_fogCutoff + radius)) return false;
        return _frustum.Overlaps(center, radius, far);
    }

    private static float Square(float x) => x * x;

    /// <summary>
    /// Uploads (or keeps) everything the registered renderers use, in view or not: the caches then hold what
    /// the scene needs, and turning round never stalls a frame on uploads.
    /// </summary>
    private void PrepareRegistered(RenderRegistry registry)
    {
        var renderers = registry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not null) _meshes.Get(r.Mesh, _frame);
            var lods = r.Lods;
            if (lods is not null)
                for (var k = 0; k < lods.Length; k++) _meshes.Get(lods[k].Mesh, _frame);
            PrepareMaterial(r.SharedMaterial);
        }
        var skins = registry.SkinnedRenderers;
        for (var i = 0; i < skins.Count; i++)
        {
            if (skins[i].Mesh is { } mesh) _meshes.GetSkin(skins[i], mesh, _frame);
            PrepareMaterial(skins[i].SharedMaterial);
        }
        for (var i = 0; i < registry.ParticleSystems.Count; i++) ParticleMesh(registry.ParticleSystems[i]);
        for (var i = 0; i < registry.TrailRenderers.Count; i++) TrailMesh(registry.TrailRenderers[i]);
        var sky = registry.Environment.Skybox;
        if (sky is not null)
        {
            _meshes.Get(SkyBox, _frame);
            PrepareMaterial(sky);
        }
    }

    private void PrepareMaterial(Material? material)
    {
        if (material is null) return;
        if (material.MainTexture is not null) Textures.Get(material.MainTexture);
        if (material.Shading == ShadingKind.Sky && material.GetTexture("_Cube") is { } cube) Textures.Get(cube);
    }
}
