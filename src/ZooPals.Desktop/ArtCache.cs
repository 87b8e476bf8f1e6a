using System.Buffers.Binary;
using System.Globalization;
using ZooPals.Engine.Services;

namespace ZooPals.Desktop;

/// <summary>
/// Rasterized art kept on disk, one folder per pixel scale, each file named after the SVG's path,
/// modification time and size, so a second start reads pixels instead of drawing SVGs and an edited
/// file is drawn afresh. The files hold the pixels as they go to the graphics card (premultiplied
/// RGBA after a small header), so reading one is a plain copy: no decoder, no picture library.
/// Whatever stands at an entry's name and cannot be read as its picture (a damaged file, a folder,
/// a FIFO, a link to a device) is removed, so it is written again.
/// </summary>
internal sealed class ArtCache
{
    private static ReadOnlySpan<byte> Magic => "ZPRGBA01"u8;
    private const int HeaderSize = 16;

    private readonly string _folder;
    private readonly GameLog _log;
    private int _writeFailures;

    public ArtCache(string folder, GameLog log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>$XDG_CACHE_HOME/zoopals/art, or ~/.cache/zoopals/art.</summary>
    public static string DefaultFolder() => Path.Combine(XdgFolders.Resolve("XDG_CACHE_HOME", ".cache", HostFolders.Program), "art");

    /// <summary>The folder name for a pixel scale.</summary>
    public static string ScaleName(float pixelScale) => pixelScale.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>The size a cached picture's pixels take: width times height times four bytes.</summary>
    public static int ByteCount(int width, int height) => width * height * 4;

    /// <summary>Whether the cache has a folder for this pixel scale.</summary>
    public bool HasScale(float pixelScale) => Directory.Exists(Path.Combine(_folder, ScaleName((float)Math.Round(pixelScale, 6))));

    /// <summary>Whether the cache holds this picture at this scale and size (by the file's size; reading checks the rest).</summary>
    public bool Contains(string svgPath, float pixelScale, int width, int height)
    {
        var file = FileFor(svgPath, pixelScale);
        if (file is null) return false;
        try
        {
            // A folder is no file, and a FIFO or a device has no size: neither is opened.
            if (new FileInfo(file) is { Exists: true } info && info.Length == HeaderSize + ByteCount(width, height)) return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Whatever stands there goes below.
        }
        if (File.Exists(file) || Directory.Exists(file)) FileRemoval.TryRemoveEntry(file);
        return false;
    }

    /// <summary>
    /// Opens the cached picture, its header checked, to read its rows from the top; null when the cache
    /// has no good copy. A reader that meets a file gone bad meanwhile throws an <see cref="IOException"/>.
    /// </summary>
    public CachedPicture? TryOpen(string svgPath, float pixelScale, int width, int height)
    {
        var file = FileFor(svgPath, pixelScale);
        if (file is null || !File.Exists(file) && !Directory.Exists(file)) return null;
        if (TryOpenFile(file, width, height) is { } picture) return picture;
        FileRemoval.TryRemoveEntry(file);
        return null;
    }

    private static CachedPicture? TryOpenFile(string file, int width, int height)
    {
        FileStream? stream = null;
        try
        {
            stream = RegularFile.OpenRead(file);
            if (stream.Length != HeaderSize + ByteCount(width, height)) return null;
            Span<byte> header = stackalloc byte[HeaderSize];
            stream.ReadExactly(header);
            if (!header[..Magic.Length].SequenceEqual(Magic)
                || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != width
                || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != height)
                return null;
            var picture = new CachedPicture(stream);
            stream = null;
            return picture;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        finally
        {
            stream?.Dispose();
        }
    }

    public void Store(string svgPath, float pixelScale, DecodedImage image)
    {
        var file = FileFor(svgPath, pixelScale);
        if (file is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Replaced whole: two programs filling the cache at once never read half a file. A cache
            // needs no flush to disk: a file lost in a crash is drawn again.
            AtomicFile.Replace(file, stream => Write(stream, image), durable: false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Increment(ref _writeFailures) == 1)
                _log.Warning($"Art cache {_folder} cannot be written ({error.Message}); art is drawn afresh each start.");
        }
    }

    private static void Write(Stream stream, DecodedImage image)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.Height);
        stream.Write(header);
        stream.Write(image.Rgba, 0, ByteCount(image.Width, image.Height));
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
        var hash = Fnv1a64(identity).ToString("x16", CultureInfo.InvariantCulture);
        return Path.Combine(_folder, ScaleName(pixelScale), $"{Path.GetFileNameWithoutExtension(svgPath)}-{hash}.rgba");
    }

    /// <summary>
    /// A cheap, stable 64-bit hash for the cache file name. Nothing hostile chooses the names, so a
    /// cryptographic hash would only cost start-up time (and its library).
    /// </summary>
    private static ulong Fnv1a64(string text)
    {
        const ulong Prime = 1099511628211;
        ulong hash = 14695981039346656037;
        foreach (char c in text)
        {
            hash = (hash ^ (byte)c) * Prime;
            hash = (hash ^ (byte)(c >> 8)) * Prime;
        }
        return hash;
    }
}
