namespace PrimalScope.Engine;

/// <summary>Key frames of one channel, kept sorted by time; a key at an existing time replaces it.</summary>
internal sealed class KeyTrack<T> where T : struct
{
    private float[] _times = [];
    private T[] _values = [];

    public int Count { get; private set; }

    public void Set(float time, T value)
    {
        var index = Array.BinarySearch(_times, 0, Count, time);
        if (index >= 0)
        {
            _values[index] = value;
            return;
        }
        index = ~index;
        if (Count == _times.Length)
        {
            var size = Math.Max(4, Count * 2);
            Array.Resize(ref _times, size);
            Array.Resize(ref _values, size);
        }
        Array.Copy(_times, index, _times, index + 1, Count - index);
        Array.Copy(_values, index, _values, index + 1, Count - index);
        _times[index] = time;
        _values[index] = value;
        Count++;
    }

    /// <summary>The keys either side of <paramref name="time"/> and how far it lies from the first to the second (0..1).</summary>
    public void Locate(float time, out T from, out T to, out float fraction)
    {
        var last = Count - 1;
        if (time <= _times[0] || last == 0)
        {
            from = to = _values[0];
            fraction = 0f;
            return;
        }
        if (time >= _times[last])
        {
            from = to = _values[last];
            fraction = 0f;
            return;
        }
        var index = Array.BinarySearch(_times, 0, Count, time);
        if (index >= 0)
        {
            from = to = _values[index];
            fraction = 0f;
            return;
        }
        var upper = ~index;
        var lower = upper - 1;
        from = _values[lower];
        to = _values[upper];
        fraction = (time - _times[lower]) / (_times[upper] - _times[lower]);
    }
}
