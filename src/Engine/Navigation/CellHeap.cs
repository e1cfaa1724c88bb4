namespace PrimalScope.Engine;

/// <summary>
/// A binary min-heap of cell indices keyed by float, with decrease-key. Its arrays are sized once for a grid and
/// reused by every search; a search stamp tells which positions belong to the current search, so nothing is cleared.
/// </summary>
internal sealed class CellHeap
{
    private int[] _cells = [];
    private float[] _keys = [];
    private int[] _position = [];
    private int[] _stamp = [];
    private int _currentStamp;

    public int Count { get; private set; }

    /// <summary>Empties the heap for a new search over <paramref name="cellCount"/> cells.</summary>
    public void Reset(int cellCount)
    {
        if (_position.Length < cellCount)
        {
            _cells = new int[cellCount];
            _keys = new float[cellCount];
            _position = new int[cellCount];
            _stamp = new int[cellCount];
            _currentStamp = 0;
        }
        if (++_currentStamp == int.MaxValue)
        {
            Array.Clear(_stamp);
            _currentStamp = 1;
        }
        Count = 0;
    }

    /// <summary>Adds <paramref name="cell"/>, or lowers its key if it is already queued with a higher one.</summary>
    public void Push(int cell, float key)
    {
        int slot;
        if (_stamp[cell] == _currentStamp && _position[cell] >= 0)
        {
            slot = _position[cell];
            if (key >= _keys[slot]) return;
        }
        else
        {
            _stamp[cell] = _currentStamp;
            slot = Count++;
            _cells[slot] = cell;
        }
        _keys[slot] = key;
        SiftUp(slot);
    }

    public int Pop()
    {
        var top = _cells[0];
        _position[top] = -1;
        Count--;
        if (Count > 0)
        {
            _cells[0] = _cells[Count];
            _keys[0] = _keys[Count];
            _position[_cells[0]] = 0;
            SiftDown(0);
        }
        return top;
    }

    private void SiftUp(int slot)
    {
        var cell = _cells[slot];
        var key = _keys[slot];
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            if (_keys[parent] <= key) break;
            Move(parent, slot);
            slot = parent;
        }
        Place(cell, key, slot);
    }

    private void SiftDown(int slot)
    {
        var cell = _cells[slot];
        var key = _keys[slot];
        while (true)
        {
            var child = 2 * slot + 1;
            if (child >= Count) break;
            if (child + 1 < Count && _keys[child + 1] < _keys[child]) child++;
            if (_keys[child] >= key) break;
            Move(child, slot);
            slot = child;
        }
        Place(cell, key, slot);
    }

    private void Move(int from, int to)
    {
        _cells[to] = _cells[from];
        _keys[to] = _keys[from];
        _position[_cells[to]] = to;
    }

    private void Place(int cell, float key, int slot)
    {
        _cells[slot] = cell;
        _keys[slot] = key;
        _position[cell] = slot;
    }
}
