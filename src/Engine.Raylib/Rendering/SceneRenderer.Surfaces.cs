using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly Material PlainMaterial = new() { Name = "plain" };

    private readonly Dictionary<(Mesh, Material?), InstanceBatch> _batches = [];
    private readonly List<InstanceBatch> _pendingBatches = [];
    private readonly List<(Mesh, Material?)> _expiredBatches = [];
    private TransparentItem[] _transparent = new TransparentItem[32];
    private int _transparentCount;

    private void DrawMeshRenderers(RenderRegistry registry)
    {
        var renderers = registry.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is null) continue;
            var bounds = r.WorldBounds;
            if (!Visible(r.GameObject.Layer, bounds.Center, bounds.Radius)) continue;
            var mesh = r.MeshAt(Vector3.Distance(bounds.Center, _frustum.Eye));
            if (mesh is null) continue;
            var material = r.SharedMaterial ?? PlainMaterial;
            if (material.Shading == ShadingKind.Transparent) QueueTransparent(r, mesh, bounds.Center);
            else if (r.Instanced) Batch(mesh, r.SharedMaterial).Add(r.Transform.LocalToWorldMatrix);
            else DrawSurface(mesh, material, r.Transform.LocalToWorldMatrix);
        }
    }

    private void DrawSkinnedRenderers(RenderRegistry registry)
    {
        var skins = registry.SkinnedRenderers;
        for (var i = 0; i < skins.Count; i++)
        {
            var r = skins[i];
            if (r.Mesh is null) continue;
            var bounds = r.WorldBounds;
            if (!Visible(r.GameObject.Layer, bounds.Center, bounds.Radius)) continue;
            var material = r.SharedMaterial ?? PlainMaterial;
            if (material.Shading == ShadingKind.Transparent) QueueTransparent(r, r.Mesh, bounds.Center);
            else DrawSkin(r, material);
        }
    }

    private void DrawSkin(SkinnedRenderer r, Material material)
    {
        var gpu = _meshes.GetSkin(r, r.Mesh!, _frame);
        if (!gpu.Valid) return;
        if (gpu.LastWritten != _frame)
        {
            // Skinned on the CPU into the dynamic buffer: one draw per creature, and only when it is in view.
            var n = gpu.Mesh.VertexCount;
            r.Skin(NativeMesh.Positions(gpu.Mesh), NativeMesh.Normals(gpu.Mesh));
            NativeMesh.UpdatePositions(gpu.Mesh, n);
            NativeMesh.UpdateNormals(gpu.Mesh, n);
            gpu.LastWritten = _frame;
        }
        var shader = ShaderFor(material, instanced: false);
        shader.SetSurface(TextureOf(material.MainTexture), Colors.ToRaylib(material.Color));
        // Skinned vertices are already in world space.
        var bounds = r.WorldBounds;
        shader.SetHeatSphere(bounds.Center, bounds.Radius);
        RL.DrawMesh(gpu.Mesh, shader.Material, Matrix4x4.Identity);
        CountDraw(gpu.Mesh.TriangleCount);
    }

    private void DrawSurface(Mesh mesh, Material material, in Matrix4x4 world)
    {
        var gpu = _meshes.Get(mesh, _frame);
        if (!gpu.Valid) return;
        var shader = ShaderFor(material, instanced: false);
        shader.SetSurface(TextureOf(material.MainTexture), Colors.ToRaylib(material.Color));
        shader.SetHeatSphere(mesh.Bounds.Center, mesh.Bounds.Radius);
        RL.DrawMesh(gpu.Mesh, shader.Material, ViewMatrices.Model(world));
        CountDraw(gpu.Mesh.TriangleCount);
    }

    private SceneShader ShaderFor(Material material, bool instanced) => material.Shading switch
    {
        ShadingKind.Lit or ShadingKind.Transparent => instanced ? _litInstanced! : _lit!,
        ShadingKind.Heat => instanced ? _heatInstanced! : _heat!,
        _ => instanced ? _unlitInstanced! : _unlit!,
    };

    private InstanceBatch Batch(Mesh mesh, Material? material)
    {
        if (!_batches.TryGetValue((mesh, material), out var batch))
        {
            batch = new InstanceBatch(mesh, material);
            _batches.Add((mesh, material), batch);
        }
        if (batch.Count == 0) _pendingBatches.Add(batch);
        batch.LastUsed = _frame;
        return batch;
    }

    private void FlushInstances()
    {
        foreach (var batch in _pendingBatches)
        {
            var gpu = _meshes.Get(batch.Mesh, _frame);
            if (gpu.Valid)
            {
                var material = batch.Material ?? PlainMaterial;
                var shader = ShaderFor(material, instanced: true);
                shader.SetSurface(TextureOf(material.MainTexture), Colors.ToRaylib(material.Color));
                shader.SetHeatSphere(batch.Mesh.Bounds.Center, batch.Mesh.Bounds.Radius);
                fixed (Matrix4x4* transforms = batch.Transforms) RL.DrawMeshInstanced(gpu.Mesh, shader.Material, transforms, batch.Count);
                CountDraw(gpu.Mesh.TriangleCount * batch.Count);
            }
            batch.Count = 0;
        }
        _pendingBatches.Clear();
    }

    private void QueueTransparent(Renderer renderer, Mesh mesh, Vector3 center)
    {
        if (_transparentCount == _transparent.Length) Array.Resize(ref _transparent, _transparentCount * 2);
        _transparent[_transparentCount++] = new TransparentItem { Depth = _frustum.Depth(center), Renderer = renderer, Mesh = mesh };
    }

    private void DrawTransparent()
    {
        if (_transparentCount == 0) return;
        var items = _transparent.AsSpan(0, _transparentCount);
        items.Sort();
        Rlgl.DisableDepthMask();
        foreach (ref var item in items)
        {
            var renderer = item.Renderer!;
            var material = renderer.SharedMaterial ?? PlainMaterial;
            if (renderer is SkinnedRenderer skin) DrawSkin(skin, material);
            else DrawSurface(item.Mesh!, material, renderer.Transform.LocalToWorldMatrix);
            item = default;
        }
        Rlgl.EnableDepthMask();
        _transparentCount = 0;
    }

    private void ReleaseBatches(int oldestKept)
    {
        foreach (var (key, batch) in _batches)
            if (batch.LastUsed < oldestKept) _expiredBatches.Add(key);
        foreach (var key in _expiredBatches) _batches.Remove(key);
        _expiredBatches.Clear();
    }
}
