namespace PrimalScope.Engine;

/// <summary>
/// The graph an <see cref="Animator"/> runs: parameters with their defaults, states with clips and the
/// transitions between them. Plain data shared by every animator that uses it; each animator keeps its own
/// parameter values and current state. The first state added is the default one.
/// </summary>
public sealed class AnimatorController(string name)
{
    private readonly List<(string Name, AnimatorParameterType Type, float Default)> _parameters = [];
    private readonly Dictionary<string, int> _indices = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> _states = [];
    private readonly List<AnimatorTransition> _fromAny = [];

    public string Name { get; } = name ?? "";

    /// <summary>The state an animator enters first.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tried from every state before the current state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _fromAny;

    internal int ParameterCount => _parameters.Count;

    /// <summary>Rises when parameters are added, so animators and transitions resolve names again.</summary>
    internal int Version { get; private set; }

    /// <summary>Adding a parameter under a name already taken replaces it.</summary>
    public void AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public void AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public void AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(name ?? clip.Name, clip);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to, float duration = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        var transition = new AnimatorTransition(from, to, duration);
        from.TransitionList.Add(transition);
        return transition;
    }

    /// <summary>A transition from whatever state is current; it never fires while <paramref name="to"/> is already current.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, float duration = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(to);
        var transition = new AnimatorTransition(null, to, duration);
        _fromAny.Add(transition);
        return transition;
    }

    internal List<AnimatorTransition> FromAny => _fromAny;

    internal int IndexOf(string name) => _indices.TryGetValue(name, out var index) ? index : -1;

    internal AnimatorParameterType TypeAt(int index) => _parameters[index].Type;

    internal float DefaultAt(int index) => _parameters[index].Default;

    internal string NameAt(int index) => _parameters[index].Name;

    private void AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        name ??= "";
        if (_indices.TryGetValue(name, out var index))
        {
            _parameters[index] = (name, type, defaultValue);
        }
        else
        {
            _indices[name] = _parameters.Count;
            _parameters.Add((name, type, defaultValue));
        }
        Version++;
    }
}
