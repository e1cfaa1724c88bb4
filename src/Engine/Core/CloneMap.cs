namespace PrimalScope.Engine;

/// <summary>While cloning: from each object and component of the original tree to its copy.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _copies[original] = copy;

    /// <summary>The copy of <paramref name="original"/> if it lies inside the cloned tree, else the original itself.</summary>
    public T Map<T>(T original) where T : EngineObject =>
        _copies.TryGetValue(original, out var copy) && copy is T t ? t : original;

    internal bool TryMap(EngineObject original, out EngineObject copy) => _copies.TryGetValue(original, out copy!);
}
