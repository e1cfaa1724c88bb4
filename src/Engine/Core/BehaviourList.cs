namespace PrimalScope.Engine;

/// <summary>
/// A dense array of behaviours for one entry point. Removal leaves a hole that the next iteration fills
/// by swapping the last entry in, so removing during an iteration is safe and costs nothing extra.
/// </summary>
internal sealed class BehaviourList(int kind)
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    public void Add(Behaviour b)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        b.Slots[kind] = _count;
        _items[_count++] = b;
    }

    public void Remove(Behaviour b)
    {
        var slot = b.Slots[kind];
        if (slot < 0) return;
        _items[slot] = null;
        b.Slots[kind] = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="call"/> on every started behaviour; entries added meanwhile wait for the next pass.</summary>
    public void ForEachStarted(Action<Behaviour> call)
    {
        Compact();
        var count = _count;
        for (var i = 0; i < count; i++)
        {
            var b = _items[i];
            if (b is not null && b.Started) Guard.Run(b, call);
        }
    }

    private void Compact()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var b = _items[read];
            if (b is null) continue;
            _items[write] = b;
            b.Slots[kind] = write;
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
