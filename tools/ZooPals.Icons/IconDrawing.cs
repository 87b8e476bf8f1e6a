using SkiaSharp;
using Svg.Skia;

namespace ZooPals.Icons;

/// <summary>The icon's SVG drawn at a size, with the same SVG library the game draws its art with.</summary>
public sealed class IconDrawing : IDisposable
{
    private readonly SKSvg _svg = new();
    private readonly SKPicture _picture;

    public IconDrawing(string svgPath)
    {
        _picture = _svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} could not be read as an SVG");
        if (_picture.CullRect.Width <= 0 || _picture.CullRect.Height <= 0) throw new InvalidDataException($"{svgPath} has no size");
    }

    /// <summary>The icon filling a square of <paramref name="size"/> pixels, unpremultiplied RGBA.</summary>
    public SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var bounds = _picture.CullRect;
        canvas.Scale(size / bounds.Width, size / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(_picture);
        canvas.Flush();
        return bitmap;
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        _picture.Dispose();
        _svg.Dispose();
    }
}
