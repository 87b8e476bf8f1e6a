using SkiaSharp;
using Svg.Skia;
using ZooPals.Engine.Images;

namespace ZooPals.Desktop.Art;

/// <summary>
/// Draws an SVG file into premultiplied RGBA pixels at a pixel scale (window pixels per 1080p
/// reference pixel). The picture is centred on a canvas rounded up to whole pixels, so its centre is
/// the canvas centre.
/// </summary>
internal static class SvgRasterizer
{
    public const int RowsPerBand = 128;

    public static (int Width, int Height) CanvasSize(float referenceWidth, float referenceHeight, float pixelScale) =>
        (WholePixels(referenceWidth * pixelScale), WholePixels(referenceHeight * pixelScale));

    /// <summary>
    /// Draws the picture; one of at least <see cref="RowsPerBand"/> rows a band is drawn in up to
    /// <paramref name="maxBands"/> bands side by side (one recorded picture may be played on several
    /// threads at once): what a first frame waits for is drawn sooner. The pixels go into
    /// <paramref name="pixels"/> when it is given (at least the canvas's bytes), else into a new array.
    /// </summary>
    public static DecodedImage Rasterize(string svgPath, float referenceWidth, float referenceHeight, float pixelScale, int maxBands,
        byte[]? pixels = null)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException("the SVG could not be read");
        var bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new InvalidDataException("the SVG has no size");

        var (width, height) = CanvasSize(referenceWidth, referenceHeight, pixelScale);
        var image = new DecodedImage { Width = width, Height = height, Rgba = pixels ?? new byte[width * height * 4] };
        float drawnWidth = referenceWidth * pixelScale, drawnHeight = referenceHeight * pixelScale;
        int bands = Math.Clamp(height / RowsPerBand, 1, Math.Max(1, Math.Min(maxBands, Environment.ProcessorCount)));
        Parallel.For(0, bands, band =>
        {
            int top = height * band / bands, bottom = height * (band + 1) / bands;
            var info = new SKImageInfo(width, bottom - top, SKColorType.Rgba8888, SKAlphaType.Premul);
            unsafe
            {
                fixed (byte* rows = &image.Rgba[top * width * 4])
                {
                    using var surface = SKSurface.Create(info, (IntPtr)rows, width * 4)
                        ?? throw new InvalidOperationException("no drawing surface for the SVG");
                    var canvas = surface.Canvas;
                    canvas.Clear(SKColors.Transparent);
                    canvas.Translate((width - drawnWidth) / 2f, (height - drawnHeight) / 2f - top);
                    canvas.Scale(drawnWidth / bounds.Width, drawnHeight / bounds.Height);
                    canvas.Translate(-bounds.Left, -bounds.Top);
                    canvas.DrawPicture(picture);
                    canvas.Flush();
                }
            }
        });
        return image;
    }

    private static int WholePixels(float size) => Math.Max(1, (int)MathF.Ceiling(size - 1e-3f));
}
