using System.Buffers;
using ZooPals.Engine.Images;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Art;

/// <summary>
/// An SVG picture as it is rasterized at a pixel scale: the file, the scale it is drawn at (smaller
/// than asked for a picture of little detail, or one that would not fit a texture), its size in texels and how many world units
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

    /// <summary>The plan for an SVG of this size; it is drawn at its detail's fraction of the pixel scale (<see cref="SvgSize.Detail"/>).</summary>
    public SvgPlan Plan(string path, SvgSize size, float pixelScale)
    {
        var (referenceWidth, referenceHeight, detail) = size;
        float wanted = pixelScale * detail;
        // A picture larger than a texture can hold is drawn smaller and stretched back.
        float largest = MathF.Max(referenceWidth, referenceHeight) * wanted;
        float scale = largest > _maxTextureSize ? wanted * (_maxTextureSize / largest) : wanted;
        // Rounded, so that scales one cache folder stands for draw exactly the same pixels.
        scale = (float)Math.Round(scale, 6);
        var (width, height) = SvgRasterizer.CanvasSize(referenceWidth, referenceHeight, scale);
        return new SvgPlan(path, referenceWidth, referenceHeight, scale, width, height, 1f / (Camera.ReferencePixelsPerUnit * scale));
    }

    /// <summary>Whether the disk cache has pictures at this pixel scale at all (false before a first start at it).</summary>
    public bool HasScale(float pixelScale) => _cache.HasScale(pixelScale);

    public bool IsCached(in SvgPlan plan) => _cache.Contains(plan.Path, plan.Scale, plan.Width, plan.Height);

    /// <summary>Opens the picture in the disk cache, or null when it is not there (or no longer good).</summary>
    public CachedPicture? TryOpen(in SvgPlan plan) => _cache.TryOpen(plan.Path, plan.Scale, plan.Width, plan.Height);

    /// <summary>Bands a picture wanted now is drawn in at most; more only adds threads working at once (and their memory).</summary>
    public const int UrgentBands = 6;

    /// <summary>
    /// Rasterizes the picture (a large one in up to <paramref name="bands"/> bands at once) and stores it
    /// in the disk cache; null when it cannot be drawn (logged).
    /// </summary>
    public DecodedImage? Draw(in SvgPlan plan, string key, int bands) => Draw(plan, key, bands, null);

    /// <summary>
    /// Rasterizes the picture into the disk cache only, through a pooled buffer, so that drawing many
    /// ahead of need leaves no heap of pixel arrays behind; false when it cannot be drawn (logged).
    /// </summary>
    public bool DrawIntoCache(in SvgPlan plan, string key, int bands)
    {
        var pixels = ArrayPool<byte>.Shared.Rent(ArtCache.ByteCount(plan.Width, plan.Height));
        try
        {
            return Draw(plan, key, bands, pixels) is not null;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(pixels);
        }
    }

    private DecodedImage? Draw(in SvgPlan plan, string key, int bands, byte[]? pixels)
    {
        try
        {
            var image = SvgRasterizer.Rasterize(plan.Path, plan.ReferenceWidth, plan.ReferenceHeight, plan.Scale, bands, pixels);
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
