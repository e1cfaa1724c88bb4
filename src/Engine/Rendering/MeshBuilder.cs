namespace PrimalScope.Engine;

/// <summary>
/// Builds meshes from simple shapes for content code: boxes, spheres, cylinders and cones, height grids, and
/// other meshes merged in. Shapes added take the builder's current <see cref="Color"/>, <see cref="Bone"/> and
/// <see cref="Transform"/>, so a creature's parts become one mesh split by bone. Front faces wind clockwise.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<int> _bones = [];
    private readonly List<int> _indices = [];

    /// <summary>Vertex colour of the shapes added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Bone index of the shapes added next (see <see cref="Mesh.BoneIndices"/>).</summary>
    public int Bone { get; set; }

    /// <summary>Row-vector matrix applied to the shapes added next.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>A new mesh from everything added so far, with its bounds; bone indices are kept when any bone was not 0.</summary>
    public Mesh Build(string name = "")
    {
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Colors = [.. _colors],
            Uv = [.. _uv],
            Indices = [.. _indices],
        };
        if (_bones.Exists(static b => b != 0)) mesh.BoneIndices = [.. _bones];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Adds a vertex in the builder's space (before <see cref="Transform"/>) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var m = Transform;
        _positions.Add(Vector3.Transform(position, m));
        var n = Vector3.TransformNormal(normal, m);
        _normals.Add(n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY);
        _colors.Add(Color);
        _uv.Add(uv);
        _bones.Add(Bone);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle of vertex indices, clockwise seen from the front (a mirroring transform is allowed for).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (Transform.GetDeterminant() < 0f) (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>A flat quad from four corners given clockwise seen from the front.</summary>
    public MeshBuilder AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        var i0 = AddVertex(p0, n, new Vector2(0f, 0f));
        var i1 = AddVertex(p1, n, new Vector2(0f, 1f));
        var i2 = AddVertex(p2, n, new Vector2(1f, 1f));
        var i3 = AddVertex(p3, n, new Vector2(1f, 0f));
        AddTriangle(i0, i1, i2);
        AddTriangle(i0, i2, i3);
        return this;
    }

    /// <summary>A box with flat faces.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector3> normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in normals)
        {
            var v = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(n, v);
            var c = center + n * h;
            u *= h;
            v *= h;
            AddQuad(c - u - v, c - u + v, c + u + v, c + u - v);
        }
        return this;
    }

    /// <summary>A smooth sphere of <paramref name="segments"/> slices around and <paramref name="rings"/> bands from pole to pole.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments = 12, int rings = 8)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var start = VertexCount;
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                AddVertex(center + n * radius, n, new Vector2(s / (float)segments, 1f - r / (float)rings));
            }
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = start + r * (segments + 1) + s;
                var b = a + segments + 1;
                if (r > 0) AddOutward(a, a + 1, b, center);
                if (r < rings - 1) AddOutward(a + 1, b + 1, b, center);
            }
        }
        return this;
    }

    /// <summary>
    /// An upright cylinder from <paramref name="baseCenter"/> up <paramref name="height"/> units, with capped ends;
    /// a top radius of 0 makes a cone. Sides are smooth.
    /// </summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides = 10)
    {
        sides = Math.Max(3, sides);
        var axisCenter = baseCenter + new Vector3(0f, height * 0.5f, 0f);
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        var start = VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var theta = 2f * MathF.PI * s / sides;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            var n = Vector3.Normalize(dir + new Vector3(0f, slope, 0f));
            AddVertex(baseCenter + dir * bottomRadius, n, new Vector2(s / (float)sides, 0f));
            AddVertex(baseCenter + dir * topRadius + new Vector3(0f, height, 0f), n, new Vector2(s / (float)sides, 1f));
        }
        for (var s = 0; s < sides; s++)
        {
            var a = start + s * 2;
            AddOutward(a, a + 1, a + 2, axisCenter);
            if (topRadius > 0f) AddOutward(a + 1, a + 3, a + 2, axisCenter);
        }
        AddDisc(baseCenter, bottomRadius, -Vector3.UnitY, sides, axisCenter);
        if (topRadius > 0f) AddDisc(baseCenter + new Vector3(0f, height, 0f), topRadius, Vector3.UnitY, sides, axisCenter);
        return this;
    }

    /// <summary>Merges <paramref name="mesh"/> in, placed by <paramref name="transform"/> and then the builder's <see cref="Transform"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform)
    {
        var outer = Transform;
        Transform = transform * outer;
        var start = VertexCount;
        var color = Color;
        var vertices = mesh.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (mesh.Colors is { } colors && i < colors.Length) Color = colors[i] * color;
            AddVertex(vertices[i], mesh.Normals is { } n && i < n.Length ? n[i] : Vector3.UnitY,
                mesh.Uv is { } uv && i < uv.Length ? uv[i] : Vector2.Zero);
        }
        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3) AddTriangle(start + indices[i], start + indices[i + 1], start + indices[i + 2]);
        Color = color;
        Transform = outer;
        return this;
    }

    private void AddDisc(Vector3 center, float radius, Vector3 normal, int sides, Vector3 shapeCenter)
    {
        var middle = AddVertex(center, normal, new Vector2(0.5f, 0.5f));
        var first = VertexCount;
        for (var s = 0; s <= sides; s++)
        {
            var theta = 2f * MathF.PI * s / sides;
            var dir = new Vector3(MathF.Cos(theta), 0f, MathF.Sin(theta));
            AddVertex(center + dir * radius, normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var s = 0; s < sides; s++) AddOutward(middle, first + s, first + s + 1, shapeCenter);
    }

    // For convex shapes: wind the triangle so its front faces away from the shape's centre.
    private void AddOutward(int a, int b, int c, Vector3 shapeCenter)
    {
        var m = Transform;
        Matrix4x4.Invert(m, out var inverse);
        var pa = Vector3.Transform(_positions[a], inverse);
        var pb = Vector3.Transform(_positions[b], inverse);
        var pc = Vector3.Transform(_positions[c], inverse);
        var n = Vector3.Cross(pb - pa, pc - pa);
        if (Vector3.Dot(n, (pa + pb + pc) / 3f - shapeCenter) < 0f) (b, c) = (c, b);
        AddTriangle(a, b, c);
    }
}
