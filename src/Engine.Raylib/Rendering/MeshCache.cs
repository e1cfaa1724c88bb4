using RlMesh = Raylib_cs.Mesh;

namespace PrimalScope.Engine.Raylib.Rendering;

/// <summary>
/// GPU copies of meshes: shared meshes keyed by the engine mesh (uploaded again when its version rises) and
/// per-renderer dynamic meshes (skins, particles, trails) keyed by their renderer. Entries not drawn for a
/// while, or not drawn in the first frame after a scene switch, are released.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> _shared = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Mesh, GpuMesh> _boned = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, GpuMesh> _owned = new(ReferenceEqualityComparer.Instance);
    private readonly List<object> _expired = [];

    /// <summary>Where faults in uploaded meshes are reported: the engine being drawn.</summary>
    public EngineLog Log { get; set; } = new();

    public int Count => _shared.Count + _boned.Count + _owned.Count;

    /// <summary>The uploaded copy of <paramref name="mesh"/>, current to its version.</summary>
    public GpuMesh Get(Mesh mesh, int frame) => GetStatic(_shared, mesh, frame, bones: false);

    /// <summary>The uploaded copy of a skinned mesh with its bone indices, shared by every body that wears it (skinned on the GPU).</summary>
    public GpuMesh GetBoned(Mesh mesh, int frame) => GetStatic(_boned, mesh, frame, bones: true);

    private GpuMesh GetStatic(Dictionary<Mesh, GpuMesh> cache, Mesh mesh, int frame, bool bones)
    {
        if (!cache.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            cache.Add(mesh, gpu);
        }
        if (gpu.Version != mesh.Version)
        {
            NativeMesh.Unload(ref gpu.Mesh);
            gpu.Mesh = NativeMesh.Upload(mesh, false, Log, out gpu.Flat, bones);
            gpu.Version = mesh.Version;
        }
        gpu.LastUsed = frame;
        return gpu;
    }

    /// <summary>The dynamic copy of a skinned renderer's mesh (keyed by its pose), current to that mesh's version.</summary>
    public GpuMesh GetSkin(SkinPose owner, Mesh mesh, int frame)
    {
        var gpu = GetOwned(owner, frame);
        // A renderer may swap its mesh for a finer or coarser one, whose version can happen to match.
        if (gpu.Version != mesh.Version || !ReferenceEquals(gpu.Source, mesh))
        {
            NativeMesh.Unload(ref gpu.Mesh);
            gpu.Mesh = NativeMesh.Upload(mesh, true, Log, out gpu.Flat);
            gpu.Version = mesh.Version;
            gpu.Source = mesh;
            gpu.LastWritten = -1;
        }
        return gpu;
    }

    /// <summary>A dynamic mesh of a renderer, made by <paramref name="create"/> for <paramref name="capacity"/> items and again when that changes.</summary>
    public GpuMesh GetSized(object owner, int capacity, Func<int, RlMesh> create, int frame)
    {
        var gpu = GetOwned(owner, frame);
        if (gpu.Version != capacity)
        {
            NativeMesh.Unload(ref gpu.Mesh);
            gpu.Mesh = create(capacity);
            gpu.Version = capacity;
        }
        return gpu;
    }

    /// <summary>Releases entries last used before <paramref name="oldestKept"/>.</summary>
    public void ReleaseUnused(int oldestKept)
    {
        ReleaseUnused(_shared, oldestKept);
        ReleaseUnused(_boned, oldestKept);
        foreach (var (key, gpu) in _owned)
            if (gpu.LastUsed < oldestKept) _expired.Add(key);
        foreach (var key in _expired)
        {
            var gpu = _owned[key];
            NativeMesh.Unload(ref gpu.Mesh);
            _owned.Remove(key);
        }
        _expired.Clear();
    }

    public void Dispose() => ReleaseUnused(int.MaxValue);

    private void ReleaseUnused(Dictionary<Mesh, GpuMesh> cache, int oldestKept)
    {
        foreach (var (key, gpu) in cache)
            if (gpu.LastUsed < oldestKept) _expired.Add(key);
        foreach (var key in _expired)
        {
            var gpu = cache[(Mesh)key];
            NativeMesh.Unload(ref gpu.Mesh);
            cache.Remove((Mesh)key);
        }
        _expired.Clear();
    }

    private GpuMesh GetOwned(object owner, int frame)
    {
        if (!_owned.TryGetValue(owner, out var gpu))
        {
            gpu = new GpuMesh();
            _owned.Add(owner, gpu);
        }
        gpu.LastUsed = frame;
        return gpu;
    }
}
