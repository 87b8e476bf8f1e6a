using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using ZooPals.Engine.Services;

namespace ZooPals.Desktop;

/// <summary>
/// Rasterized art kept on disk as PNG files, one folder per pixel scale, named after the SVG's path,
/// modification time and size, so a second start reads pixels instead of drawing SVGs and an edited
/// file is drawn afresh. Whatever stands at an entry's name and cannot be read as its picture (a
/// damaged file, a folder, a FIFO, a link to a device) is removed, so it is written again.
/// </summary>
internal sealed class ArtCache
{
    private readonly string _folder;
    private readonly GameLog _log;
    private int _writeFailures;

    public ArtCache(string folder, GameLog log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>$XDG_CACHE_HOME/zoopals/art, or ~/.cache/zoopals/art.</summary>
    public static string DefaultFolder() => Path.Combine(XdgFolders.Resolve("XDG_CACHE_HOME", ".cache"), "art");

    /// <summary>The folder name for a pixel scale.</summary>
    public static string ScaleName(float pixelScale) => pixelScale.ToString("0.######", CultureInfo.InvariantCulture);

    public DecodedImage? TryLoad(string svgPath, float pixelScale, int width, int height)
    {
        var file = FileFor(svgPath, pixelScale);
        if (file is null || !File.Exists(file) && !Directory.Exists(file)) return null;
        var image = TryDecode(file, width, height);
        if (image is null) FileRemoval.TryRemoveEntry(file);
        return image;
    }

    private static DecodedImage? TryDecode(string file, int width, int height)
    {
        try
        {
            // A PNG of these pixels is never much bigger than the raw pixels themselves.
            var bytes = RegularFile.ReadAll(file, (long)width * height * 4 + height + 1024 * 1024);
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec is null || codec.Info.Width != width || codec.Info.Height != height) return null;
            var image = new DecodedImage { Width = width, Height = height, Rgba = new byte[width * height * 4] };
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            unsafe
            {
                fixed (byte* pixels = image.Rgba)
                {
                    var result = codec.GetPixels(info, (IntPtr)pixels);
                    return result == SKCodecResult.Success ? image : null;
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Store(string svgPath, float pixelScale, DecodedImage image)
    {
        var file = FileFor(svgPath, pixelScale);
        if (file is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            unsafe
            {
                fixed (byte* pixels = image.Rgba)
                {
                    using var pixmap = new SKPixmap(info, (IntPtr)pixels, image.Width * 4);
                    using var png = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                        ?? throw new IOException("the PNG encoder failed");
                    // Replaced whole: two programs filling the cache at once never read half a file. A cache
                    // needs no flush to disk: a file lost in a crash is drawn again.
                    AtomicFile.Replace(file, png.SaveTo, durable: false);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Increment(ref _writeFailures) == 1)
                _log.Warning($"Art cache {_folder} cannot be written ({error.Message}); art is drawn afresh each start.");
        }
    }

    private string? FileFor(string svgPath, float pixelScale)
    {
        FileInfo source;
        try
        {
            source = new FileInfo(svgPath);
            if (!source.Exists) return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var identity = $"{source.FullName}|{source.LastWriteTimeUtc.Ticks}|{source.Length}";
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(identity)).AsSpan(0, 16));
        return Path.Combine(_folder, ScaleName(pixelScale), $"{Path.GetFileNameWithoutExtension(svgPath)}-{hash}.png");
    }
}
