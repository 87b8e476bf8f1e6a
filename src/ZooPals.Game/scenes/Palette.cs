using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Scenes;

/// <summary>The art style's palette, for what the code colours itself: text, particles, the clocks, the backdrop.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex(0x4a3426);
    public static readonly Color Cream = Color.FromHex(0xfff4dc);
    public static readonly Color Sun = Color.FromHex(0xffc83d);
    public static readonly Color Grass = Color.FromHex(0x7cc95a);
    public static readonly Color Sand = Color.FromHex(0xf3d48a);
    public static readonly Color Coral = Color.FromHex(0xff7a6b);
    public static readonly Color Leaf = Color.FromHex(0x3f9e4a);
    public static readonly Color Water = Color.FromHex(0x4fb6e8);
    public static readonly Color Berry = Color.FromHex(0xc04f9b);
}
