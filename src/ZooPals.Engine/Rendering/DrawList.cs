using System.Numerics;

namespace ZooPals.Engine.Rendering;

public enum DrawKind : byte
{
    Sprite,
    Text,
}

public enum TextAlign : byte
{
    Center,
    Left,
    Right,
}

/// <summary>One picture or text run of a frame, in world units.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawLayer Layer;
    public int SortingOrder;
    /// <summary>Sprite: maps the picture's own space (world units, centred, y up) to the world.</summary>
    public Matrix3x2 World;
    public Color Color;
    public Sprite? Sprite;
    public string? Text;
    /// <summary>Text: the line height in world units.</summary>
    public float TextSize;
    public TextAlign Align;
    public Color OutlineColor;
    /// <summary>Position in the list as collected; keeps equal keys (a particle burst) in a steady order.</summary>
    public int Sequence;
}

/// <summary>
/// The frame's draws in their final order: interface over world, then sorting order, then the
/// order they were collected in, which is scene order. Reused from frame to frame, so collecting allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    private const int SortingOrderRange = 1 << 23;
    private DrawItem[] _items = new DrawItem[256];
    private long[] _keys = new long[256];

    public int Count { get; private set; }
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);
    public ref readonly DrawItem this[int index] => ref _items[index];

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void AddSprite(Sprite sprite, Matrix3x2 world, Color color, DrawLayer layer, int sortingOrder)
    {
        ref var item = ref Next();
        item.Kind = DrawKind.Sprite;
        item.Sprite = sprite;
        item.World = world;
        item.Color = color;
        item.Layer = layer;
        item.SortingOrder = sortingOrder;
    }

    public void AddText(string text, Vector2 position, float size, Color color, Color outline, TextAlign align,
        DrawLayer layer, int sortingOrder)
    {
        ref var item = ref Next();
        item.Kind = DrawKind.Text;
        item.Text = text;
        item.World = Matrix3x2.CreateTranslation(position);
        item.TextSize = size;
        item.Color = color;
        item.OutlineColor = outline;
        item.Align = align;
        item.Layer = layer;
        item.SortingOrder = sortingOrder;
    }

    /// <summary>
    /// Orders by one 64-bit key a draw: layer, then sorting order, then the order of collection
    /// (which is scene order). Primitive keys sort without any garbage.
    /// </summary>
    public void Sort()
    {
        if (_keys.Length < _items.Length) _keys = new long[_items.Length];
        for (int i = 0; i < Count; i++)
        {
            ref readonly var item = ref _items[i];
            long order = Math.Clamp(item.SortingOrder, -SortingOrderRange, SortingOrderRange - 1) + SortingOrderRange;
            _keys[i] = ((long)item.Layer << 56) | (order << 32) | (uint)item.Sequence;
        }
        Array.Sort(_keys, _items, 0, Count);
        for (int i = 0; i < Count; i++) _items[i].Sequence = i;
    }

    private ref DrawItem Next()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count].Sequence = Count;
        return ref _items[Count++];
    }
}
