using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.UI;

/// <summary>An interface picture, drawn on the interface layer; an override sprite replaces the picture while set.</summary>
public sealed class Image : SpriteRenderer
{
    public Image() => Layer = DrawLayer.Interface;

    public Sprite? OverrideSprite { get; set; }

    /// <summary>While drawn, it takes a press on it, so nothing behind it reacts (switch off for a see-through decoration).</summary>
    public bool BlocksPointer { get; set; } = true;

    public override Sprite? DrawnSprite => OverrideSprite ?? Sprite;
}
