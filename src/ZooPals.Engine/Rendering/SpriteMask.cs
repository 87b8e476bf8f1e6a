using ZooPals.Engine.Core;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// A shape that hides or reveals the masked sprite renderers of its layer (those whose
/// <see cref="SpriteRenderer.MaskInteraction"/> is not None) where its picture is not see-through.
/// It draws nothing visible. Every mask of a layer acts on every masked renderer of that layer,
/// whatever their sorting orders: masks are drawn first in their layer. The sorting order is kept
/// on the mask's draw item.
/// </summary>
public sealed class SpriteMask : Component, IDrawable
{
    public Sprite? Sprite { get; set; }
    public DrawLayer Layer { get; set; } = DrawLayer.World;
    public int SortingOrder { get; set; }

    public void CollectDraws(DrawList list)
    {
        if (Sprite is { } sprite) list.AddMask(sprite, Transform.WorldMatrix, Layer, SortingOrder);
    }
}
