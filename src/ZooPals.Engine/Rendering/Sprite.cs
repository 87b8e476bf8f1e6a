using ZooPals.Engine.Images;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// A picture: either an SVG file of the art folder (by key, e.g. "common/btn_play") or pixels made
/// at run time (a downloaded picture). Its size in world units is known headless: from the SVG's
/// size in reference pixels (<see cref="Camera.ReferencePixelsPerUnit"/> a unit), or from the pixels.
/// </summary>
public sealed class Sprite
{
    private readonly float _detail;

    private Sprite(string key, float pixelWidth, float pixelHeight, string? svgPath, DecodedImage? pixels, float detail)
    {
        Key = key;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        _detail = detail;
        SvgPath = svgPath;
        Pixels = pixels;
    }

    public string Key { get; }
    public float PixelWidth { get; }
    public float PixelHeight { get; }
    public float Width => PixelWidth / Camera.ReferencePixelsPerUnit;
    public float Height => PixelHeight / Camera.ReferencePixelsPerUnit;

    /// <summary>What the SVG's root tag said: the size, and the detail its pixels are rasterized at (<see cref="SvgSize.Detail"/>).</summary>
    public SvgSize SvgSize => new(PixelWidth, PixelHeight, _detail);

    /// <summary>The SVG file to rasterize, or null for pixel sprites and missing art.</summary>
    public string? SvgPath { get; }

    public DecodedImage? Pixels { get; }

    public static Sprite FromSvg(string key, string path, SvgSize size) =>
        new(key, size.Width, size.Height, path, null, size.Detail);

    public static Sprite FromPixels(string key, DecodedImage image, float pixelsPerUnit = Camera.ReferencePixelsPerUnit) =>
        new(key, image.Width * Camera.ReferencePixelsPerUnit / pixelsPerUnit,
            image.Height * Camera.ReferencePixelsPerUnit / pixelsPerUnit, null, image, 1f);

    /// <summary>Stands in for art that could not be found: one world unit square, drawing nothing.</summary>
    public static Sprite Missing(string key) => new(key, Camera.ReferencePixelsPerUnit, Camera.ReferencePixelsPerUnit, null, null, 1f);

    public override string ToString() => Key;
}
