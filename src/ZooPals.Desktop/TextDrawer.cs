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
        if (!TryLayOut(item, mapper, out var font, out var position, out _, out float thickness)) return;
        if (thickness > 0f)
        {
            var outline = Premultiplied.From(item.OutlineColor);
            foreach (var direction in OutlineDirections)
                font.DrawText(batch, item.Text, position + direction * thickness, outline);
        }
        font.DrawText(batch, item.Text, position, Premultiplied.From(item.Color));
    }

    /// <summary>The window pixels the text may touch: its line and outline, with room for glyphs that reach past the line.</summary>
    public Microsoft.Xna.Framework.Rectangle WindowBounds(in DrawItem item, in ScreenMapper mapper)
    {
        if (!TryLayOut(item, mapper, out var font, out var position, out float width, out float thickness)) return Microsoft.Xna.Framework.Rectangle.Empty;
        float reach = thickness + font.LineHeight / 4f + 2f;
        return SceneRenderer.Edges(position.X - reach, position.Y - reach, position.X + width + reach, position.Y + font.LineHeight + reach);
    }

    /// <summary>Where the text's line starts, how wide it is and how thick its outline (0 for none); false when it draws nothing.</summary>
    private bool TryLayOut(in DrawItem item, in ScreenMapper mapper, out DynamicSpriteFont font, out XnaVector2 position, out float width, out float thickness)
    {
        font = null!;
        position = default;
        width = thickness = 0f;
        if (string.IsNullOrEmpty(item.Text)) return false;
        // Whole pixel sizes and positions keep the glyphs crisp (and the font's glyph cache small).
        int size = (int)MathF.Round(item.TextSize * mapper.PixelsPerUnit);
        if (size < 1) return false;
        font = _fonts.GetFont(size);
        width = font.MeasureString(item.Text).X;
        var anchor = mapper.WorldToWindow(item.World.Translation);
        float left = item.Align switch
        {
            TextAlign.Left => anchor.X,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X - width / 2f,
        };
        position = new XnaVector2(MathF.Round(left), MathF.Round(anchor.Y - font.LineHeight / 2f));
        if (item.OutlineColor.A > 0f) thickness = MathF.Max(1f, MathF.Round(size * 0.05f));
        return true;
    }
}
