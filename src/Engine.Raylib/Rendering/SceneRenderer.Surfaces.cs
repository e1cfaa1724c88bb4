using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private Matrix4x4[] _instanceTransforms = new Matrix4x4[64];

    private void DrawSurface(in SurfaceDraw surface)
    {
        if (surface.Skin is { } pose)
        {
            DrawCpuSkin(pose, surface.Mesh, surface.Material);
            return;
        }
        var gpu = _meshes.Get(surface.Mesh, _frame);
        if (!gpu.Valid) return;
        var shader = ShaderFor(surface.Material, instanced: false);
        shader.SetSurface(TextureOf(surface.Material.MainTexture), Colors.ToRaylib(surface.Material.Color));
        shader.SetHeatSphere(surface.Mesh.Bounds.Center, surface.Mesh.Bounds.Radius);
        RL.DrawMesh(gpu.Mesh, shader.Material, ViewMatrices.Model(surface.World));
        CountDraw(gpu.Mesh.TriangleCount);
    }

    private SceneShader ShaderFor(Material material, bool instanced) => material.Shading switch
    {
        ShadingKind.Lit or ShadingKind.Transparent => instanced ? _litInstanced! : _lit!,
        ShadingKind.Heat => instanced ? _heatInstanced! : _heat!,
        _ => instanced ? _unlitInstanced! : _unlit!,
    };

    private void DrawBatch(InstanceBatch batch)
    {
        var gpu = _meshes.Get(batch.Mesh, _frame);
        if (!gpu.Valid || batch.Count == 0) return;
        if (_instanceTransforms.Length < batch.Count) _instanceTransforms = new Matrix4x4[Math.Max(batch.Count, _instanceTransforms.Length * 2)];
        var transforms = batch.Transforms;
        for (var i = 0; i < transforms.Length; i++) _instanceTransforms[i] = ViewMatrices.Model(transforms[i]);
        var shader = ShaderFor(batch.Material, instanced: true);
        shader.SetSurface(TextureOf(batch.Material.MainTexture), Colors.ToRaylib(batch.Material.Color));
        shader.SetHeatSphere(batch.Mesh.Bounds.Center, batch.Mesh.Bounds.Radius);
        fixed (Matrix4x4* models = _instanceTransforms) RL.DrawMeshInstanced(gpu.Mesh, shader.Material, models, batch.Count);
        CountDraw(gpu.Mesh.TriangleCount * batch.Count);
    }

    /// <summary>Already sorted back to front by the engine; blended over what is drawn without hiding each other.</summary>
    private void DrawTransparent(ReadOnlySpan<SurfaceDraw> surfaces)
    {
        if (surfaces.IsEmpty) return;
        Rlgl.DisableDepthMask();
        foreach (ref readonly var surface in surfaces) DrawSurface(surface);
        Rlgl.EnableDepthMask();
    }
}
