namespace PrimalScope.Engine;

/// <summary>The build list and scene switching. Switches happen at the end of a frame.</summary>
internal sealed class SceneLoader(GameEngine engine)
{
    private readonly List<SceneDefinition> _buildList = [];
    private int _pendingIndex = -1;
    private AsyncOperation? _background;

    public Scene Active { get; private set; } = new("", -1);

    /// <summary>Rises with every switch, so a host can tell that a new scene has run its first frame.</summary>
    public int SwitchCount { get; private set; }

    public event Action<Scene>? SceneLoaded;

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    public void Register(SceneDefinition scene)
    {
        var existing = IndexOf(scene.Name);
        if (existing >= 0) _buildList[existing] = scene;
        else _buildList.Add(scene);
    }

    public int IndexOf(string name) => _buildList.FindIndex(s => s.Name == name);

    public void Load(string name) => Load(ResolveName(name));

    public void Load(int index)
    {
        if (!IsValid(index)) return;
        _pendingIndex = index;
    }

    public AsyncOperation LoadInBackground(string name) => LoadInBackground(ResolveName(name));

    public AsyncOperation LoadInBackground(int index)
    {
        var op = new AsyncOperation(index);
        if (!IsValid(index))
        {
            op.IsDone = true;
            return op;
        }
        _background = op;
        return op;
    }

    /// <summary>End of frame: advance a background load, then switch if a switch is due.</summary>
    public void EndOfFrame()
    {
        var op = _background;
        if (op is not null)
        {
            if (op.Progress >= AsyncOperation.HeldProgress && op.AllowSceneActivation && _pendingIndex < 0)
            {
                _pendingIndex = op.BuildIndex;
            }
            else if (op.Progress < AsyncOperation.HeldProgress)
            {
                op.Progress = MathF.Min(AsyncOperation.HeldProgress, op.Progress + AsyncOperation.ProgressPerFrame);
            }
        }
        if (_pendingIndex >= 0) Switch();
    }

    private void Switch()
    {
        var index = _pendingIndex;
        _pendingIndex = -1;
        var op = _background;
        _background = null;

        engine.Objects.DestroySceneObjects();
        // The pointer capture belongs to the scene that asked for it: the next one starts with a free cursor.
        engine.Input.CursorCaptured = false;
        var scene = _buildList[index];
        Active = new Scene(scene.Name, index);
        engine.Objects.BeginBuild();
        try
        {
            scene.Build();
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, $"building scene '{scene.Name}'");
        }
        engine.Objects.EndBuild();
        engine.Navigation.OnSceneBuilt();
        engine.Dispatcher.RunLoadingStarts();
        SwitchCount++;
        if (op is not null)
        {
            op.Progress = 1f;
            op.IsDone = true;
        }
        SceneLoaded?.Invoke(Active);
    }

    private int ResolveName(string name)
    {
        var index = IndexOf(name);
        if (index < 0) engine.Log.Error($"Scene '{name}' is not in the build list");
        return index;
    }

    private bool IsValid(int index)
    {
        if (index >= 0 && index < _buildList.Count) return true;
        if (index >= 0) engine.Log.Error($"Scene build position {index} is not in the build list ({_buildList.Count} scenes)");
        return false;
    }
}
