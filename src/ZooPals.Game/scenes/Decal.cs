using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;

namespace ZooPals.Game.Scenes;

/// <summary>A picture drawn with the interface that never takes a press: thumbnails on buttons, rings, opening signs.</summary>
internal static class Decal
{
    public static ObjectBuilder InterfaceSprite(this ObjectBuilder target, string key, int sortingOrder) =>
        target.Sprite(key, sortingOrder).Configure<SpriteRenderer>(static picture => picture.Layer = DrawLayer.Interface);
}
