namespace PrimalScope.Game.Content;

internal sealed partial class ShapeBuilder
{
    /// <summary>
    /// The collected shapes as an indexed mesh with bounds; bone indices only when <paramref name="withBones"/>.
    /// <paramref name="smooth"/> rounds the shading: corners of one bone that meet at a gentle angle share their normal,
    /// and those alike in texture coordinate too share one vertex.
    /// </summary>
    public Mesh ToMesh(string name, bool withBones = false, bool smooth = false)
    {
        var mesh = new Mesh { Name = name };
        if (smooth)
        {
            var places = CornersByPlace();
            var normals = SmoothNormals(places);
            // Smooth corners alike in every attribute become one vertex: the vertex stage then runs once where faces meet.
            var (kept, remap) = Weld(places, normals);
            mesh.Vertices = Gather(_positions, kept);
            mesh.Normals = Gather(normals, kept);
            mesh.Uv = Gather(_uv, kept);
            mesh.Indices = [.. _indices.Select(i => remap[i])];
            mesh.BoneIndices = withBones ? Gather(_bones, kept) : null;
        }
        else
        {
            mesh.Vertices = [.. _positions];
            mesh.Normals = [.. _normals];
            mesh.Uv = [.. _uv];
            mesh.Indices = [.. _indices];
            mesh.BoneIndices = withBones ? [.. _bones] : null;
        }
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The corners at each place on each bone, each list in the order the corners were added.</summary>
    private List<List<int>> CornersByPlace()
    {
        const float cell = 1e-4f;
        var groups = new Dictionary<(int, int, int, int), List<int>>();
        var places = new List<List<int>>();
        for (var i = 0; i < _positions.Count; i++)
        {
            var p = _positions[i];
            var key = ((int)MathF.Round(p.X / cell), (int)MathF.Round(p.Y / cell), (int)MathF.Round(p.Z / cell), _bones[i]);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                places.Add(list);
            }
            list.Add(i);
        }
        return places;
    }

    /// <summary>Each corner's normal averaged with the corners at the same place on the same bone that face within 60 degrees of it.</summary>
    private Vector3[] SmoothNormals(List<List<int>> places)
    {
        var normals = new Vector3[_normals.Count];
        foreach (var list in places)
        {
            foreach (var i in list)
            {
                var sum = Vector3.Zero;
                foreach (var j in list)
                    if (Vector3.Dot(_normals[i], _normals[j]) > 0.5f) sum += _normals[j];
                normals[i] = Vector3.Normalize(sum);
            }
        }
        return normals;
    }

    /// <summary>
    /// The corners kept as vertices (the first of each set alike in place, normal and texture coordinate) in the
    /// order added, and for every corner the vertex it becomes.
    /// </summary>
    private (List<int> Kept, int[] Remap) Weld(List<List<int>> places, Vector3[] normals)
    {
        var first = new int[_positions.Count];
        foreach (var list in places)
        {
            for (var a = 0; a < list.Count; a++)
            {
                var i = list[a];
                first[i] = i;
                for (var b = 0; b < a; b++)
                {
                    var j = list[b];
                    if (first[j] == j && _positions[j] == _positions[i] && normals[j] == normals[i] && _uv[j] == _uv[i])
                    {
                        first[i] = j;
                        break;
                    }
                }
            }
        }
        var kept = new List<int>();
        var remap = new int[first.Length];
        for (var i = 0; i < first.Length; i++)
        {
            if (first[i] == i)
            {
                remap[i] = kept.Count;
                kept.Add(i);
            }
            else remap[i] = remap[first[i]];
        }
        return (kept, remap);
    }

    private static T[] Gather<T>(IReadOnlyList<T> source, List<int> kept)
    {
        var result = new T[kept.Count];
        for (var k = 0; k < result.Length; k++) result[k] = source[kept[k]];
        return result;
    }
}
