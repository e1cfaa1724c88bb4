namespace PrimalScope.Engine;

/// <summary>
/// Samples every enabled clip player and animator once a frame, after the after-every-frame step, on scaled
/// time (slow motion stretches the clips). Players register themselves when enabled and leave when disabled.
/// </summary>
internal sealed class AnimationSystem
{
    private readonly HashSet<(object, string)> _reported = [];
    private IAnimated?[] _items = new IAnimated?[64];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    public void Add(IAnimated item)
    {
        if (item.SampleSlot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        item.SampleSlot = _count;
        _items[_count++] = item;
    }

    public void Remove(IAnimated item)
    {
        var slot = item.SampleSlot;
        if (slot < 0) return;
        _items[slot] = null;
        item.SampleSlot = -1;
        _holes++;
    }

    /// <summary>Players enabled during this pass wait for the next frame; those disabled meanwhile are skipped.</summary>
    public void Sample(float dt)
    {
        Compact();
        var count = _count;
        for (var i = 0; i < count; i++) _items[i]?.Sample(dt);
    }

    /// <summary>True the first time a problem with this subject and detail is seen, so it is logged once.</summary>
    public bool FirstReport(object subject, string detail) => _reported.Add((subject, detail));

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null) continue;
            _items[write] = item;
            item.SampleSlot = write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
