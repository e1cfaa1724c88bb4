using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace PrimalScope.Engine.Raylib.Rendering;

public sealed unsafe partial class SceneRenderer
{
    private readonly BonePalette _palette = new();
    private readonly Dictionary<InstanceBatch, (int First, int Count, int Bones)> _paletteRows = new(ReferenceEqualityComparer.Instance);
    private Matrix4x4 _viewProjection;

    /// <summary>
    /// Writes the bones of every body the frame's cameras draw instanced into the palette and sends it once, before
    /// any drawing: rewriting a texture that queued draws still read would make the driver wait for them.
    /// </summary>
    private void WritePalette(ReadOnlySpan<CameraDraw> cameras)
    {
        _palette.Begin();
        _paletteRows.Clear();
        foreach (var camera in cameras)
        foreach (var batch in camera.SkinBatches)
        {
            var bones = BatchBones(batch);
            if (bones == 0) continue;
            var first = _palette.Count;
            foreach (var pose in batch.Poses)
                if (FitsGpuSkinning(pose)) _palette.Write(pose.BoneMatrices, bones);
            _paletteRows[batch] = (first, _palette.Count - first, bones);
        }
        _palette.Upload();
    }

    /// <summary>The most bones of the batch's bodies that are skinned on the GPU; 0 when none is.</summary>
    private static int BatchBones(InstanceBatch batch)
    {
        var bones = 0;
        foreach (var pose in batch.Poses)
            if (FitsGpuSkinning(pose)) bones = Math.Max(bones, pose.BoneMatrices.Length);
        return bones;
    }

    /// <summary>One draw for every body of the batch, each posed by its palette row; bigger skeletons one by one on the CPU.</summary>
    private void DrawSkinBatch(InstanceBatch batch)
    {
        if (_paletteRows.TryGetValue(batch, out var rows))
        {
            var gpu = _meshes.GetBoned(batch.Mesh, _frame);
            if (gpu.Valid)
            {
                var shader = Shaders(gpu.Flat).SkinnedFor(batch.Material.Shading);
                Use(shader, batch.Material, batch.Mesh.Bounds.Center, batch.Mesh.Bounds.Radius);
                shader.DrawSkins(gpu.Mesh, _palette.TextureId, rows.First, rows.Count, rows.Bones, _viewProjection);
                CountDraw(gpu.Mesh.TriangleCount * rows.Count);
            }
        }
        foreach (var pose in batch.Poses)
            if (!FitsGpuSkinning(pose)) DrawCpuSkin(pose, batch.Mesh, batch.Material);
    }

    /// <summary>Skinned on the CPU into the body's own dynamic buffer: blended bodies and skeletons too big for the palette.</summary>
    private void DrawCpuSkin(SkinPose pose, Mesh mesh, Material material)
    {
        var gpu = _meshes.GetSkin(pose, mesh, _frame);
        if (!gpu.Valid) return;
        if (gpu.LastWritten != _frame)
        {
            var n = gpu.Mesh.VertexCount;
            pose.Apply(NativeMesh.Positions(gpu.Mesh), NativeMesh.Normals(gpu.Mesh));
            NativeMesh.UpdatePositions(gpu.Mesh, n);
            NativeMesh.UpdateNormals(gpu.Mesh, n);
            gpu.LastWritten = _frame;
        }
        var shader = ShaderFor(material, instanced: false, gpu.Flat);
        // Skinned vertices are already in world space, so the heat's middle is the bind-pose middle placed by the object.
        var world = pose.BoneMatrices[^1];
        Use(shader, material, Vector3.Transform(mesh.Bounds.Center, world), mesh.Bounds.Radius * new Vector3(world.M11, world.M12, world.M13).Length());
        shader.Draw(gpu.Mesh, Matrix4x4.Identity, _viewProjection);
        CountDraw(gpu.Mesh.TriangleCount);
    }

    private static bool FitsGpuSkinning(SkinPose pose) => pose.BoneMatrices.Length <= SceneShader.MaxBones;
}
