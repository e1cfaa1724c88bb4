/*
 * Draws particles and trails from dynamic meshes whose vertices are rewritten on the CPU before
 * each draw. DrawEffects fetches the buffer for an effect's source, copies in positions and
 * colours, uploads them and draws with the unlit smooth shader. Prepare calls EffectMesh too, so
 * the buffers exist before drawing starts.
 */
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private static readonly Func<int, RlMesh> MakeQuads = NativeMesh.UploadQuads;
    private static readonly Func<int, RlMesh> MakeStrip = NativeMesh.UploadStrip;

    /// <summary>Each effect is one draw of its first triangles, rewritten for every camera that sees it.</summary>
    private void DrawEffects(ReadOnlySpan<EffectDraw> effects)
    {
        if (effects.IsEmpty) return;
        // Effects blend over the scene without hiding each other, and strips may show either side.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        foreach (var effect in effects)
        {
            var mesh = EffectMesh(effect.Source, effect.Shape, effect.Capacity).Mesh;
            // Vertices beyond the buffer's size are left out rather than written past its end.
            var count = Math.Min(effect.VertexCount, mesh.VertexCount);
            effect.Positions[..count].CopyTo(NativeMesh.Positions(mesh));
            var colors = effect.Colors;
            for (var i = 0; i < count; i++) NativeMesh.WriteColor(mesh, i, colors[i]);
            NativeMesh.UpdatePositions(mesh, count);
            NativeMesh.UpdateColors(mesh, count);
            // Eight quad vertices make 4 triangles; a strip of six also makes 4, and one of fewer
            // than three makes none. The mesh is a struct copy, so the cached count stays as it
            // was.
            mesh.TriangleCount = effect.Shape == EffectShape.Quads ? count / 2 : Math.Max(0, count - 2);
            _smooth!.Unlit.Use(TextureOf(effect.Texture).Id, Colors.ToRaylib(effect.Tint), Vector3.Zero, 0f);
            // Positions are already in world space, hence the identity model matrix.
            _smooth.Unlit.Draw(mesh, Matrix4x4.Identity, _viewProjection);
            CountDraw(mesh.TriangleCount);
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private GpuMesh EffectMesh(object source, EffectShape shape, int capacity) =>
        _meshes.GetSized(source, capacity, shape == EffectShape.Quads ? MakeQuads : MakeStrip, _frame);
}
