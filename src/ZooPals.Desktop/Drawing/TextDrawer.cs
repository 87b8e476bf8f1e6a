using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using ZooPals.Engine.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZooPals.Desktop.Drawing;

/// <summary>Draws a text item: its line height in world units becomes font pixels, aligned on the item's point.</summary>
internal sealed class TextDrawer
{
    private static readonly XnaVector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1),
        new(-1, 0), new(1, 0),
        new(-1, 1), new(0, 1), new(1, 1),
    ];

    /// <summary>
    /// The largest font size whose glyphs are rendered as they are. Larger text is rendered at this
    /// size and drawn scaled up: a glyph must fit a page of the glyph atlas
    /// (<see cref="FontLoader.PageSide"/>), and a big window would ask for glyphs larger than a page.
    /// </summary>
    public const int LargestFontPixels = FontLoader.PageSide / 4;

    private readonly FontSystem _fonts;

    public TextDrawer(FontSystem fonts) => _fonts = fonts;

    /// <summary>The font size a text this many pixels high is rendered at, and the scale it is drawn at.</summary>
    public static (int FontPixels, float Scale) SizeFor(float textPixels)
    {
        // Whole pixel sizes keep the glyphs crisp (and the font's glyph cache small).
        int size = (int)MathF.Round(textPixels);
        return size <= LargestFontPixels ? (size, 1f) : (LargestFontPixels, size / (float)LargestFontPixels);
    }

    public void Draw(SpriteBatch batch, in DrawItem item, in ScreenMapper mapper)
    {
        if (!TryLayOut(item, mapper, out var layout)) return;
        var scale = new XnaVector2(layout.Scale);
        if (layout.Thickness > 0f)
        {
            var outline = Premultiplied.From(item.OutlineColor);
            foreach (var direction in OutlineDirections)
                layout.Font.DrawText(batch, item.Text, layout.Position + direction * layout.Thickness, outline, scale: scale);
        }
        layout.Font.DrawText(batch, item.Text, layout.Position, Premultiplied.From(item.Color), scale: scale);
    }

    /// <summary>The window pixels the text may touch: its line and outline, with room for glyphs that reach past the line.</summary>
    public Microsoft.Xna.Framework.Rectangle WindowBounds(in DrawItem item, in ScreenMapper mapper)
    {
        if (!TryLayOut(item, mapper, out var layout)) return Microsoft.Xna.Framework.Rectangle.Empty;
        var (_, position, width, lineHeight, _, thickness) = layout;
        float reach = thickness + lineHeight / 4f + 2f;
        return SceneRenderer.Edges(position.X - reach, position.Y - reach, position.X + width + reach, position.Y + lineHeight + reach);
    }

    /// <summary>A text laid out in the window: its font, where its line starts, its width and line height in window pixels, its scale and outline thickness (0 for none).</summary>
    private readonly record struct Layout(DynamicSpriteFont Font, XnaVector2 Position, float Width, float LineHeight, float Scale, float Thickness);

    /// <summary>False when the text draws nothing.</summary>
    private bool TryLayOut(in DrawItem item, in ScreenMapper mapper, out Layout layout)
    {
        layout = default;
        if (string.IsNullOrEmpty(item.Text)) return false;
        var (fontPixels, scale) = SizeFor(item.TextSize * mapper.PixelsPerUnit);
        if (fontPixels < 1) return false;
        var font = _fonts.GetFont(fontPixels);
        float width = font.MeasureString(item.Text).X * scale;
        float lineHeight = font.LineHeight * scale;
        var anchor = mapper.WorldToWindow(item.World.Translation);
        float left = item.Align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X - width / 2f,
        };
        // Whole pixel positions keep the glyphs crisp.
        var position = new XnaVector2(MathF.Round(left), MathF.Round(anchor.Y - lineHeight / 2f));
        float thickness = item.OutlineColor.A > 0f ? MathF.Max(1f, MathF.Round(fontPixels * scale * 0.05f)) : 0f;
        layout = new Layout(font, position, width, lineHeight, scale, thickness);
        return true;
    }
}
