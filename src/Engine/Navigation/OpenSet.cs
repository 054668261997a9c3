namespace Engine.Navigation;

/// <summary>The search's frontier: a binary min-heap of cells keyed by their estimated total cost, with each cell's place kept so a cheaper way in can lift it.</summary>
/// <remarks>Its arrays are sized to the grid once and reused by every search, so a search allocates nothing.</remarks>
internal sealed class OpenSet(int capacity)
{
    private readonly int[] _heap = new int[capacity];
    private readonly float[] _key = new float[capacity];
    /// <summary>Each cell's index in the heap, valid only while the cell is in it.</summary>
    private readonly int[] _place = new int[capacity];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int cell, float key)
    {
        _key[cell] = key;
        _heap[Count] = cell;
        _place[cell] = Count;
        Up(Count++);
    }

    /// <summary>Lowers the key of a cell already in the set.</summary>
    public void Lower(int cell, float key)
    {
        _key[cell] = key;
        Up(_place[cell]);
    }

    public int Pop()
    {
        var top = _heap[0];
        Count--;
        if (Count > 0)
        {
            _heap[0] = _heap[Count];
            _place[_heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    private void Up(int i)
    {
        var cell = _heap[i];
        var key = _key[cell];
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_key[_heap[parent]] <= key)
                break;
            Move(parent, i);
            i = parent;
        }
        _heap[i] = cell;
        _place[cell] = i;
    }

    private void Down(int i)
    {
        var cell = _heap[i];
        var key = _key[cell];
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= Count)
                break;
            if (child + 1 < Count && _key[_heap[child + 1]] < _key[_heap[child]])
                child++;
            if (_key[_heap[child]] >= key)
                break;
            Move(child, i);
            i = child;
        }
        _heap[i] = cell;
        _place[cell] = i;
    }

    private void Move(int from, int to)
    {
        _heap[to] = _heap[from];
        _place[_heap[to]] = to;
    }
}
