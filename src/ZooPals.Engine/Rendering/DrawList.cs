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
}

/// <summary>
/// The frame's draws in their final order: by the layer table's draw order, then sorting order,
/// then the order they were collected in, which is scene order; masks go first in their layer.
/// Reused from frame to frame, so collecting allocates nothing once it has grown. A frame whose
/// draws come in the order of the last sorted frame (every key the same, place for place) is not
/// sorted again: while that holds, each item is put straight where it is drawn as it is collected.
/// </summary>
public sealed class DrawList
{
    private enum Phase : byte
    {
        /// <summary>Collecting, each item put where the kept order draws it.</summary>
        Placing,
        /// <summary>Collecting, each item in the place it comes in, to be sorted.</summary>
        Collecting,
        /// <summary>In order; what is added now goes after everything.</summary>
        Sorted,
    }

    /// <summary>
    /// The items; while a frame is being collected, slots from <see cref="Count"/> up to
    /// <see cref="_used"/> may still hold last frame's, which each new item overwrites whole, and
    /// putting the list in order empties what is left of them. Beyond <see cref="_used"/> all is empty.
    /// </summary>
    private DrawItem[] _items = new DrawItem[256];
    private int _used;
    /// <summary>The other half of the double buffer that items are moved into when their order changes; empty between moves.</summary>
    private DrawItem[] _spare = new DrawItem[256];
    private readonly KeptOrder _kept = new();
    private Phase _phase = Phase.Collecting;
    private LayerTable _layers = new();

    public int Count { get; private set; }
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);
    public ref readonly DrawItem this[int index] => ref _items[index];

    /// <summary>The clip of the scroll views being collected; the collecting walk sets it.</summary>
    internal Bounds? ContentClip { get; set; }

    /// <summary>The drawables being collected are held: their draws go on the held layer (see <see cref="LayerTable.HeldLayerOf"/>).</summary>
    internal bool Holding { get; set; }

    /// <summary>Starts the list again for a frame drawn with these layers; last frame's items are overwritten as new ones come.</summary>
    public void Begin(LayerTable layers)
    {
        Count = 0;
        ContentClip = null;
        Holding = false;
        _layers = layers;
        _phase = Phase.Placing;
    }

    /// <summary>Empties the list, keeping nothing of its items.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, _used);
        _used = 0;
        Count = 0;
        ContentClip = null;
        Holding = false;
        _phase = Phase.Collecting;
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
    /// Puts what was collected since <see cref="Begin"/> in order, by one 64-bit key a draw (see
    /// <see cref="LayerTable.RankKey"/>), once per collection; what is added after it comes last.
    /// </summary>
    public void Sort()
    {
        if (_phase == Phase.Sorted) return;
        if (_phase == Phase.Placing && !_kept.HoldsFor(Count)) LeavePlaces(Count);
        if (_phase == Phase.Collecting)
        {
            _kept.Find(Count);
            if (!_kept.IsCollectedOrder)
            {
                for (int i = 0; i < Count; i++) _spare[i] = _items[_kept.CollectedAt(i)];
                SwapInSpare(Count);
            }
        }
        // What is left of last frame's items is let go, so no picture is kept alive by it.
        if (_used > Count) Array.Clear(_items, Count, _used - Count);
        _used = Count;
        _phase = Phase.Sorted;
    }

    /// <summary>The kept order does not hold: the items placed so far go back to the places they came in.</summary>
    private void LeavePlaces(int collected)
    {
        for (int i = 0; i < collected; i++) _spare[i] = _items[_kept.PlaceOf(i)];
        SwapInSpare(collected);
        _phase = Phase.Collecting;
    }

    /// <summary>The spare, filled up to this count, becomes the list; the list, emptied, becomes the spare.</summary>
    private void SwapInSpare(int filled)
    {
        Array.Clear(_items, 0, _used);
        (_items, _spare) = (_spare, _items);
        _used = filled;
    }

    private ref DrawItem Next(DrawKind kind, DrawLayer layer, int sortingOrder)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
            Array.Resize(ref _spare, _items.Length);
        }
        if (Holding) layer = _layers.HeldLayerOf(layer);
        int collected = Count++;
        int slot = collected;
        if (_phase != Phase.Sorted)
        {
            long key = kind == DrawKind.Mask ? _layers.MaskKey(layer, collected) : _layers.RankKey(layer, sortingOrder, collected);
            bool holds = _kept.Note(collected, key);
            if (_phase == Phase.Placing)
            {
                if (holds) slot = _kept.PlaceOf(collected);
                else LeavePlaces(collected);
            }
        }
        if (slot >= _used) _used = slot + 1;
        ref var item = ref _items[slot];
        item = new DrawItem
        {
            Kind = kind,
            Layer = layer,
            SortingOrder = sortingOrder,
            Clip = Bounds.Intersect(_layers[layer].Clip, ContentClip),
        };
        return ref item;
    }
}
