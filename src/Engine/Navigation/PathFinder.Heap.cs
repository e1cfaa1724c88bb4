/*
 * Keeps the cells a search has reached but not yet popped, lowest key first. Open adds a cell or
 * lowers its key, and PopOpen takes the root; both shift entries through Place, which keeps
 * HeapSlot equal to the cell's index in the two parallel arrays. Nothing here grows those arrays,
 * so they need room before Open runs.
 */
namespace PrimalScope.Engine;

internal sealed partial class PathFinder
{
    // The open list: a binary min-heap of cells keyed by estimated total cost, with decrease-key through Node.HeapSlot.
    private int[] _heapCells = [];
    private float[] _heapKeys = [];
    private int _openCount;

    /// <summary>Reaches <paramref name="cell"/> at <paramref name="cost"/>: queues it, or lowers its key if it is queued.</summary>
    private void Open(int cell, int parent, float cost, float heuristic)
    {
        ref var node = ref _nodes[cell];
        int slot;
        if (node.Search == _search)
        {
            slot = node.HeapSlot;
        }
        else
        {
            node.Search = _search;
            slot = _openCount++;
        }
        node.Cost = cost;
        node.Parent = parent;
        // Sifts up only, so a queued cell must arrive with a key no higher than its present one.
        SiftUp(cell, cost + heuristic, slot);
    }

    private int PopOpen()
    {
        var top = _heapCells[0];
        _nodes[top].HeapSlot = Closed;
        _openCount--;
        // The last entry refills the root; after popping the only entry there is nothing to sift.
        if (_openCount > 0) SiftDown(_heapCells[_openCount], _heapKeys[_openCount], 0);
        return top;
    }

    private void SiftUp(int cell, float key, int slot)
    {
        while (slot > 0)
        {
            // Slots 3 and 4 both give parent 1, whose children SiftDown finds at 3 and 4.
            var parent = (slot - 1) >> 1;
            if (_heapKeys[parent] <= key) break;
            Place(_heapCells[parent], _heapKeys[parent], slot);
            slot = parent;
        }
        Place(cell, key, slot);
    }

    private void SiftDown(int cell, float key, int slot)
    {
        while (true)
        {
            var child = 2 * slot + 1;
            if (child >= _openCount) break;
            if (child + 1 < _openCount && _heapKeys[child + 1] < _heapKeys[child]) child++;
            if (_heapKeys[child] >= key) break;
            Place(_heapCells[child], _heapKeys[child], slot);
            slot = child;
        }
        Place(cell, key, slot);
    }

    private void Place(int cell, float key, int slot)
    {
        _heapCells[slot] = cell;
        _heapKeys[slot] = key;
        _nodes[cell].HeapSlot = slot;
    }
}
