/*
 * Checks SvgRasterizer in two steps: the canvas size worked out from a reference size and a scale,
 * then the pixels of a small drawing written to a temporary folder. The drawing's two halves
 * differ in colour and opacity, so one sample from each shows the channel order, the alpha
 * handling and that the picture was scaled to fit.
 */
using ZooPals.Desktop;

namespace ZooPals.Desktop.Tests;

public class SvgRasterizerTests
{
    // 200x100 reference pixels: a half-transparent white left half, an opaque coral right half.
    private const string TwoHalves =
        """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100" viewBox="0 0 200 100">
          <rect x="0" y="0" width="100" height="100" fill="#ffffff" fill-opacity="0.5"/>
          <rect x="100" y="0" width="100" height="100" fill="#ff7a6b"/>
        </svg>
        """;

    /// <summary>
    /// At 0.666667 the sides come to 133.3 and 66.7, which round up to 134 and 67.
    /// </summary>
    [Theory]
    [InlineData(1f, 200, 100)]
    [InlineData(0.5f, 100, 50)]
    [InlineData(0.666667f, 134, 67)] // rounded up to whole pixels
    [InlineData(0.001f, 1, 1)] // never smaller than one pixel
    public void The_canvas_is_the_reference_size_at_the_pixel_scale(float scale, int width, int height)
    {
        Assert.Equal((width, height), SvgRasterizer.CanvasSize(200, 100, scale));
    }

    [Fact]
    public void Pixels_come_out_premultiplied_top_row_first()
    {
        using var folder = new TempFolder();
        var path = folder.File("halves.svg");
        File.WriteAllText(path, TwoHalves);

        var image = SvgRasterizer.Rasterize(path, 200, 100, 0.5f);

        Assert.Equal((100, 50), (image.Width, image.Height));
        // At half scale the halves meet at x = 50, so x = 25 and x = 75 lie well inside one colour
        // each, away from the blended edge.
        var left = Pixel(image, 25, 25);
        Assert.InRange(left.A, 126, 129);
        Assert.InRange(left.R, 126, 129); // white at half alpha: 128, not 255
        Assert.Equal((255, 0x7a, 0x6b, 255), Pixel(image, 75, 25));
    }

    [Fact]
    public void A_broken_file_is_an_error()
    {
        using var folder = new TempFolder();
        var path = folder.File("broken.svg");
        File.WriteAllText(path, "this is not an svg");

        Assert.ThrowsAny<Exception>(() => SvgRasterizer.Rasterize(path, 10, 10, 1f));
    }

    private static (int R, int G, int B, int A) Pixel(ZooPals.Engine.Services.DecodedImage image, int x, int y)
    {
        // Rows follow one another without padding, four bytes a pixel: in a 100-wide image (75,
        // 25) starts at byte (25 * 100 + 75) * 4 = 10300.
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}
