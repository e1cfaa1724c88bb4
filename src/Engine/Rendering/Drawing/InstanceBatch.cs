namespace PrimalScope.Engine;

/// <summary>The visible renderers of one camera that share a mesh and a material, drawn in one instanced call.</summary>
public sealed class InstanceBatch
{
    private Matrix4x4[] _transforms = new Matrix4x4[64];
    private Renderer[] _sources = new Renderer[64];

    internal InstanceBatch(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public Mesh Mesh { get; }

    public Material Material { get; }

    public int Count { get; private set; }

    /// <summary>Row-vector world matrices, one per instance.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => _transforms.AsSpan(0, Count);

    /// <summary>The renderers drawn, in the order of <see cref="Transforms"/>.</summary>
    public ReadOnlySpan<Renderer> Sources => _sources.AsSpan(0, Count);

    /// <summary>The last frame it was filled in; batches left empty for long are dropped.</summary>
    internal int LastUsed { get; set; }

    internal void Add(Renderer source, in Matrix4x4 world)
    {
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
            Array.Resize(ref _sources, Count * 2);
        }
        _sources[Count] = source;
        _transforms[Count++] = world;
    }

    internal void Clear()
    {
        Array.Clear(_sources, 0, Count);
        Count = 0;
    }
}
