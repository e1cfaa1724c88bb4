using System.Numerics;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>The visible renderers of one camera that share a mesh and a material, drawn in one instanced call.</summary>
internal sealed class InstanceBatch(Mesh mesh, Material? material)
{
    public Mesh Mesh { get; } = mesh;

    public Material? Material { get; } = material;

    /// <summary>Column-vector world matrices as raylib takes them; grows and is reused.</summary>
    public Matrix4x4[] Transforms = new Matrix4x4[64];

    public int Count;

    /// <summary>The last frame it was filled in; batches left empty for long are dropped.</summary>
    public int LastUsed;

    public void Add(in Matrix4x4 world)
    {
        if (Count == Transforms.Length) Array.Resize(ref Transforms, Count * 2);
        Transforms[Count++] = ViewMatrices.Model(world);
    }
}
