namespace PrimalScope.Engine;

/// <summary>
/// Triangle mesh data: positions, normals, colours and texture coordinates per vertex, and an index list of
/// triangles whose front faces wind clockwise seen from the front (the left-handed world's convention).
/// Setting an array marks the mesh changed; after editing an array in place call <see cref="MarkChanged"/>.
/// The backend uploads a mesh once and again whenever <see cref="Version"/> rises. Shared by any number of renderers.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[]? _normals;
    private Color[]? _colors;
    private Vector2[]? _uv;
    private int[] _indices = [];
    private int[]? _boneIndices;

    public string Name { get; set; } = "";

    public Vector3[] Vertices
    {
        get => _vertices;
        set { _vertices = value ?? []; MarkChanged(); }
    }

    /// <summary>One per vertex, or null (drawn as facing up).</summary>
    public Vector3[]? Normals
    {
        get => _normals;
        set { _normals = value; MarkChanged(); }
    }

    /// <summary>Vertex colours multiplied with the material colour, or null for white.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set { _colors = value; MarkChanged(); }
    }

    /// <summary>Texture coordinates, (0, 0) at the texture's bottom left, or null.</summary>
    public Vector2[]? Uv
    {
        get => _uv;
        set { _uv = value; MarkChanged(); }
    }

    /// <summary>Three per triangle, clockwise front faces.</summary>
    public int[] Indices
    {
        get => _indices;
        set { _indices = value ?? []; MarkChanged(); }
    }

    /// <summary>For a <see cref="SkinnedRenderer"/>: the bone each vertex follows, an index into its bones.</summary>
    public int[]? BoneIndices
    {
        get => _boneIndices;
        set { _boneIndices = value; MarkChanged(); }
    }

    /// <summary>In mesh space; worked out by <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; set; }

    /// <summary>Rises with every change.</summary>
    public int Version { get; private set; }

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Marks the data changed after an in-place edit, so the backend uploads it again.</summary>
    public void MarkChanged() => Version++;

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = min;
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals: the area-weighted average of the faces that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = _normals is not null && _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (var i = 0; i + 2 < _indices.Length; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            if ((uint)a >= (uint)_vertices.Length || (uint)b >= (uint)_vertices.Length || (uint)c >= (uint)_vertices.Length) continue;
            // Clockwise front faces in a left-handed world: (b - a) × (c - a) points out of the front.
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    /// <summary>
    /// Checks that the arrays agree: indices in range and a whole number of triangles, per-vertex arrays as
    /// long as <see cref="Vertices"/>. Returns a description of the first fault, or null when the mesh is sound.
    /// </summary>
    public string? Validate()
    {
        var n = _vertices.Length;
        if (_indices.Length % 3 != 0) return $"{_indices.Length} indices is not a whole number of triangles";
        foreach (var i in _indices)
            if ((uint)i >= (uint)n) return $"index {i} is outside the {n} vertices";
        if (_normals is not null && _normals.Length != n) return $"{_normals.Length} normals for {n} vertices";
        if (_colors is not null && _colors.Length != n) return $"{_colors.Length} colours for {n} vertices";
        if (_uv is not null && _uv.Length != n) return $"{_uv.Length} texture coordinates for {n} vertices";
        if (_boneIndices is not null && _boneIndices.Length != n) return $"{_boneIndices.Length} bone indices for {n} vertices";
        return null;
    }
}
