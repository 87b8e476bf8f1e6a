using System.Numerics;

namespace ZooPals.Engine.Rendering;

public enum DrawKind : byte
{
    Sprite,
    Text,
    /// <summary>A mask's shape: drawn into the stencil, not onto the screen.</summary>
    Mask,
}

public enum TextAlign : byte
{
    Center,
    Left,
    Right,
}

/// <summary>One picture, text run or mask of a frame, in world units.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawLayer Layer;
    public int SortingOrder;
    /// <summary>Sprite and mask: maps the picture's own space (world units, centred, y up) to the world.</summary>
    public Matrix3x2 World;
    public Color Color;
    public Sprite? Sprite;
    public string? Text;
    /// <summary>Text: the line height in world units.</summary>
    public float TextSize;
    public TextAlign Align;
    public Color OutlineColor;
    /// <summary>Sprite: how the masks of its layer touch it.</summary>
    public MaskInteraction MaskInteraction;
    /// <summary>Nothing of the item is drawn outside this box (world units): its layer's clip and the scroll views it lies in.</summary>
    public Bounds? Clip;
    /// <summary>Position in the list as collected; keeps equal keys (a particle burst) in a steady order.</summary>
    public int Sequence;
}

/// <summary>
/// The frame's draws in their final order: by the layer table's draw order, then sorting order,
/// then the order they were collected in, which is scene order; masks go first in their layer.
/// Reused from frame to frame, so collecting allocates nothing once it has grown, and a frame whose
/// order is that of the last frame is not sorted again.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    /// <summary>
    /// The other half of the double buffer that sorting copies the items into. Only its first
    /// <see cref="_spareUsed"/> slots may hold an item; the rest are empty, as are the list's own
    /// slots from <see cref="Count"/> on, so an item added there starts with no fields left over.
    /// </summary>
    private DrawItem[] _spare = new DrawItem[256];
    private int _spareUsed;
    /// <summary>This frame's keys, in collected order.</summary>
    private long[] _keys = new long[256];
    /// <summary>The keys of the last sort, in collected order, and the order it found.</summary>
    private long[] _sortedKeys = new long[256];
    private int _sortedCount = -1;
    private int[] _order = new int[256];
    private bool _orderIsCollected;
    private long[] _scratch = new long[256];
    private LayerTable _layers = new();

    public int Count { get; private set; }
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);
    public ref readonly DrawItem this[int index] => ref _items[index];

    /// <summary>The clip of the scroll views being collected; the collecting walk sets it.</summary>
    internal Bounds? ContentClip { get; set; }

    /// <summary>The drawables being collected are held: their draws go on the held layer (see <see cref="LayerTable.HeldLayerOf"/>).</summary>
    internal bool Holding { get; set; }

    /// <summary>Empties the list for a frame drawn with these layers.</summary>
    public void Begin(LayerTable layers)
    {
        Clear();
        _layers = layers;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
        ContentClip = null;
        Holding = false;
    }

    public void AddSprite(Sprite sprite, Matrix3x2 world, Color color, DrawLayer layer, int sortingOrder,
        MaskInteraction mask = MaskInteraction.None)
    {
        ref var item = ref Next(DrawKind.Sprite, layer, sortingOrder);
        item.Sprite = sprite;
        item.World = world;
        item.Color = color;
        item.MaskInteraction = mask;
    }

    public void AddText(string text, Vector2 position, float size, Color color, Color outline, TextAlign align,
        DrawLayer layer, int sortingOrder)
    {
        ref var item = ref Next(DrawKind.Text, layer, sortingOrder);
        item.Text = text;
        item.World = Matrix3x2.CreateTranslation(position);
        item.TextSize = size;
        item.Color = color;
        item.OutlineColor = outline;
        item.Align = align;
    }

    public void AddMask(Sprite sprite, Matrix3x2 world, DrawLayer layer, int sortingOrder)
    {
        ref var item = ref Next(DrawKind.Mask, layer, sortingOrder);
        item.Sprite = sprite;
        item.World = world;
        item.Color = Color.White;
    }

    /// <summary>
    /// Orders by one 64-bit key a draw (see <see cref="LayerTable.RankKey"/>). When every key is the
    /// one of the last sort, place for place, the order is the last one and nothing is sorted again;
    /// otherwise the keys are sorted with the items' places (primitives, without any garbage), and
    /// the items are copied into that order.
    /// </summary>
    public void Sort()
    {
        int count = Count;
        if (_keys.Length < _items.Length) GrowSortBuffers(_items.Length);
        for (int i = 0; i < count; i++)
        {
            ref readonly var item = ref _items[i];
            _keys[i] = item.Kind == DrawKind.Mask
                ? _layers.MaskKey(item.Layer, item.Sequence)
                : _layers.RankKey(item.Layer, item.SortingOrder, item.Sequence);
        }
        if (count != _sortedCount || !_keys.AsSpan(0, count).SequenceEqual(_sortedKeys.AsSpan(0, count))) FindOrder(count);
        if (_orderIsCollected) return;
        for (int i = 0; i < count; i++)
        {
            _spare[i] = _items[_order[i]];
            _spare[i].Sequence = i;
        }
        if (_spareUsed > count) Array.Clear(_spare, count, _spareUsed - count);
        (_items, _spare) = (_spare, _items);
        _spareUsed = count;
    }

    private void FindOrder(int count)
    {
        (_keys, _sortedKeys) = (_sortedKeys, _keys);
        _sortedCount = count;
        Array.Copy(_sortedKeys, _scratch, count);
        for (int i = 0; i < count; i++) _order[i] = i;
        Array.Sort(_scratch, _order, 0, count);
        _orderIsCollected = true;
        for (int i = 0; i < count && _orderIsCollected; i++) _orderIsCollected = _order[i] == i;
    }

    private void GrowSortBuffers(int size)
    {
        Array.Resize(ref _keys, size);
        Array.Resize(ref _sortedKeys, size);
        Array.Resize(ref _scratch, size);
        Array.Resize(ref _order, size);
    }

    private ref DrawItem Next(DrawKind kind, DrawLayer layer, int sortingOrder)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _spare, _items.Length);
        }
        ref var item = ref _items[Count];
        if (Holding) layer = _layers.HeldLayerOf(layer);
        item.Kind = kind;
        item.Layer = layer;
        item.SortingOrder = sortingOrder;
        item.Clip = Bounds.Intersect(_layers[layer].Clip, ContentClip);
        item.Sequence = Count++;
        return ref item;
    }
}
