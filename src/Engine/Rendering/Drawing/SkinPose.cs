namespace PrimalScope.Engine;

/// <summary>
/// A skinned renderer's bones as posed this frame: one row-vector matrix per bone from the mesh's bind space to
/// the world, and a last one for this object, which vertices of missing bones follow. Worked out once a frame,
/// only for renderers some camera sees.
/// </summary>
public sealed class SkinPose
{
    private Matrix4x4[] _matrices = new Matrix4x4[1];

    internal SkinPose(SkinnedRenderer owner) => Owner = owner;

    internal SkinnedRenderer Owner { get; }

    /// <summary>The mesh at its bind pose; each vertex follows the bone its <see cref="Mesh.BoneIndices"/> entry names.</summary>
    public Mesh? Mesh => Owner.Mesh;

    /// <summary>Bone matrices, then the object's own matrix last.</summary>
    public ReadOnlySpan<Matrix4x4> BoneMatrices => _matrices;

    /// <summary>The frame the matrices were last worked out in.</summary>
    public int Frame { get; private set; } = -1;

    /// <summary>Works the matrices out from the bones' current transforms, once per <paramref name="frame"/>.</summary>
    internal void Update(int frame)
    {
        if (Frame == frame) return;
        Frame = frame;
        Compute();
    }

    /// <summary>Works the matrices out now, whatever frame it is.</summary>
    internal void Compute()
    {
        Reserve();
        var bones = Owner.Bones;
        var bindPoses = Owner.BindPoses;
        var self = Owner.Transform.LocalToWorldMatrix;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            _matrices[i] = bone is not null && !bone.IsDestroyed && i < bindPoses.Length ? bindPoses[i] * bone.LocalToWorldMatrix : self;
        }
        _matrices[bones.Length] = self;
    }

    /// <summary>Makes room for a matrix per bone, so a body first coming into view allocates nothing then.</summary>
    internal void Reserve()
    {
        var bones = Owner.Bones.Length;
        if (_matrices.Length != bones + 1) _matrices = new Matrix4x4[bones + 1];
    }

    /// <summary>
    /// Writes the world-space positions and normals of the mesh at this pose into the buffers (each at least the
    /// vertex count long).
    /// </summary>
    public void Apply(Span<Vector3> positions, Span<Vector3> normals)
    {
        var mesh = Mesh;
        if (mesh is null) return;
        var last = _matrices.Length - 1;
        var vertices = mesh.Vertices;
        var sourceNormals = mesh.Normals;
        var boneOf = mesh.BoneIndices;
        for (var v = 0; v < vertices.Length; v++)
        {
            var b = boneOf is not null && v < boneOf.Length && (uint)boneOf[v] < (uint)last ? boneOf[v] : last;
            ref var m = ref _matrices[b];
            positions[v] = Vector3.Transform(vertices[v], m);
            normals[v] = Vector3.TransformNormal(sourceNormals is not null && v < sourceNormals.Length ? sourceNormals[v] : Vector3.UnitY, m);
        }
    }
}
