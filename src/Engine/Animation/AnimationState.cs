namespace PrimalScope.Engine;

/// <summary>
/// One clip in one player: its time, speed, weight and whether it plays. Times are in seconds of the clip;
/// for a looping clip <see cref="Time"/> keeps counting past the length (normalized time 2.5 is halfway through
/// the third pass).
/// </summary>
public sealed class AnimationState
{
    private float _time;
    private float _speed = 1f;
    private float _weight;
    private bool _enabled;

    internal AnimationState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }

    public AnimationClip Clip { get; }

    /// <summary>Seconds into the clip. Setting it skips the events in between; setting 0 fires the events at 0 again.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = float.IsFinite(value) ? value : 0f;
            AtStart = _time <= 0f;
            EndReached = false;
        }
    }

    /// <summary><see cref="Time"/> over <see cref="Length"/>: 0 at the start, 1 at the end of the first pass.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : EndReached ? 1f : 0f;
        set => Time = value * Length;
    }

    /// <summary>Multiplies the scaled frame time; negative plays backwards (events fire only when playing forwards).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    public float Length => Clip.Length;

    /// <summary>
    /// True while the clip plays. Setting it starts (at full weight if its weight was 0) or halts the clip where it
    /// is, without touching the others.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            FadeRate = 0f;
            EndReached = false;
            if (!value) return;
            AtStart = _time <= 0f;
            if (_weight <= 0f) _weight = 1f;
        }
    }

    /// <summary>How much this clip counts when clips blend, 0 to 1. Setting it ends any fade in progress.</summary>
    public float Weight
    {
        get => _weight;
        set
        {
            _weight = Mathf.Clamp01(float.IsNaN(value) ? 0f : value);
            FadeRate = 0f;
        }
    }

    public WrapMode WrapMode { get; set; }

    /// <summary>The weight a fade moves towards, and how fast (weight per scaled second; 0: no fade).</summary>
    internal float FadeTarget;
    internal float FadeRate;

    /// <summary>A once clip reached its end this frame; it stops at the next sample.</summary>
    internal bool EndReached;

    /// <summary>Events at exactly the current time still fire: the clip has just been (re)started.</summary>
    internal bool AtStart;

    /// <summary>For each part of the clip, the player's pose slot it drives (-1: part not found).</summary>
    internal int[]? Slots;
    internal int BoundVersion = -1;

    public override string ToString() => $"{Name} ({(_enabled ? "playing" : "stopped")}, t={_time:0.###})";

    internal void Start()
    {
        _enabled = true;
        _time = 0f;
        AtStart = true;
        EndReached = false;
    }

    internal void Halt()
    {
        _enabled = false;
        _time = 0f;
        _weight = 0f;
        FadeRate = 0f;
        EndReached = false;
    }

    /// <summary>Moves the time as playback does, keeping the end and start marks that the setter resets.</summary>
    internal void MoveTo(float time)
    {
        _time = time;
        if (time > 0f) AtStart = false;
    }

    internal void FadeTo(float target, float rate)
    {
        FadeTarget = target;
        FadeRate = rate;
    }

    internal void SetWeightRaw(float weight) => _weight = weight;
}
