namespace PrimalScope.Engine;

/// <summary>
/// Draws one mesh split by bone (rigid skinning): each vertex follows the bone named by its
/// <see cref="Mesh.BoneIndices"/> entry, so a whole creature is one renderer, one material and one draw.
/// Swap <see cref="Renderer.SharedMaterial"/> to change the whole body's look (the thermal view).
/// </summary>
public sealed class SkinnedRenderer : Renderer
{
    private Transform[] _bones = [];

    public SkinnedRenderer() => Pose = new SkinPose(this);

    /// <summary>The mesh in this object's local space at the bind pose.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// The other meshes this body may be given in play (finer or coarser ones for its size on screen), on the same
    /// bones: they are uploaded with the scene, so a switch never waits for an upload.
    /// </summary>
    public Mesh[]? Alternates { get; set; }

    /// <summary>The bone transforms, indexed by the mesh's bone indices.</summary>
    public Transform[] Bones
    {
        get => _bones;
        set => _bones = value ?? [];
    }

    /// <summary>Per bone, from this object's local space at bind time to the bone's local space (row-vector matrices).</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>
    /// A conservative world box: the mesh bounds around this object, grown by half to allow for limbs that
    /// swing out of the bind pose.
    /// </summary>
    public Bounds WorldBounds
    {
        get
        {
            var b = Mesh is null ? new Bounds(Vector3.Zero, Vector3.Zero) : Mesh.Bounds;
            return new Bounds(b.Center, b.Extents * 1.5f).Transform(Transform.LocalToWorldMatrix);
        }
    }

    /// <summary>Uses <paramref name="bones"/> and records their present poses (relative to this object) as the bind pose.</summary>
    public void Bind(params Transform[] bones)
    {
        Bones = bones;
        var poses = new Matrix4x4[bones.Length];
        var local = Transform.LocalToWorldMatrix;
        for (var i = 0; i < bones.Length; i++)
            poses[i] = bones[i] is null ? Matrix4x4.Identity : local * bones[i].WorldToLocalMatrix;
        BindPoses = poses;
    }

    /// <summary>Like <see cref="Bind(Transform[])"/> with bones found by name below this object; a missing one is logged and follows this object.</summary>
    public void BindByName(params string[] names)
    {
        var bones = new Transform[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            var found = Transform.Name == names[i] ? Transform : Transform.FindDeep(names[i]);
            if (found is null) GameObject.Engine.Log.Warning($"Skinned renderer '{Name}': no bone named '{names[i]}'; it follows the body");
            bones[i] = found ?? Transform;
        }
        Bind(bones);
    }

    /// <summary>This frame's bone matrices, as drawing uses them.</summary>
    internal SkinPose Pose { get; private set; }

    /// <summary>
    /// Writes the world-space positions and normals of the mesh at the bones' current poses into the buffers
    /// (each at least the vertex count long). A vertex whose bone is missing follows this object.
    /// </summary>
    public void Skin(Span<Vector3> positions, Span<Vector3> normals)
    {
        Pose.Compute();
        Pose.Apply(positions, normals);
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Pose = new SkinPose(this);
    }

    private protected override void Register(RenderRegistry registry) => registry.SkinnedRenderers.Add(this);

    private protected override void Unregister(RenderRegistry registry) => registry.SkinnedRenderers.Remove(this);
}
