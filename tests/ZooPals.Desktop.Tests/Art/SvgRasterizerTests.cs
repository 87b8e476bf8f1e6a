using ZooPals.Desktop.Art;

namespace ZooPals.Desktop.Tests.Art;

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

        var image = SvgRasterizer.Rasterize(path, 200, 100, 0.5f, maxBands: 1);

        Assert.Equal((100, 50), (image.Width, image.Height));
        var left = Pixel(image, 25, 25);
        Assert.InRange(left.A, 126, 129);
        Assert.InRange(left.R, 126, 129); // white at half alpha: 128, not 255
        Assert.Equal((255, 0x7a, 0x6b, 255), Pixel(image, 75, 25));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.666667f)] // bands that do not split the rows evenly
    public void A_picture_drawn_in_bands_is_the_picture_drawn_whole(float scale)
    {
        using var folder = new TempFolder();
        var path = folder.File("tall.svg");
        // Diagonal stripes and a circle across the band edges: any band drawn out of place shows.
        File.WriteAllText(path,
            """
            <svg xmlns="http://www.w3.org/2000/svg" width="300" height="700" viewBox="0 0 300 700">
              <rect width="300" height="700" fill="#fbe7c6"/>
              <path d="M0 0 L300 700 M300 0 L0 700" stroke="#4a3426" stroke-width="9"/>
              <circle cx="150" cy="350" r="140" fill="#ff7a6b" fill-opacity="0.6"/>
            </svg>
            """);

        var whole = SvgRasterizer.Rasterize(path, 300, 700, scale, maxBands: 1);
        var banded = SvgRasterizer.Rasterize(path, 300, 700, scale, maxBands: 4);

        Assert.Equal((whole.Width, whole.Height), (banded.Width, banded.Height));
        // The smoothing of edges comes out a few levels apart on a smaller surface; a band drawn out of
        // place, or left empty, is off by far more, and over whole rows.
        long total = 0;
        int worst = 0;
        for (int i = 0; i < whole.Rgba.Length; i++)
        {
            int difference = Math.Abs(whole.Rgba[i] - banded.Rgba[i]);
            total += difference;
            worst = Math.Max(worst, difference);
        }
        Assert.InRange(worst, 0, 16);
        Assert.InRange(total / (double)whole.Rgba.Length, 0, 0.5);
    }

    [Fact]
    public void A_broken_file_is_an_error()
    {
        using var folder = new TempFolder();
        var path = folder.File("broken.svg");
        File.WriteAllText(path, "this is not an svg");

        Assert.ThrowsAny<Exception>(() => SvgRasterizer.Rasterize(path, 10, 10, 1f, maxBands: 1));
    }

    private static (int R, int G, int B, int A) Pixel(ZooPals.Engine.Images.DecodedImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Rgba[i], image.Rgba[i + 1], image.Rgba[i + 2], image.Rgba[i + 3]);
    }
}
