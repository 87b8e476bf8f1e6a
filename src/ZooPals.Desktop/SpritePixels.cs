using ZooPals.Engine.Rendering;
using ZooPals.Engine.Services;

namespace ZooPals.Desktop;

/// <summary>
/// An SVG picture as it is rasterized at a pixel scale: the file, the scale it is drawn at (smaller
/// than asked when the picture would not fit a texture), its size in texels and how many world units
/// one texel covers.
/// </summary>
internal readonly record struct SvgPlan(string Path, float ReferenceWidth, float ReferenceHeight, float Scale, int Width, int Height, float UnitsPerTexel);

/// <summary>
/// Makes SVG pictures' pixels at a pixel scale through the disk cache: read from it when it has them,
/// else rasterized and stored in it. Safe to call from several threads at once.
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

    public SvgPlan Plan(string path, float referenceWidth, float referenceHeight, float pixelScale)
    {
        // A picture larger than a texture can hold is drawn smaller and stretched back.
        float largest = MathF.Max(referenceWidth, referenceHeight) * pixelScale;
        float scale = largest > _maxTextureSize ? pixelScale * (_maxTextureSize / largest) : pixelScale;
        // Rounded, so that scales one cache folder stands for draw exactly the same pixels.
        scale = (float)Math.Round(scale, 6);
        var (width, height) = SvgRasterizer.CanvasSize(referenceWidth, referenceHeight, scale);
        return new SvgPlan(path, referenceWidth, referenceHeight, scale, width, height, 1f / (Camera.ReferencePixelsPerUnit * scale));
    }

    public bool IsCached(in SvgPlan plan) => _cache.Contains(plan.Path, plan.Scale, plan.Width, plan.Height);

    /// <summary>Opens the picture in the disk cache, or null when it is not there (or no longer good).</summary>
    public CachedPicture? TryOpen(in SvgPlan plan) => _cache.TryOpen(plan.Path, plan.Scale, plan.Width, plan.Height);

    /// <summary>Rasterizes the picture and stores it in the disk cache; null when it cannot be drawn (logged).</summary>
    public DecodedImage? Draw(in SvgPlan plan, string key)
    {
        try
        {
            var image = SvgRasterizer.Rasterize(plan.Path, plan.ReferenceWidth, plan.ReferenceHeight, plan.Scale);
            _cache.Store(plan.Path, plan.Scale, image);
            return image;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
                                          or System.Xml.XmlException or InvalidOperationException or FormatException)
        {
            _log.Warning($"Art '{key}' could not be drawn ({error.Message}); it draws nothing.");
            return null;
        }
    }
}
