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
    public int SceneOrder;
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
/// The frame's draws in their final order: interface over world, then sorting order, then scene
/// order. Reused from frame to frame, so collecting allocates nothing once it has grown.
/// </summary>
public sealed class DrawList
{
    private static readonly DrawOrder Order = new();
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);
    public ref readonly DrawItem this[int index] => ref _items[index];

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void AddSprite(Sprite sprite, Matrix3x2 world, Color color, DrawLayer layer, int sortingOrder, int sceneOrder)
    {
        ref var item = ref Next();
        item.Kind = DrawKind.Sprite;
        item.Sprite = sprite;
        item.World = world;
        item.Color = color;
        item.Layer = layer;
        item.SortingOrder = sortingOrder;
        item.SceneOrder = sceneOrder;
    }

    public void AddText(string text, Vector2 position, float size, Color color, Color outline, TextAlign align,
        DrawLayer layer, int sortingOrder, int sceneOrder)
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
        item.SceneOrder = sceneOrder;
    }

    public void Sort() => Array.Sort(_items, 0, Count, Order);

    private ref DrawItem Next()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count].Sequence = Count;
        return ref _items[Count++];
    }

    private sealed class DrawOrder : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            int byLayer = a.Layer.CompareTo(b.Layer);
            if (byLayer != 0) return byLayer;
            int bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
            if (bySorting != 0) return bySorting;
            int byScene = a.SceneOrder.CompareTo(b.SceneOrder);
            return byScene != 0 ? byScene : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
