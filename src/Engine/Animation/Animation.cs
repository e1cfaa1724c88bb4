namespace PrimalScope.Engine;

/// <summary>
/// The clip player ("the legacy animation component"): named clips, each with its own <see cref="AnimationState"/>,
/// played, cross-faded, queued and stopped by name. Sampled once a frame after the after-every-frame step on
/// scaled time; clip events call operations on this object's behaviours during that sampling.
/// Each clone gets its own states; the clips themselves are shared.
/// </summary>
public sealed class Animation : Behaviour, IAnimated
{
    private ClipPlayer _player;
    private int _sampleSlot = -1;

    public Animation() => _player = new ClipPlayer(this);

    /// <summary>The default clip: what <see cref="Play()"/> and <see cref="PlayAutomatically"/> play. Added under its own name when first used.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays the default clip whenever the component is enabled and nothing is playing.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>
    /// Keep animating when no camera sees the object. Nothing here tests visibility (headless there is none, and
    /// the desktop backend samples before it draws), so players always sample; the flag is kept for the game to set.
    /// </summary>
    public bool AnimateWhenNotVisible { get; set; } = true;

    public int ClipCount => _player.States.Count;

    /// <summary>The state of the clip named <paramref name="name"/>, or null (logged once per name) if there is none.</summary>
    public AnimationState? this[string name] => Lookup(name);

    int IAnimated.SampleSlot
    {
        get => _sampleSlot;
        set => _sampleSlot = value;
    }

    /// <summary>Adds <paramref name="clip"/> under <paramref name="name"/>, replacing a clip already under that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _player.Add(clip, name ?? clip.Name);
    }

    public AnimationClip? GetClip(string name) => _player.Find(name)?.Clip;

    /// <summary>Plays the default clip, stopping all others. False if there is none.</summary>
    public bool Play()
    {
        var state = DefaultState();
        if (state is null)
        {
            Report("", "has no default clip to play");
            return false;
        }
        _player.Play(state);
        return true;
    }

    /// <summary>Plays the named clip at full weight and stops all others; a clip already playing is not rewound. False if unknown.</summary>
    public bool Play(string name)
    {
        var state = Lookup(name);
        if (state is null) return false;
        _player.Play(state);
        return true;
    }

    /// <summary>Fades the named clip in and all others out over <paramref name="fadeLength"/> scaled seconds, then stops the others.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f, PlayMode mode = PlayMode.StopAll)
    {
        var state = Lookup(name);
        if (state is not null) _player.CrossFade(state, fadeLength);
    }

    /// <summary>Plays the named clip from its start once every clip playing now has stopped.</summary>
    public AnimationState? PlayQueued(string name)
    {
        var state = Lookup(name);
        if (state is not null) _player.Enqueue(state);
        return state;
    }

    /// <summary>Stops every clip and rewinds it; queued clips are dropped.</summary>
    public void Stop() => _player.StopAll();

    public void Stop(string name) => Lookup(name)?.Halt();

    public bool IsPlaying(string name)
    {
        var state = _player.Find(name);
        return state is not null && state.Enabled;
    }

    /// <summary>True while any clip plays (the game's <c>isPlaying</c>).</summary>
    public bool IsPlaying() => _player.AnyPlaying;

    void IAnimated.Sample(float dt) => _player.Sample(dt);

    protected internal override void OnEnable()
    {
        GameObject.Engine.Animation.Add(this);
        if (PlayAutomatically && Clip is not null && !_player.AnyPlaying) Play();
    }

    protected internal override void OnDisable() => GameObject.Engine.Animation.Remove(this);

    protected internal override void OnCloned(CloneMap map)
    {
        _player = _player.CopyFor(this);
        _sampleSlot = -1;
    }

    private AnimationState? DefaultState()
    {
        if (Clip is null) return null;
        return _player.FindByClip(Clip) ?? _player.Add(Clip, Clip.Name);
    }

    private AnimationState? Lookup(string name)
    {
        var state = _player.Find(name);
        if (state is null) Report(name, $"has no clip named '{name}'");
        return state;
    }

    private void Report(string detail, string problem)
    {
        var engine = GameObject.Engine;
        if (engine.Animation.FirstReport(this, detail)) engine.Log.Warning($"Animation on '{Name}' {problem}");
    }
}
