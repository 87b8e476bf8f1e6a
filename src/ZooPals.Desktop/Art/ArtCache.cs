using System.Buffers;
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Globalization;
using ZooPals.Engine.Files;
using ZooPals.Engine.Images;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Art;

/// <summary>
/// Rasterized art kept on disk, one folder per pixel scale, each file named after the SVG's file name
/// and a hash of its contents, so a second start reads pixels instead of drawing SVGs, an edited file
/// is drawn afresh, and the same picture has the same name wherever the game is installed. The files
/// hold the pixels as they go to the graphics card (premultiplied RGBA after a small header), so
/// reading one is a plain copy: no decoder, no picture library. Whatever stands at an entry's name and
/// cannot be read as its picture (a damaged file, a folder, a FIFO, a link to a device) is removed,
/// so it is written again. Beside its own folder it may read a shipped one, never written: the art a
/// package brings already rasterized for the common window sizes (<see cref="ShippedFolder"/>).
/// </summary>
internal sealed class ArtCache
{
    private static ReadOnlySpan<byte> Magic => "ZPRGBA01"u8;
    private const int HeaderSize = 16;

    private readonly string _folder;
    private readonly string? _shipped;
    private readonly GameLog _log;
    /// <summary>Each SVG's contents are hashed once while it stays as it is (same time and size).</summary>
    private readonly ConcurrentDictionary<(string Path, long Ticks, long Length), ulong> _contentHashes = new();
    private int _writeFailures;

    /// <param name="shippedFolder">A folder of pictures laid out like this cache, read when this cache lacks one; null for none.</param>
    public ArtCache(string folder, GameLog log, string? shippedFolder = null)
    {
        _folder = folder;
        _log = log;
        _shipped = shippedFolder;
    }

    /// <summary>"art" in the program's cache folder (<see cref="HostFolders.Cache"/>).</summary>
    public static string DefaultFolder() => Path.Combine(HostFolders.Cache(), "art");

    /// <summary>The art a package ships already rasterized: "art-cache" in the content folder beside the program, next to the SVGs.</summary>
    public static string ShippedFolder() => Path.Combine(ContentFolder.Default(), ShippedFolderName);

    public const string ShippedFolderName = "art-cache";

    /// <summary>The game's own cache, with the shipped art behind it.</summary>
    public static ArtCache ForThisProgram(GameLog log) => new(DefaultFolder(), log, ShippedFolder());

    /// <summary>The folder name for a pixel scale.</summary>
    public static string ScaleName(float pixelScale) => pixelScale.ToString("0.######", CultureInfo.InvariantCulture);

    /// <summary>The size a cached picture's pixels take: width times height times four bytes.</summary>
    public static int ByteCount(int width, int height) => width * height * 4;

    /// <summary>Whether the cache (or the shipped art) has a folder for this pixel scale.</summary>
    public bool HasScale(float pixelScale)
    {
        var scale = ScaleName((float)Math.Round(pixelScale, 6));
        return Directory.Exists(Path.Combine(_folder, scale)) || _shipped is not null && Directory.Exists(Path.Combine(_shipped, scale));
    }

    /// <summary>Whether the cache or the shipped art holds this picture at this scale and size (by the file's size; reading checks the rest).</summary>
    public bool Contains(string svgPath, float pixelScale, int width, int height)
    {
        var entry = EntryFor(svgPath, pixelScale);
        if (entry is null) return false;
        var file = Path.Combine(_folder, entry);
        if (HasSize(file, width, height)) return true;
        if (File.Exists(file) || Directory.Exists(file)) FileRemoval.TryRemoveEntry(file);
        return _shipped is not null && HasSize(Path.Combine(_shipped, entry), width, height);
    }

    private static bool HasSize(string file, int width, int height)
    {
        try
        {
            // A folder is no file, and a FIFO or a device has no size: neither is opened.
            return new FileInfo(file) is { Exists: true } info && info.Length == HeaderSize + ByteCount(width, height);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Opens the cached picture, its header checked, to read its rows from the top; null when neither the
    /// cache nor the shipped art has a good copy. A reader that meets a file gone bad meanwhile throws an
    /// <see cref="IOException"/>.
    /// </summary>
    public CachedPicture? TryOpen(string svgPath, float pixelScale, int width, int height)
    {
        var entry = EntryFor(svgPath, pixelScale);
        if (entry is null) return null;
        var file = Path.Combine(_folder, entry);
        if (File.Exists(file) || Directory.Exists(file))
        {
            if (TryOpenFile(file, width, height) is { } picture) return picture;
            FileRemoval.TryRemoveEntry(file);
        }
        // The shipped art is only read: a bad file there is the package's, and is drawn into the cache instead.
        var shipped = _shipped is null ? null : Path.Combine(_shipped, entry);
        return shipped is not null && File.Exists(shipped) ? TryOpenFile(shipped, width, height) : null;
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
        var entry = EntryFor(svgPath, pixelScale);
        if (entry is null) return;
        var file = Path.Combine(_folder, entry);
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

    /// <summary>The picture's place in a cache folder, from its file name and contents; null when the SVG cannot be read.</summary>
    private string? EntryFor(string svgPath, float pixelScale)
    {
        ulong hash;
        try
        {
            var source = new FileInfo(svgPath);
            if (!source.Exists) return null;
            hash = _contentHashes.GetOrAdd((source.FullName, source.LastWriteTimeUtc.Ticks, source.Length), key => ContentHash(key.Path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return Path.Combine(ScaleName(pixelScale), $"{Path.GetFileNameWithoutExtension(svgPath)}-{hash.ToString("x16", CultureInfo.InvariantCulture)}.rgba");
    }

    private static ulong ContentHash(string path)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            using var stream = RegularFile.OpenRead(path);
            ulong hash = Fnv1a64Start;
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0) hash = Fnv1a64(hash, buffer.AsSpan(0, read));
            return hash;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private const ulong Fnv1a64Start = 14695981039346656037;

    /// <summary>
    /// A cheap, stable 64-bit hash for the cache file name. Nothing hostile chooses the pictures, so a
    /// cryptographic hash would only cost start-up time (and its library).
    /// </summary>
    private static ulong Fnv1a64(ulong hash, ReadOnlySpan<byte> bytes)
    {
        const ulong Prime = 1099511628211;
        foreach (byte b in bytes) hash = (hash ^ b) * Prime;
        return hash;
    }
}
