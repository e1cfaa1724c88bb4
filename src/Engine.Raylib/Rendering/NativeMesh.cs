using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>Builds raylib meshes in native memory (which raylib frees on unload) and uploads them.</summary>
internal static unsafe class NativeMesh
{
    /// <summary>Indices are 16-bit in raylib, so a mesh with more vertices is drawn unindexed.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    // A bone index past any skeleton: the shader clamps it to the object's own matrix.
    private const float NoBone = 1e4f;

    /// <summary>
    /// Uploads an engine mesh; an empty or damaged one gives an invalid mesh (and a log line). With
    /// <paramref name="bones"/>, each vertex's bone index goes along as its second texture coordinate, for skinning on
    /// the GPU. A static flat-shaded mesh goes up with its triangles sharing vertices (see <see cref="FlatSharing"/>);
    /// <paramref name="flat"/> says so, and it must then be drawn with the colour of each triangle's last corner.
    /// </summary>
    public static RlMesh Upload(Mesh source, bool dynamic, EngineLog log, out bool flat, bool bones = false)
    {
        flat = false;
        var fault = source.Validate();
        if (fault is not null)
        {
            log.Warning($"Mesh '{source.Name}' is not drawn: {fault}");
            return default;
        }
        if (source.VertexCount == 0 || source.Indices.Length == 0) return default;
        var expand = source.VertexCount > MaxIndexedVertices;
        if (expand && dynamic)
        {
            log.Warning($"Mesh '{source.Name}' has {source.VertexCount} vertices, more than a skinned mesh may have ({MaxIndexedVertices}); it is not drawn");
            return default;
        }
        var indices = source.Indices;
        var count = expand ? indices.Length : source.VertexCount;
        var mesh = Allocate(count, expand ? 0 : indices.Length / 3);
        var boneOf = source.BoneIndices;
        if (bones) mesh.TexCoords2 = (float*)RL.MemAlloc((uint)(count * 2 * sizeof(float)));
        var normals = source.Normals;
        var colors = source.Colors;
        var uv = source.Uv;
        for (var i = 0; i < count; i++)
        {
            var v = expand ? indices[i] : i;
            Positions(mesh)[i] = source.Vertices[v];
            Normals(mesh)[i] = normals is null ? Vector3.UnitY : normals[v];
            TexCoords(mesh)[i] = uv is null ? Vector2.Zero : uv[v];
            var c = colors is null ? Color.White : colors[v];
            WriteColor(mesh, i, c);
            if (bones)
                ((Vector2*)mesh.TexCoords2)[i] = new Vector2(boneOf is not null && v < boneOf.Length && boneOf[v] >= 0 ? boneOf[v] : NoBone, 0f);
        }
        if (expand) mesh.TriangleCount = count / 3;
        else
        {
            var shared = dynamic ? null : FlatSharing.Indices(source);
            flat = shared is not null;
            var written = shared ?? indices;
            for (var i = 0; i < written.Length; i++) mesh.Indices[i] = (ushort)written[i];
        }
        RL.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    /// <summary>A dynamic mesh of <paramref name="quads"/> quads (4 vertices, 2 triangles each) with corner texture coordinates.</summary>
    public static RlMesh UploadQuads(int quads)
    {
        var mesh = Allocate(quads * 4, quads * 2);
        for (var q = 0; q < quads; q++)
        {
            var v = q * 4;
            TexCoords(mesh)[v] = new Vector2(0f, 0f);
            TexCoords(mesh)[v + 1] = new Vector2(0f, 1f);
            TexCoords(mesh)[v + 2] = new Vector2(1f, 1f);
            TexCoords(mesh)[v + 3] = new Vector2(1f, 0f);
            for (var k = 0; k < 4; k++) Normals(mesh)[v + k] = Vector3.UnitY;
            var i = q * 6;
            mesh.Indices[i] = (ushort)v;
            mesh.Indices[i + 1] = (ushort)(v + 1);
            mesh.Indices[i + 2] = (ushort)(v + 2);
            mesh.Indices[i + 3] = (ushort)v;
            mesh.Indices[i + 4] = (ushort)(v + 2);
            mesh.Indices[i + 5] = (ushort)(v + 3);
        }
        RL.UploadMesh(ref mesh, true);
        return mesh;
    }

    /// <summary>A dynamic strip of <paramref name="points"/> pairs of vertices joined by quads.</summary>
    public static RlMesh UploadStrip(int points)
    {
        var mesh = Allocate(points * 2, (points - 1) * 2);
        for (var p = 0; p < points; p++)
        {
            TexCoords(mesh)[p * 2] = new Vector2(p / (float)(points - 1), 0f);
            TexCoords(mesh)[p * 2 + 1] = new Vector2(p / (float)(points - 1), 1f);
            Normals(mesh)[p * 2] = Normals(mesh)[p * 2 + 1] = Vector3.UnitY;
        }
        for (var p = 0; p + 1 < points; p++)
        {
            var v = p * 2;
            var i = p * 6;
            mesh.Indices[i] = (ushort)v;
            mesh.Indices[i + 1] = (ushort)(v + 1);
            mesh.Indices[i + 2] = (ushort)(v + 3);
            mesh.Indices[i + 3] = (ushort)v;
            mesh.Indices[i + 4] = (ushort)(v + 3);
            mesh.Indices[i + 5] = (ushort)(v + 2);
        }
        RL.UploadMesh(ref mesh, true);
        return mesh;
    }

    public static Span<Vector3> Positions(in RlMesh mesh) => new(mesh.Vertices, mesh.VertexCount);

    public static Span<Vector3> Normals(in RlMesh mesh) => new(mesh.Normals, mesh.VertexCount);

    public static Span<Vector2> TexCoords(in RlMesh mesh) => new(mesh.TexCoords, mesh.VertexCount);

    public static void WriteColor(in RlMesh mesh, int vertex, Color c)
    {
        var p = mesh.Colors + vertex * 4;
        p[0] = c.ToByte(0);
        p[1] = c.ToByte(1);
        p[2] = c.ToByte(2);
        p[3] = c.ToByte(3);
    }

    /// <summary>Sends the first <paramref name="vertices"/> positions (and colours) to the GPU after a CPU rewrite.</summary>
    public static void UpdatePositions(in RlMesh mesh, int vertices) =>
        RL.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertices * sizeof(Vector3), 0);

    public static void UpdateNormals(in RlMesh mesh, int vertices) =>
        RL.UpdateMeshBuffer(mesh, 2, mesh.Normals, vertices * sizeof(Vector3), 0);

    public static void UpdateColors(in RlMesh mesh, int vertices) =>
        RL.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertices * 4, 0);

    public static void Unload(ref RlMesh mesh)
    {
        if (mesh.VaoId != 0 || mesh.Vertices != null) RL.UnloadMesh(mesh);
        mesh = default;
    }

    private static RlMesh Allocate(int vertices, int triangles)
    {
        var mesh = new RlMesh { VertexCount = vertices, TriangleCount = triangles };
        mesh.Vertices = (float*)RL.MemAlloc((uint)(vertices * 3 * sizeof(float)));
        mesh.Normals = (float*)RL.MemAlloc((uint)(vertices * 3 * sizeof(float)));
        mesh.TexCoords = (float*)RL.MemAlloc((uint)(vertices * 2 * sizeof(float)));
        mesh.Colors = (byte*)RL.MemAlloc((uint)(vertices * 4));
        if (triangles > 0) mesh.Indices = (ushort*)RL.MemAlloc((uint)(triangles * 3 * sizeof(ushort)));
        return mesh;
    }
}
