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
/// Reused from frame to frame, so collecting allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private long[] _keys = new long[256];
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

    /// <summary>Orders by one 64-bit key a draw (see <see cref="LayerTable.RankKey"/>); primitive keys sort without any garbage.</summary>
    public void Sort()
    {
        if (_keys.Length < _items.Length) _keys = new long[_items.Length];
        for (int i = 0; i < Count; i++)
        {
            ref readonly var item = ref _items[i];
            _keys[i] = item.Kind == DrawKind.Mask
                ? _layers.MaskKey(item.Layer, item.Sequence)
                : _layers.RankKey(item.Layer, item.SortingOrder, item.Sequence);
        }
        Array.Sort(_keys, _items, 0, Count);
        for (int i = 0; i < Count; i++) _items[i].Sequence = i;
    }

    private ref DrawItem Next(DrawKind kind, DrawLayer layer, int sortingOrder)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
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
