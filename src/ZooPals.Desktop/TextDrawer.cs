/*
 * Turns a text item into FontStashSharp draws on a SpriteBatch that must already be begun. The
 * mapper gives pixel size and anchor, the measured width sets the left edge, then outline copies
 * go down before the fill.
 */
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using ZooPals.Engine.Rendering;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZooPals.Desktop;

/// <summary>Draws a text item: its line height in world units becomes font pixels, aligned on the item's point.</summary>
internal sealed class TextDrawer
{
    private static readonly XnaVector2[] OutlineDirections =
    [
        new(-1, -1), new(0, -1), new(1, -1),
        new(-1, 0), new(1, 0),
        new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly FontSystem _fonts;

    public TextDrawer(FontSystem fonts) => _fonts = fonts;

    public void Draw(SpriteBatch batch, in DrawItem item, in ScreenMapper mapper)
    {
        if (string.IsNullOrEmpty(item.Text)) return;
        // Whole pixel sizes and positions keep the glyphs crisp (and the font's glyph cache small).
        int size = (int)MathF.Round(item.TextSize * mapper.PixelsPerUnit);
        // Text under about half a pixel high rounds to size 0 and is skipped before a font is
        // requested.
        if (size < 1) return;
        var font = _fonts.GetFont(size);
        float width = font.MeasureString(item.Text).X;
        var anchor = mapper.WorldToWindow(item.World.Translation);
        float left = item.Align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X - width / 2f,
        };
        // Rounding comes after alignment, since halving can leave a fraction: width 101 centred on
        // 300 gives 249.5, drawn at 250.
        var position = new XnaVector2(MathF.Round(left), MathF.Round(anchor.Y - font.LineHeight / 2f));

        if (item.OutlineColor.A > 0f)
        {
            var outline = Premultiplied.From(item.OutlineColor);
            // At least one pixel, so small text keeps its outline: size 10 gives 1, size 60 gives
            // 3.
            float thickness = MathF.Max(1f, MathF.Round(size * 0.05f));
            foreach (var direction in OutlineDirections)
                font.DrawText(batch, item.Text, position + direction * thickness, outline);
        }
        // Drawn last to cover the outline copies where they overlap the glyphs.
        font.DrawText(batch, item.Text, position, Premultiplied.From(item.Color));
    }
}
