/*
 * Keeps the scene's objects in one list whose order drives waking and lookups. BeginBuild and
 * EndBuild bracket a build, so components wake only once everything in it exists. Destroy requests
 * are only queued; FlushDestroys carries them out at the end of the frame, parking pooled clones
 * where it can. DestroySceneObjects skips the queues and the pools and destroys at once.
 */
namespace PrimalScope.Engine;

/// <summary>Every game object of the running scene in creation order, with the destruction queues.</summary>
internal sealed class ObjectRegistry(Clock clock)
{
    private readonly List<GameObject> _objects = [];
    private readonly List<EngineObject> _destroyNow = [];
    private readonly List<(EngineObject Target, double Due)> _destroyLater = [];
    private int _nextCreationIndex;
    /// <summary>
    /// Index in _objects of the first object of the running build, or -1 when none runs.
    /// </summary>
    private int _buildStart = -1;

    public IReadOnlyList<GameObject> All => _objects;

    /// <summary>True while a scene builder or a clone is being put together: components wake afterwards.</summary>
    public bool IsBuilding => _buildStart >= 0;

    public void Register(GameObject go)
    {
        go.CreationIndex = _nextCreationIndex++;
        _objects.Add(go);
    }

    public void BeginBuild()
    {
        // A nested call keeps the outer start, and the first EndBuild closes the whole build.
        if (_buildStart < 0) _buildStart = _objects.Count;
    }

    /// <summary>Wakes everything created since <see cref="BeginBuild"/>, in creation order.</summary>
    public void EndBuild()
    {
        var start = _buildStart;
        // Cleared before waking, so a component that wake code adds to an active object wakes at
        // once instead of being held back. EndBuild needs a BeginBuild before it, since -1 is no
        // valid start.
        _buildStart = -1;
        for (var i = start; i < _objects.Count; i++)
        {
            var go = _objects[i];
            if (go.ActiveInHierarchy && !go.IsDestroyed) Activation.WakeAndEnableAll(go);
        }
    }

    public void RequestDestroy(EngineObject target, float delay)
    {
        if (delay > 0f) _destroyLater.Add((target, clock.FrameTime + delay));
        else _destroyNow.Add(target);
    }

    /// <summary>End of frame: everything due is destroyed; until now it still read as present.</summary>
    public void FlushDestroys()
    {
        // Runs backwards because RemoveAt shifts the entries behind it.
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (_destroyLater[i].Due > clock.FrameTime + 1e-9) continue;
            _destroyNow.Add(_destroyLater[i].Target);
            _destroyLater.RemoveAt(i);
        }
        if (_destroyNow.Count == 0) return;
        // Count is read again on each pass, so an immediate destroy requested while this loop runs
        // is still handled in this flush.
        for (var i = 0; i < _destroyNow.Count; i++)
        {
            var target = _destroyNow[i];
            // A clone that cannot be parked is destroyed for good. One that already reads as
            // destroyed fails the pattern, and DestroyImmediate ignores it, so duplicate requests
            // do no harm.
            if (target is GameObject { PooledBy: { } pool, IsDestroyed: false } clone && pool.TryPark(clone, _destroyLater)) continue;
            DestroyImmediate(target);
        }
        _destroyNow.Clear();
        _objects.RemoveAll(static go => go.IsDestroyed);
    }

    /// <summary>Destroys every object that does not survive scene loads.</summary>
    public void DestroySceneObjects()
    {
        for (var i = 0; i < _objects.Count; i++)
        {
            var go = _objects[i];
            // Only roots are tested: children share their root's fate, whatever their own flag
            // says.
            if (go.Transform.Parent is null && !go.SurvivesSceneLoad) DestroyImmediate(go);
        }
        // Delayed requests for surviving objects stay queued.
        _destroyLater.RemoveAll(static d => d.Target.IsDestroyed);
        _objects.RemoveAll(static go => go.IsDestroyed);
    }

    public GameObject? FindByName(string name)
    {
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && !go.IsDestroyed && go.Name == name) return go;
        return null;
    }

    public GameObject? FindByTag(string tag)
    {
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && !go.IsDestroyed && go.Tag == tag) return go;
        return null;
    }

    public void FindAllByTag(string tag, List<GameObject> results)
    {
        foreach (var go in _objects)
            if (go.ActiveInHierarchy && !go.IsDestroyed && go.Tag == tag) results.Add(go);
    }

    private static void DestroyImmediate(EngineObject target)
    {
        if (target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                // The whole tree is disabled before any of it is marked destroyed, so code that
                // runs on disabling does not find half the tree gone.
                go.Transform.DetachForDestroy();
                DisableTree(go);
                DestroyTree(go);
                break;
            // Must come before the Component case, which would match a transform too.
            case Transform t:
                GameEngine.Current.Log.Error($"Cannot destroy the transform of '{t.Name}'; destroy its object instead");
                break;
            case Component c:
                if (c is Behaviour b) c.GameObject.Engine.Dispatcher.Disable(b, stopRoutines: true);
                c.DestroyInternal();
                c.GameObject.DetachComponent(c);
                break;
        }
    }

    private static void DisableTree(GameObject go)
    {
        Activation.DisableAll(go);
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) DisableTree(t.GetChild(i).GameObject);
    }

    private static void DestroyTree(GameObject go)
    {
        // Components stay in the object's list here; only destroying a single component detaches
        // it.
        var components = go.Components;
        for (var i = 0; i < components.Count; i++) components[i].DestroyInternal();
        go.IsDestroyed = true;
        go.ActiveInHierarchy = false;
        var t = go.Transform;
        for (var i = 0; i < t.ChildCount; i++) DestroyTree(t.GetChild(i).GameObject);
    }
}
