namespace PrimalScope.Engine;

/// <summary>
/// A named, timed set of key frames for the child parts of an object, with timed events. Clips are plain data
/// shared by every object that plays them (templates and clones alike); what is playing lives in the player.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationPart> _parts = [];
    private readonly List<AnimationEvent> _events = [];
    private float _length;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name ?? "";
        Length = length;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    /// <summary>Seconds; not below 0.</summary>
    public float Length
    {
        get => _length;
        set => _length = float.IsFinite(value) ? Math.Max(value, 0f) : 0f;
    }

    /// <summary>The wrap mode new players of this clip start with.</summary>
    public WrapMode WrapMode { get; set; }

    public IReadOnlyList<AnimationPart> Parts => _parts;

    /// <summary>The events, in time order (events at the same time keep the order they were added in).</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Rises whenever the parts change, so players know to bind the clip's parts again.</summary>
    internal int Version { get; private set; }

    internal List<AnimationPart> PartList => _parts;

    internal List<AnimationEvent> EventList => _events;

    /// <summary>The key frames of the part at <paramref name="path"/>, added if the clip has none yet.</summary>
    public AnimationPart Part(string path)
    {
        path ??= "";
        foreach (var part in _parts)
            if (part.Path == path) return part;
        var added = new AnimationPart(path);
        _parts.Add(added);
        Version++;
        return added;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > animationEvent.Time) index--;
        _events.Insert(index, animationEvent);
    }

    public override string ToString() => $"{Name} ({_length:0.###} s, {WrapMode})";
}
