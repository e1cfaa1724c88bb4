/*
 * Draws rigid surfaces singly or as instance batches, and picks the shader variant for each.
 * WriteInstances must run before the first DrawBatch of the frame, which looks up where its
 * matrices start in the shared buffer. Both paths fetch the mesh, bind shader and material through
 * Use, draw with _viewProjection and report to CountDraw.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private void DrawSurface(in SurfaceDraw surface)
    {
        // A skinned surface is posed into its own buffer in world space, so surface.World is not
        // used for it.
        if (surface.Skin is { } pose)
        {
            DrawCpuSkin(pose, surface.Mesh, surface.Material);
            return;
        }
        var gpu = _meshes.Get(surface.Mesh, _frame);
        if (!gpu.Valid) return;
        var shader = ShaderFor(surface.Material, instanced: false, gpu.Flat);
        // Bounds stay in mesh space here, matching the vertex positions before the model matrix
        // places them.
        Use(shader, surface.Material, surface.Mesh.Bounds.Center, surface.Mesh.Bounds.Radius);
        shader.Draw(gpu.Mesh, ViewMatrices.Model(surface.World), _viewProjection);
        CountDraw(gpu.Mesh.TriangleCount);
    }

    private SceneShader ShaderFor(Material material, bool instanced, bool flat) => Shaders(flat).For(material.Shading, instanced);

    /// <summary>The variants for a mesh uploaded with shared flat corners, or for any other.</summary>
    private SceneShaderSet Shaders(bool flat) => flat ? _flat! : _smooth!;

    /// <summary>Sends the matrices of every rigid batch the frame's cameras draw, once, before any drawing.</summary>
    private void WriteInstances(ReadOnlySpan<CameraDraw> cameras)
    {
        // One upload covers all cameras, so no buffer is rewritten between their draws.
        _instances.Begin();
        foreach (var camera in cameras)
        foreach (var batch in camera.Batches)
            _instances.Write(batch);
        _instances.Upload();
    }

    private void DrawBatch(InstanceBatch batch)
    {
        var gpu = _meshes.Get(batch.Mesh, _frame);
        // A batch that WriteInstances did not place has no first row and is skipped.
        if (!gpu.Valid || batch.Count == 0 || !_instances.TryFirst(batch, out var first)) return;
        var shader = ShaderFor(batch.Material, instanced: true, gpu.Flat);
        Use(shader, batch.Material, batch.Mesh.Bounds.Center, batch.Mesh.Bounds.Radius);
        shader.DrawInstanced(gpu.Mesh, _instances.BufferId, first, batch.Count, _viewProjection);
        // A 12-triangle mesh drawn 50 times counts as one draw and 600 triangles.
        CountDraw(gpu.Mesh.TriangleCount * batch.Count);
    }

    /// <summary>
    /// A material without a main texture gets the default one from TextureOf.
    /// </summary>
    private void Use(SceneShader shader, Material material, Vector3 heatCenter, float heatRadius) =>
        shader.Use(TextureOf(material.MainTexture).Id, Colors.ToRaylib(material.Color), heatCenter, heatRadius);

    /// <summary>Already sorted back to front by the engine; blended over what is drawn without hiding each other.</summary>
    private void DrawTransparent(ReadOnlySpan<SurfaceDraw> surfaces)
    {
        if (surfaces.IsEmpty) return;
        // Only depth writes stop; the depth test stays on, so opaque surfaces in front still hide
        // these.
        Rlgl.DisableDepthMask();
        foreach (ref readonly var surface in surfaces) DrawSurface(surface);
        Rlgl.EnableDepthMask();
    }
}
