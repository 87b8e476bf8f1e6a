namespace ZooPals.Engine.Physics;

/// <summary>Box slots, each with a value (a sort key, an edge), in two arrays that grow as needed and are reused.</summary>
internal sealed class SlotValues<T> where T : struct
{
    private int[] _slots = new int[16];
    private T[] _values = new T[16];

    public int Count { get; private set; }

    public int SlotAt(int index) => _slots[index];

    public T ValueAt(int index) => _values[index];

    public void Clear() => Count = 0;

    public void Add(int slot, T value)
    {
        if (Count == _slots.Length)
        {
            Array.Resize(ref _slots, Count * 2);
            Array.Resize(ref _values, Count * 2);
        }
        _slots[Count] = slot;
        _values[Count++] = value;
    }

    /// <summary>Takes one out, putting the last in its place.</summary>
    public void SwapRemove(int index)
    {
        Count--;
        _slots[index] = _slots[Count];
        _values[index] = _values[Count];
    }

    public void SortByValue() => Array.Sort(_values, _slots, 0, Count);
}
