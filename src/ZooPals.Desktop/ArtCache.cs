using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using ZooPals.Engine.Services;

namespace ZooPals.Desktop;

/// <summary>
/// Rasterized art kept on disk as PNG files, one folder per pixel scale, named after the SVG's path,
/// modification time and size, so a second start reads pixels instead of drawing SVGs and an edited
/// file is drawn afresh. A file that cannot be read is ignored (and written again).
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
    public static string DefaultFolder()
    {
        var cacheHome = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cacheHome) || !Path.IsPathFullyQualified(cacheHome))
            cacheHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(cacheHome, "zoopals", "art");
    }

    /// <summary>The folder name for a pixel scale.</summary>
    public static string ScaleName(float pixelScale) => pixelScale.ToString("0.######", CultureInfo.InvariantCulture);

    public DecodedImage? TryLoad(string svgPath, float pixelScale, int width, int height)
    {
        var file = FileFor(svgPath, pixelScale);
        if (file is null || !File.Exists(file)) return null;
        try
        {
            using var codec = SKCodec.Create(file);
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
        // A unique temporary name and a rename: two programs filling the cache at once never read half a file.
        var temporary = $"{file}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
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
                    using (var stream = File.Create(temporary)) png.SaveTo(stream);
                }
            }
            File.Move(temporary, file, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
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

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file is harmless; the warning about the cache is enough.
        }
    }
}
