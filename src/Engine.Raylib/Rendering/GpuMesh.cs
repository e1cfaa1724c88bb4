using RlMesh = Raylib_cs.Mesh;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>A mesh uploaded to the GPU with the bookkeeping the caches need.</summary>
internal sealed class GpuMesh
{
    public RlMesh Mesh;

    /// <summary>For a skinned renderer's copy: the mesh it was uploaded from.</summary>
    public PrimalScope.Engine.Mesh? Source;

    /// <summary>The source's version when uploaded.</summary>
    public int Version = int.MinValue;

    /// <summary>The last frame it was drawn in.</summary>
    public int LastUsed;

    /// <summary>For meshes rewritten every frame (skins, particles, trails): the last frame they were rewritten.</summary>
    public int LastWritten = -1;

    /// <summary>Uploaded with its flat-shaded triangles sharing vertices: drawn only by the flat shader variants.</summary>
    public bool Flat;

    /// <summary>False for a mesh that could not be uploaded (empty or damaged); it draws nothing.</summary>
    public bool Valid => Mesh.VaoId != 0;
}
