/*
 * Checks Premultiplied.From, which turns an engine colour of floats into bytes with red, green and
 * blue multiplied by alpha.
 */
using ZooPals.Desktop.Drawing;
using EngineColor = ZooPals.Engine.Rendering.Color;

namespace ZooPals.Desktop.Tests.Drawing;

public class PremultipliedTests
{
    /// <summary>
    /// In the third row green is 0.5 * 0.5 * 255 = 63.75, rounded to 64. In the last row clamping
    /// comes before multiplying: alpha 1.5 counts as 1, so blue is 128 and not 191.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 255, 255, 255, 255)]
    [InlineData(1f, 1f, 1f, 0.5f, 128, 128, 128, 128)]
    [InlineData(1f, 0.5f, 0f, 0.5f, 128, 64, 0, 128)]
    [InlineData(0.2f, 0.4f, 0.8f, 0f, 0, 0, 0, 0)] // invisible is black and clear, so it adds nothing
    [InlineData(0.29f, 0.204f, 0.149f, 1f, 74, 52, 38, 255)] // ink, opaque: unchanged
    [InlineData(2f, -1f, 0.5f, 1.5f, 255, 0, 128, 255)] // out of range is clamped
    public void Colour_is_multiplied_by_its_alpha(float r, float g, float b, float a, int pr, int pg, int pb, int pa)
    {
        var color = Premultiplied.From(new EngineColor(r, g, b, a));

        Assert.Equal((pr, pg, pb, pa), (color.R, color.G, color.B, color.A));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void No_channel_is_brighter_than_the_alpha(float alpha)
    {
        var color = Premultiplied.From(new EngineColor(1f, 0.7f, 0.3f, alpha));

        // In premultiplied form a channel above its alpha would add more light than the colour can
        // hold.
        Assert.True(color.R <= color.A && color.G <= color.A && color.B <= color.A);
        Assert.Equal((int)MathF.Round(alpha * 255f), color.A);
    }
}
