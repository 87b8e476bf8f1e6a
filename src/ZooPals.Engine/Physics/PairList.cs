namespace ZooPals.Engine.Physics;

/// <summary>
/// Pairs of numbers (box slots or box ids), each packed as the lower in the high half and the higher
/// in the low half, so that sorted keys list the pairs by their first number, then their second.
/// Reused from frame to frame.
/// </summary>
internal sealed class PairList
{
    private long[] _keys = new long[64];

    public int Count { get; private set; }

    public long this[int index] => _keys[index];

    public static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    public static int First(long key) => (int)(key >> 32);

    public static int Second(long key) => (int)(uint)key;

    public void Clear() => Count = 0;

    public void Add(long key)
    {
        if (Count == _keys.Length) Array.Resize(ref _keys, _keys.Length * 2);
        _keys[Count++] = key;
    }

    /// <summary>Sorts the pairs from this index on, leaving those before it where they are.</summary>
    public void SortFrom(int start)
    {
        if (start < Count) Array.Sort(_keys, start, Count - start);
    }
}
