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
            DrawSkin(pose, surface.Mesh, surface.Material);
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

    private void DrawSkin(SkinPose pose, Mesh mesh, Material material)
    {
        if (FitsGpuSkinning(pose))
        {
            DrawGpuSkin(pose, mesh, material);
            return;
        }
        var gpu = _meshes.GetSkin(pose, mesh, _frame);
        if (!gpu.Valid) return;
        if (gpu.LastWritten != _frame)
        {
            // Skinned on the CPU into the dynamic buffer: one draw per creature, and only when it is in view.
            var n = gpu.Mesh.VertexCount;
            pose.Apply(NativeMesh.Positions(gpu.Mesh), NativeMesh.Normals(gpu.Mesh));
            NativeMesh.UpdatePositions(gpu.Mesh, n);
            NativeMesh.UpdateNormals(gpu.Mesh, n);
            gpu.LastWritten = _frame;
        }
        var shader = ShaderFor(material, instanced: false);
        shader.SetSurface(TextureOf(material.MainTexture), Colors.ToRaylib(material.Color));
        // Skinned vertices are already in world space, so the heat's middle is the bind-pose middle placed by the object.
        var bones = pose.BoneMatrices;
        var world = bones[^1];
        shader.SetHeatSphere(Vector3.Transform(mesh.Bounds.Center, world), mesh.Bounds.Radius * new Vector3(world.M11, world.M12, world.M13).Length());
        RL.DrawMesh(gpu.Mesh, shader.Material, Matrix4x4.Identity);
        CountDraw(gpu.Mesh.TriangleCount);
    }

    /// <summary>One mesh upload shared by every body of a species; each draw sends only its bone matrices.</summary>
    private void DrawGpuSkin(SkinPose pose, Mesh mesh, Material material)
    {
        var gpu = _meshes.GetBoned(mesh, _frame);
        if (!gpu.Valid) return;
        var shader = SkinnedShaderFor(material);
        shader.SetSurface(TextureOf(material.MainTexture), Colors.ToRaylib(material.Color));
        shader.SetHeatSphere(mesh.Bounds.Center, mesh.Bounds.Radius);
        shader.SetBones(pose.BoneMatrices);
        RL.DrawMesh(gpu.Mesh, shader.Material, Matrix4x4.Identity);
        CountDraw(gpu.Mesh.TriangleCount);
    }

    private static bool FitsGpuSkinning(SkinPose pose) => pose.BoneMatrices.Length <= SceneShader.MaxBones;

    private SceneShader ShaderFor(Material material, bool instanced) => material.Shading switch
    {
        ShadingKind.Lit or ShadingKind.Transparent => instanced ? _litInstanced! : _lit!,
        ShadingKind.Heat => instanced ? _heatInstanced! : _heat!,
        _ => instanced ? _unlitInstanced! : _unlit!,
    };

    private SceneShader SkinnedShaderFor(Material material) => material.Shading switch
    {
        ShadingKind.Lit or ShadingKind.Transparent => _litSkinned!,
        ShadingKind.Heat => _heatSkinned!,
        _ => _unlitSkinned!,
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
