using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZooPals.Desktop.Drawing;

/// <summary>The engine's straight-alpha colours as the premultiplied ones the sprite batch blends with.</summary>
internal static class Premultiplied
{
    public static XnaColor From(ZooPals.Engine.Rendering.Color color)
    {
        float alpha = Math.Clamp(color.A, 0f, 1f);
        return new XnaColor(
            ToByte(color.R * alpha),
            ToByte(color.G * alpha),
            ToByte(color.B * alpha),
            ToByte(alpha));
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
