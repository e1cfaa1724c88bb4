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

    /// <summary>
    /// Coarser meshes by distance from the camera, nearest first; null draws <see cref="Mesh"/> at every distance.
    /// Drawing only: colliders and ray casts never see them.
    /// </summary>
    public MeshLod[]? Lods { get; set; }

    /// <summary>
    /// True (the default) picks <see cref="Lods"/> by apparent size, so a zoomed-in view keeps the finer meshes
    /// (see <see cref="MeshLod"/>); false picks by plain distance whatever the field of view, for pieces so large
    /// (ground chunks) that a magnified view could not afford their full meshes at every distance it shows.
    /// </summary>
    public bool LodByApparentSize { get; set; } = true;

    /// <summary>The world-space box around the mesh as the transform places it.</summary>
    public Bounds WorldBounds =>
        Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);

    /// <summary>
    /// The mesh to draw at <paramref name="distance"/> units from a camera of <see cref="MeshLod.ReferenceFieldOfView"/>
    /// (cameras pass the distance scaled by <see cref="MeshLod.ApparentDistanceScale"/> unless <see cref="LodByApparentSize"/> is false).
    /// </summary>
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
