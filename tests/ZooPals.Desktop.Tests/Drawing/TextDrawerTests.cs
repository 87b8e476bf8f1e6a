using ZooPals.Desktop.Drawing;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZooPals.Desktop.Tests.Drawing;

public class TextDrawerTests
{
    [Theory]
    [InlineData(0.4f)]
    [InlineData(43f)] // the menu's labels in a 1280x720 window
    [InlineData(128f)]
    [InlineData(129f)]
    [InlineData(773f)] // the sample ad's title at 11000x11000, whose glyphs did not fit a page
    [InlineData(9216f)] // a text as tall as the view in the tallest window the command line accepts
    public void Text_of_any_height_is_rendered_at_a_size_whose_glyphs_fit_a_page_of_the_glyph_atlas_and_drawn_at_its_height(float textPixels)
    {
        var fontFile = FontLoader.FindFontFile(out var problem) ?? throw new InvalidOperationException(problem);
        using var fonts = FontLoader.Open(fontFile);

        var (fontPixels, scale) = TextDrawer.SizeFor(textPixels);

        Assert.Equal(MathF.Round(textPixels), fontPixels * scale, 2);
        if (fontPixels < 1) return;
        var glyphs = fonts.GetFont(fontPixels).GetGlyphs("ÉWQgj@Å|", XnaVector2.Zero);
        // Room for the atlas's padding around each glyph.
        int largest = glyphs.Max(glyph => Math.Max(glyph.Bounds.Width, glyph.Bounds.Height)) + 4;
        Assert.InRange(largest, 1, FontLoader.PageSide);
    }
}
