namespace PrimalScope.Engine;

/// <summary>
/// Plays the clips of one animated object: per-clip states, fades, the queue, events and the blended pose.
/// Shared by <see cref="Animation"/> and <see cref="Animator"/>; sampling allocates nothing once every clip is bound.
/// </summary>
internal sealed partial class ClipPlayer(Behaviour owner)
{
    // A frame longer than this many passes of a short looping clip fires each event at most this often.
    private const int MaxPassesPerFrame = 16;

    private readonly List<AnimationState> _states = [];
    private readonly Queue<AnimationState> _queued = new();

    public List<AnimationState> States => _states;

    public bool AnyPlaying
    {
        get
        {
            foreach (var s in _states)
                if (s.Enabled) return true;
            return false;
        }
    }

    /// <summary>A copy for a cloned owner: the same clips, names, speeds and wrap modes, nothing playing.</summary>
    public ClipPlayer CopyFor(Behaviour newOwner)
    {
        var copy = new ClipPlayer(newOwner);
        foreach (var s in _states)
        {
            var state = copy.Add(s.Clip, s.Name);
            state.Speed = s.Speed;
            state.WrapMode = s.WrapMode;
        }
        return copy;
    }

    /// <summary>Adds a clip under a name; a clip already under that name is replaced (and stops).</summary>
    public AnimationState Add(AnimationClip clip, string name)
    {
        var state = new AnimationState(name, clip);
        for (var i = 0; i < _states.Count; i++)
        {
            if (_states[i].Name != name) continue;
            if (ReferenceEquals(_states[i].Clip, clip)) return _states[i];
            _states[i] = state;
            return state;
        }
        _states.Add(state);
        return state;
    }

    public AnimationState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    public AnimationState? FindByClip(AnimationClip clip)
    {
        foreach (var s in _states)
            if (ReferenceEquals(s.Clip, clip)) return s;
        return null;
    }

    /// <summary>Plays <paramref name="state"/> at full weight and stops every other; a clip already playing keeps its time unless <paramref name="restart"/>.</summary>
    public void Play(AnimationState state, bool restart = false)
    {
        _queued.Clear();
        Begin(state, restart);
    }

    /// <summary>Fades <paramref name="state"/> in and every other clip out over <paramref name="fadeLength"/> scaled seconds.</summary>
    public void CrossFade(AnimationState state, float fadeLength, bool restart = false)
    {
        if (!(fadeLength > 0f))
        {
            Play(state, restart);
            return;
        }
        _queued.Clear();
        var rate = 1f / fadeLength;
        foreach (var s in _states)
            if (s.Enabled && !ReferenceEquals(s, state)) s.FadeTo(0f, rate);
        if (!state.Enabled)
        {
            state.Start();
            state.SetWeightRaw(0f);
        }
        else if (restart)
        {
            state.Start();
        }
        state.FadeTo(1f, rate);
    }

    /// <summary>Plays <paramref name="state"/> once everything playing now has stopped (at once if nothing plays).</summary>
    public void Enqueue(AnimationState state)
    {
        if (AnyPlaying) _queued.Enqueue(state);
        else Begin(state, restart: true);
    }

    public void StopAll()
    {
        _queued.Clear();
        foreach (var s in _states) s.Halt();
    }

    /// <summary>Advances every playing clip by <paramref name="dt"/> scaled seconds, fires events, then poses the parts.</summary>
    public void Sample(float dt)
    {
        var count = _states.Count;
        for (var i = 0; i < count && i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled) Advance(s, dt);
        }
        if (_queued.Count > 0 && !AnyPlaying) Begin(_queued.Dequeue(), restart: true);
        ApplyPose();
    }

    private void Begin(AnimationState state, bool restart)
    {
        foreach (var s in _states)
            if (!ReferenceEquals(s, state) && s.Enabled) s.Halt();
        if (!state.Enabled || restart || state.EndReached) state.Start();
        state.Weight = 1f;
    }

    private void Advance(AnimationState s, float dt)
    {
        if (s.EndReached)
        {
            s.Halt();
            return;
        }
        if (s.FadeRate > 0f)
        {
            var weight = Mathf.MoveTowards(s.Weight, s.FadeTarget, s.FadeRate * dt);
            s.SetWeightRaw(weight);
            if (weight == s.FadeTarget)
            {
                s.FadeRate = 0f;
                if (weight <= 0f)
                {
                    s.Halt();
                    return;
                }
            }
        }

        var from = s.Time;
        var to = from + dt * s.Speed;
        var length = s.Length;
        if (s.WrapMode == WrapMode.Once && (to >= length && s.Speed >= 0f || to <= 0f && s.Speed < 0f))
        {
            to = s.Speed < 0f ? 0f : length;
            s.EndReached = true;
        }
        else if (s.WrapMode == WrapMode.ClampForever && to < 0f)
        {
            to = 0f;
        }
        var atStart = s.AtStart;
        s.MoveTo(to);
        // A zero-length once clip ends without moving, yet its events at 0 still fire once.
        if (to > from || atStart && s.EndReached) FireEvents(s, from, to, atStart);
    }

    /// <summary>Fires the events in (from, to], or [from, to] right after a start; once per pass for loops.</summary>
    private void FireEvents(AnimationState s, float from, float to, bool includeFrom)
    {
        var events = s.Clip.EventList;
        if (events.Count == 0) return;
        var length = s.Length;
        if (s.WrapMode != WrapMode.Loop || length <= 0f)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var t = MathF.Min(events[i].Time, length);
                if ((t > from || includeFrom && t == from) && t <= to && !Fire(s, events[i])) return;
            }
            return;
        }
        var firstPass = MathF.Floor(from / length);
        var lastPass = MathF.Min(MathF.Floor(to / length), firstPass + MaxPassesPerFrame);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var start = pass * length;
            for (var i = 0; i < events.Count; i++)
            {
                var t = start + MathF.Min(events[i].Time, length);
                if ((t > from || includeFrom && t == from) && t <= to && !Fire(s, events[i])) return;
            }
        }
    }

    /// <summary>Fires one event; false once a receiver has stopped the clip, so its later events stay silent.</summary>
    private bool Fire(AnimationState s, AnimationEvent e)
    {
        AnimationEventDispatch.Fire(owner, s.Clip, e);
        return s.Enabled;
    }
}
