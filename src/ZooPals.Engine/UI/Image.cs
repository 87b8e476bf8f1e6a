using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.UI;

/// <summary>An interface picture, drawn on the interface layer; an override sprite replaces the picture while set.</summary>
public sealed class Image : SpriteRenderer
{
    public Image() => Layer = DrawLayer.Interface;

    public Sprite? OverrideSprite { get; set; }

    public override Sprite? DrawnSprite => OverrideSprite ?? Sprite;
}
