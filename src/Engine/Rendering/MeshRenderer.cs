namespace PrimalScope.Engine;

/// <summary>Draws a mesh with one material at its object's transform, on its object's layer.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A hint that many renderers share this mesh and material (trees, rocks): those are drawn together in one
    /// instanced draw. Per-renderer material copies defeat it, so keep such renderers on the shared material.
    /// </summary>
    public bool Instanced { get; set; }

    /// <summary>Coarser meshes by distance from the camera, nearest first; null draws <see cref="Mesh"/> at every distance.</summary>
    public MeshLod[]? Lods { get; set; }

    /// <summary>The world-space box around the mesh as the transform places it.</summary>
    public Bounds WorldBounds =>
        Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    /// <summary>The mesh to draw at <paramref name="distance"/> units from the camera.</summary>
    public Mesh? MeshAt(float distance)
    {
        var mesh = Mesh;
        var lods = Lods;
        if (lods is null) return mesh;
        for (var i = 0; i < lods.Length; i++)
            if (distance >= lods[i].FromDistance) mesh = lods[i].Mesh;
        return mesh;
    }

    private protected override void Register(RenderRegistry registry) => registry.MeshRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.MeshRenderers.Remove(this);
}
