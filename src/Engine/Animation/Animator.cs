namespace PrimalScope.Engine;

/// <summary>
/// A small parameter animator: float, bool and trigger parameters drive the transitions of an
/// <see cref="AnimatorController"/>. Once a frame, in the animation sampling step, it tries the transitions
/// (any-state ones first, then the current state's, in the order added; at most one fires), then samples its
/// clips. A trigger is consumed by the transition it fires. A disabled animator neither evaluates nor samples.
/// Unknown parameter names are ignored with one log line per name.
/// </summary>
public sealed partial class Animator : Behaviour, IAnimated
{
    private ClipPlayer _player;
    private AnimatorController? _controller;
    private AnimatorState? _current;
    private AnimationState? _currentPlayback;
    private float[] _values = [];
    private int _valuesVersion = -1;
    private int _sampleSlot = -1;

    public Animator() => _player = new ClipPlayer(this);

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value)) return;
            _controller = value;
            _current = null;
            _currentPlayback = null;
            _valuesVersion = -1;
            _values = [];
            _player.StopAll();
        }
    }

    /// <summary>The state being played (or faded into); null before the first sampling.</summary>
    public AnimatorState? CurrentState => _current;

    /// <summary>Normalized time of the current state's clip (see <see cref="AnimationState.NormalizedTime"/>).</summary>
    public float CurrentNormalizedTime => _currentPlayback is null ? 0f : _currentPlayback.NormalizedTime;

    int IAnimated.SampleSlot
    {
        get => _sampleSlot;
        set => _sampleSlot = value;
    }

    public bool IsInState(string name) => _current is not null && _current.Name == name;

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);

    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>A bool's value, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;

    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0f);

    void IAnimated.Sample(float dt)
    {
        if (_controller is null) return;
        EnsureValues();
        if (_current is null) Enter(_controller.DefaultState, 0f);
        else TryTransitions(_controller);
        _player.Sample(dt);
    }

    protected internal override void OnEnable() => GameObject.Engine.Animation.Add(this);

    protected internal override void OnDisable() => GameObject.Engine.Animation.Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        _player = new ClipPlayer(this);
        _current = null;
        _currentPlayback = null;
        _values = [];
        _valuesVersion = -1;
        _sampleSlot = -1;
    }

    private void EnsureValues()
    {
        if (_controller is null || _valuesVersion == _controller.Version) return;
        var values = new float[_controller.ParameterCount];
        for (var i = 0; i < values.Length; i++)
            values[i] = i < _values.Length ? _values[i] : _controller.DefaultAt(i);
        _values = values;
        _valuesVersion = _controller.Version;
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var index = IndexOf(name, type);
        if (index >= 0) _values[index] = value;
    }

    private float Get(string name, AnimatorParameterType type)
    {
        var index = IndexOf(name, type);
        return index >= 0 ? _values[index] : 0f;
    }

    private int IndexOf(string name, AnimatorParameterType type)
    {
        EnsureValues();
        var index = _controller is null ? -1 : _controller.IndexOf(name ?? "");
        if (index < 0)
        {
            ReportUnknown(name ?? "");
            return -1;
        }
        var actual = _controller!.TypeAt(index);
        // Bools and triggers are read and written alike; only floats and the on/off kinds are kept apart.
        if ((actual == AnimatorParameterType.Float) != (type == AnimatorParameterType.Float))
        {
            if (GameObject.Engine.Animation.FirstReport(_controller, name!))
                GameObject.Engine.Log.Warning($"Animator on '{Name}': parameter '{name}' is a {actual}, not a {type}; ignored");
            return -1;
        }
        return index;
    }

    private void ReportUnknown(string name)
    {
        var subject = (object?)_controller ?? this;
        if (GameObject.Engine.Animation.FirstReport(subject, name))
            GameObject.Engine.Log.Warning($"Animator on '{Name}': no parameter named '{name}'; ignored");
    }
}
