using ZooPals.Engine.Core;

namespace ZooPals.Engine.Rendering;

/// <summary>How one layer draws and meets the pointer.</summary>
public sealed class LayerSettings
{
    internal LayerSettings(DrawLayer layer, bool capturesInput)
    {
        Layer = layer;
        DrawOrder = (int)layer;
        CapturesInput = capturesInput;
    }

    public DrawLayer Layer { get; }

    /// <summary>Layers draw (and take the pointer) in increasing draw order, whatever the sorting orders inside them.</summary>
    public int DrawOrder { get; set; }

    /// <summary>In world units: nothing of the layer is drawn or hit outside it. Null draws everywhere.</summary>
    public Bounds? Clip { get; set; }

    /// <summary>While anything on the layer is in view, nothing on the layers drawn under it reacts to the pointer.</summary>
    public bool CapturesInput { get; set; }
}

/// <summary>
/// The runtime's one table of layers, read alike by the draw list and by the pointer router, so
/// what is drawn in front is what takes the press.
/// </summary>
public sealed class LayerTable
{
    /// <summary>Draw orders fit in the top byte of a draw key.</summary>
    public const int MaxDrawOrder = 127;

    private const int SortingOrderRange = 1 << 23;
    private const int DrawOrderShift = 56;
    private readonly LayerSettings[] _layers =
    [
        new(DrawLayer.World, capturesInput: false),
        new(DrawLayer.Interface, capturesInput: false),
        new(DrawLayer.Held, capturesInput: false),
        new(DrawLayer.Popup, capturesInput: true),
        new(DrawLayer.Overlay, capturesInput: true),
    ];

    public LayerSettings this[DrawLayer layer] => _layers[(int)layer];

    public int DrawOrderOf(DrawLayer layer) => Math.Clamp(_layers[(int)layer].DrawOrder, 0, MaxDrawOrder);

    /// <summary>The layer a held thing of this layer is drawn on: <see cref="DrawLayer.Held"/>, unless its own is in front of that.</summary>
    public DrawLayer HeldLayerOf(DrawLayer layer) => DrawOrderOf(layer) < DrawOrderOf(DrawLayer.Held) ? DrawLayer.Held : layer;

    /// <summary>
    /// The one key drawing and the pointer both rank by: layer draw order, then sorting order, then
    /// scene order. Slot 0 of the sorting-order field is kept for masks, which go first in their layer.
    /// </summary>
    public long RankKey(DrawLayer layer, int sortingOrder, int sceneOrder) =>
        RankKey(layer, (long)Math.Clamp(sortingOrder, 1 - SortingOrderRange, SortingOrderRange - 1) + SortingOrderRange, sceneOrder);

    internal long MaskKey(DrawLayer layer, int sceneOrder) => RankKey(layer, 0L, sceneOrder);

    /// <summary>The layer draw order a key was made with.</summary>
    internal static int DrawOrderOfKey(long key) => (int)(key >>> DrawOrderShift);

    /// <summary>
    /// The layer an object is drawn on, for what reacts on it (a button's press, a key a behaviour
    /// reads): that of the front-most drawable on it, else on its nearest ancestor that has any; null
    /// when nothing up the chain draws. The pointer and the keys ask alike, so what an overlay holds
    /// back from the one it holds back from the other.
    /// </summary>
    internal DrawLayer? DrawnLayerOf(SceneObject? obj)
    {
        for (var current = obj; current is not null; current = current.Parent)
            if (FrontDrawableOn(current) is { } drawable) return drawable.Layer;
        return null;
    }

    /// <summary>
    /// Where what reacts on this object ranks among the pointer's targets: on the layer of the front-most
    /// drawable on the object, at its sorting order; with none, on the layer its nearest drawn ancestor is
    /// drawn on, else the fallback layer, at the fallback order.
    /// </summary>
    internal (DrawLayer Layer, int SortingOrder) ReactingPlaceOf(SceneObject obj, DrawLayer fallbackLayer, int fallbackOrder)
    {
        var own = FrontDrawableOn(obj);
        return (own?.Layer ?? DrawnLayerOf(obj.Parent) ?? fallbackLayer, own?.SortingOrder ?? fallbackOrder);
    }

    /// <summary>The front-most drawable on the object itself, or null.</summary>
    internal IDrawable? FrontDrawableOn(SceneObject obj)
    {
        if (obj.Drawables is not { } drawables) return null;
        IDrawable? front = null;
        long frontKey = long.MinValue;
        for (int i = 0; i < drawables.Count; i++)
        {
            var drawable = drawables[i].Drawable;
            long key = RankKey(drawable.Layer, drawable.SortingOrder, 0);
            if (front is not null && key <= frontKey) continue;
            front = drawable;
            frontKey = key;
        }
        return front;
    }

    private long RankKey(DrawLayer layer, long orderSlot, int sceneOrder) =>
        ((long)DrawOrderOf(layer) << DrawOrderShift) | (orderSlot << 32) | (uint)sceneOrder;
}
