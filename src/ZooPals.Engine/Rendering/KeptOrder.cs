namespace ZooPals.Engine.Rendering;

/// <summary>
/// The draw order a list found at its last sort: the key of every item, in the order the items were
/// collected, and where each of them went. A frame whose keys come out the same, place for place,
/// has the same order, so its items can be put straight where they go as they are collected.
/// Sorting sorts the keys with the items' places only (primitives, without any garbage).
/// </summary>
internal sealed class KeptOrder
{
    private long[] _keys = new long[256];
    private long[] _keptKeys = new long[256];
    private int _keptCount = -1;
    /// <summary>Drawn place → collected place, and back.</summary>
    private int[] _order = new int[256];
    private int[] _place = new int[256];
    private long[] _scratch = new long[256];

    /// <summary>The order found keeps every item in the place it was collected in.</summary>
    public bool IsCollectedOrder { get; private set; }

    /// <summary>Takes the key of the item collected in this place; says whether the kept order still holds for it.</summary>
    public bool Note(int collected, long key)
    {
        if (collected == _keys.Length) Grow(collected * 2);
        _keys[collected] = key;
        return collected < _keptCount && _keptKeys[collected] == key;
    }

    /// <summary>Whether a frame of this many items, every one noted as holding, has the kept order.</summary>
    public bool HoldsFor(int count) => count == _keptCount;

    /// <summary>Where the item collected in this place is drawn, by the kept order.</summary>
    public int PlaceOf(int collected) => _place[collected];

    /// <summary>The collected place of the item drawn in this place.</summary>
    public int CollectedAt(int drawn) => _order[drawn];

    /// <summary>Sorts the noted keys of this many items; their order is kept from now on.</summary>
    public void Find(int count)
    {
        (_keys, _keptKeys) = (_keptKeys, _keys);
        _keptCount = count;
        Array.Copy(_keptKeys, _scratch, count);
        for (int i = 0; i < count; i++) _order[i] = i;
        Array.Sort(_scratch, _order, 0, count);
        IsCollectedOrder = true;
        for (int i = 0; i < count; i++)
        {
            _place[_order[i]] = i;
            if (_order[i] != i) IsCollectedOrder = false;
        }
    }

    private void Grow(int size)
    {
        Array.Resize(ref _keys, size);
        Array.Resize(ref _keptKeys, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _place, size);
        Array.Resize(ref _scratch, size);
    }
}
