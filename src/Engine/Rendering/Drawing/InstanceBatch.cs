namespace PrimalScope.Engine;

/// <summary>
/// The visible renderers of one camera that share a mesh and a material, drawn in one instanced call: rigid
/// renderers marked instanced, or skinned bodies, each instance then posed by its own bones. Batches are pooled
/// by their camera and take a new mesh and material each frame, so a herd coming into view allocates nothing.
/// </summary>
public sealed class InstanceBatch
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];
    private Renderer[] _sources = new Renderer[64];
    private SkinPose[] _poses = new SkinPose[64];

    internal InstanceBatch()
    {
    }

    public Mesh Mesh { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    /// <summary>True for skinned bodies: <see cref="Poses"/> places every vertex, <see cref="Transforms"/> only says where each body stands.</summary>
    public bool Skinned { get; private set; }

    public int Count { get; private set; }

    /// <summary>Row-vector world matrices, one per instance.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => _transforms.AsSpan(0, Count);

    /// <summary>The renderers drawn, in the order of <see cref="Transforms"/>.</summary>
    public ReadOnlySpan<Renderer> Sources => _sources.AsSpan(0, Count);

    /// <summary>The bone poses of a skinned batch, in the order of <see cref="Sources"/>; empty for rigid batches.</summary>
    public ReadOnlySpan<SkinPose> Poses => Skinned ? _poses.AsSpan(0, Count) : [];

    internal void Begin(Mesh mesh, Material material, bool skinned)
    {
        Mesh = mesh;
        Material = material;
        Skinned = skinned;
    }

    internal void Add(Renderer source, in Matrix4x4 world, SkinPose? pose = null)
    {
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
            Array.Resize(ref _sources, Count * 2);
            Array.Resize(ref _poses, Count * 2);
        }
        _sources[Count] = source;
        _poses[Count] = pose!;
        _transforms[Count++] = world;
    }

    /// <summary>Empties the batch and lets go of everything it drew, so a pooled batch holds nothing of an old scene.</summary>
    internal void Release()
    {
        Array.Clear(_sources, 0, Count);
        Array.Clear(_poses, 0, Count);
        Count = 0;
        Mesh = null!;
        Material = null!;
    }
}
