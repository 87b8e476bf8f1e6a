using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;

namespace ZooPals.Desktop;

/// <summary>A sprite's pixels and how many world units one of its texels covers.</summary>
internal readonly record struct SpriteImage(DecodedImage Image, float UnitsPerTexel);

/// <summary>
/// Makes a sprite's pixels at a pixel scale: an SVG from the disk cache or freshly rasterized (and
/// then cached), a run-time picture as it is. Safe to call from several threads at once.
/// </summary>
internal sealed class SpritePixels
{
    private readonly ArtCache _cache;
    private readonly GameLog _log;
    private readonly int _maxTextureSize;

    public SpritePixels(ArtCache cache, GameLog log, int maxTextureSize)
    {
        _cache = cache;
        _log = log;
        _maxTextureSize = maxTextureSize;
    }

    /// <summary>The pixels, or null for a sprite that has none (missing art, a broken file: logged).</summary>
    public SpriteImage? Make(Sprite sprite, float pixelScale)
    {
        if (sprite.Pixels is { Width: > 0, Height: > 0 } pixels)
            return new SpriteImage(pixels, sprite.Width / pixels.Width);
        if (sprite.SvgPath is not { } path) return null;

        // A picture larger than a texture can hold is drawn smaller and stretched back.
        float largest = MathF.Max(sprite.PixelWidth, sprite.PixelHeight) * pixelScale;
        float scale = largest > _maxTextureSize ? pixelScale * (_maxTextureSize / largest) : pixelScale;
        // Rounded, so that scales one cache folder stands for draw exactly the same pixels.
        scale = (float)Math.Round(scale, 6);
        float unitsPerTexel = 1f / (Camera.ReferencePixelsPerUnit * scale);

        var (width, height) = SvgRasterizer.CanvasSize(sprite.PixelWidth, sprite.PixelHeight, scale);
        if (_cache.TryLoad(path, scale, width, height) is { } cached) return new SpriteImage(cached, unitsPerTexel);
        try
        {
            var image = SvgRasterizer.Rasterize(path, sprite.PixelWidth, sprite.PixelHeight, scale);
            _cache.Store(path, scale, image);
            return new SpriteImage(image, unitsPerTexel);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
                                          or System.Xml.XmlException or InvalidOperationException or FormatException)
        {
            _log.Warning($"Art '{sprite.Key}' could not be drawn ({error.Message}); it draws nothing.");
            return null;
        }
    }
}
