using System.Numerics;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// Lets the triangles of a flat-shaded mesh share vertices. In such a mesh the three corners of each triangle carry
/// the triangle's own normal and colour, so every triangle has three vertices of its own to shade. Drawn with the
/// colour taken from one corner only (the last one: GL's provoking vertex), a triangle needs its own normal and colour
/// only there; its other two corners may be any vertex at the same place with the same texture coordinate and bone.
/// Software OpenGL shades each vertex an indexed draw names once, so naming fewer costs less.
/// </summary>
internal static class FlatSharing
{
    private readonly record struct Place(Vector3 Position, Vector2 Uv, int Bone);

    private readonly record struct Look(Place Place, Vector3 Normal, Color Color);

    /// <summary>
    /// The mesh's triangles with shared corners, each triangle's own vertex last and its winding kept; null when the
    /// mesh is not flat-shaded (a triangle whose corners differ in normal or colour).
    /// </summary>
    public static int[]? Indices(Mesh mesh)
    {
        var indices = mesh.Indices;
        if (!IsFlat(mesh)) return null;
        var firstOfLook = new Dictionary<Look, int>();
        var usedAt = new Dictionary<Place, int>();
        var used = new HashSet<int>();
        var shared = new int[indices.Length];
        Span<int> own = stackalloc int[3];
        for (var t = 0; t < indices.Length; t += 3)
        {
            // The corner that gives the colour: one whose vertex already serves, else the last.
            var lead = 2;
            for (var k = 0; k < 3; k++)
            {
                own[k] = FirstOfLook(mesh, indices[t + k], firstOfLook);
                if (used.Contains(own[k]) && lead == 2) lead = k;
            }
            var leader = own[lead];
            used.Add(leader);
            usedAt.TryAdd(PlaceOf(mesh, leader), leader);
            // Rotating keeps the winding: the lead corner goes last.
            shared[t + 2] = leader;
            for (var step = 1; step < 3; step++)
            {
                var vertex = own[(lead + step) % 3];
                var place = PlaceOf(mesh, vertex);
                if (!usedAt.TryGetValue(place, out var standIn))
                {
                    standIn = vertex;
                    used.Add(vertex);
                    usedAt.Add(place, vertex);
                }
                shared[t + step - 1] = standIn;
            }
        }
        return shared;
    }

    /// <summary>Whether every triangle's corners share one normal and one colour.</summary>
    private static bool IsFlat(Mesh mesh)
    {
        var indices = mesh.Indices;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            if (normals is not null && (normals[a] != normals[b] || normals[a] != normals[c])) return false;
            if (colors is not null && (colors[a] != colors[b] || colors[a] != colors[c])) return false;
        }
        return true;
    }

    private static int FirstOfLook(Mesh mesh, int vertex, Dictionary<Look, int> firstOfLook)
    {
        var look = new Look(PlaceOf(mesh, vertex), mesh.Normals?[vertex] ?? Vector3.UnitY, mesh.Colors?[vertex] ?? Color.White);
        if (firstOfLook.TryGetValue(look, out var first)) return first;
        firstOfLook.Add(look, vertex);
        return vertex;
    }

    private static Place PlaceOf(Mesh mesh, int vertex)
    {
        var bones = mesh.BoneIndices;
        return new Place(mesh.Vertices[vertex], mesh.Uv?[vertex] ?? Vector2.Zero, bones is not null && vertex < bones.Length ? bones[vertex] : -1);
    }
}
