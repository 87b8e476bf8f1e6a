using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.UI;

/// <summary>
/// An interface picture, drawn on the interface layer; an override sprite replaces the picture while set.
/// While it shows, it takes a press on it and does nothing with it, ranked as it is drawn.
/// </summary>
public sealed class Image : SpriteRenderer, IPointerTarget
{
    public Image() => Layer = DrawLayer.Interface;

    public Sprite? OverrideSprite { get; set; }

    /// <summary>While drawn, it takes a press on it, so nothing behind it reacts (switch off for a see-through decoration).</summary>
    public bool BlocksPointer { get; set; } = true;

    public override Sprite? DrawnSprite => OverrideSprite ?? Sprite;

    bool IPointerTarget.Reacts => false;

    bool IPointerTarget.Meets(LayerTable layers, out Bounds area, out DrawLayer layer, out int sortingOrder)
    {
        area = Bounds;
        layer = Layer;
        sortingOrder = SortingOrder;
        return BlocksPointer && DrawnSprite is not null && Color.A > 0f;
    }
}
