namespace PrimalScope.Engine;

/// <summary>
/// Finds objects of an engine's running scene by name path, type or tag, active or not, and says clearly when none
/// or more than one matches. Tests reach what a scene builder made through it instead of keeping handles.
/// </summary>
public sealed class SceneLookup(GameEngine engine)
{
    /// <summary>
    /// The one object of the running scene, active or not, at <paramref name="path"/>: its name, or for a name used
    /// more than once the names of its nearest parents and its own joined by '/' ("SettingsPanel/Box/Close").
    /// Throws when no object or more than one matches.
    /// </summary>
    public GameObject Find(string path)
    {
        var names = path.Split('/');
        GameObject? found = null;
        foreach (var candidate in engine.SceneObjects)
        {
            if (candidate.IsDestroyed || !EndsWith(candidate, names)) continue;
            if (found is not null) throw new InvalidOperationException($"more than one object is at '{path}'; name a parent too");
            found = candidate;
        }
        return found ?? throw new InvalidOperationException($"no object is at '{path}'");
    }

    /// <summary>The <typeparamref name="T"/> on the object at <paramref name="path"/> (see <see cref="Find(string)"/>).</summary>
    public T Find<T>(string path) where T : Component =>
        Find(path).GetComponent<T>() ?? throw new InvalidOperationException($"the object at '{path}' has no {typeof(T).Name}");

    /// <summary>The one <typeparamref name="T"/> of the running scene, on an active object or not; throws unless there is exactly one.</summary>
    public T FindOfType<T>() where T : Component
    {
        var all = FindAllOfType<T>();
        return all.Count == 1 ? all[0] : throw new InvalidOperationException($"the scene holds {all.Count} {typeof(T).Name} components, not one");
    }

    /// <summary>Every <typeparamref name="T"/> of the running scene, on active objects or not, in creation order.</summary>
    public IReadOnlyList<T> FindAllOfType<T>() where T : Component
    {
        var found = new List<T>();
        foreach (var candidate in engine.SceneObjects)
        {
            if (!candidate.IsDestroyed) candidate.GetComponents(found);
        }
        return found;
    }

    /// <summary>The one object of the running scene tagged <paramref name="tag"/>, active or not; throws unless there is exactly one.</summary>
    public GameObject FindWithTag(string tag)
    {
        var tagged = engine.SceneObjects.Where(o => !o.IsDestroyed && o.Tag == tag).ToList();
        return tagged.Count == 1 ? tagged[0] : throw new InvalidOperationException($"{tagged.Count} objects are tagged '{tag}', not one");
    }

    private static bool EndsWith(GameObject candidate, string[] names)
    {
        var at = candidate.Transform;
        for (var i = names.Length - 1; i >= 0; i--)
        {
            if (at is null || at.GameObject.Name != names[i]) return false;
            at = at.Parent;
        }
        return true;
    }
}
