namespace PrimalScope.Engine;

/// <summary>Registered renderers of one kind in a dense array; removal swaps the last one into the gap.</summary>
internal sealed class RendererList<T> where T : Renderer
{
    private T[] _items = new T[16];

    public int Count { get; private set; }

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        item.RenderSlot = Count;
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        var slot = item.RenderSlot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(_items[slot], item)) return;
        var last = _items[--Count];
        _items[slot] = last;
        last.RenderSlot = slot;
        _items[Count] = null!;
        item.RenderSlot = -1;
    }
}
