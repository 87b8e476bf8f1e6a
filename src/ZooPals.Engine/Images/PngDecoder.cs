using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace ZooPals.Engine.Images;

/// <summary>
/// Decodes PNG files to premultiplied RGBA: colour types grey, RGB, palette (with PLTE and tRNS),
/// grey with alpha and RGBA, at bit depth 8, and 1, 2 or 4 bits for palette and grey images.
/// Interlaced images are refused. Chunk checksums are checked, so a damaged download is caught.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool HasSignature(ReadOnlySpan<byte> data) => data.StartsWith(Signature);

    /// <exception cref="InvalidDataException">The data is not a PNG this decoder can read; the message says why.</exception>
    public static DecodedImage Decode(ReadOnlySpan<byte> png)
    {
        if (!HasSignature(png))
        {
            throw Bad("not a PNG image: the PNG signature is missing");
        }
        PngHeader? header = null;
        byte[]? palette = null;
        byte[]? transparency = null;
        using var imageData = new MemoryStream();
        int offset = Signature.Length;
        bool ended = false;
        while (!ended)
        {
            var chunk = NextChunk(png, ref offset);
            var type = png.Slice(chunk.TypeOffset, 4);
            if (header is null && !type.SequenceEqual("IHDR"u8))
            {
                throw Bad($"PNG starts with a {Name(type)} chunk instead of IHDR");
            }
            var data = png.Slice(chunk.TypeOffset + 4, chunk.Length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (header is not null)
                {
                    throw Bad("PNG has two IHDR chunks");
                }
                header = PngHeader.Parse(data);
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (data.Length == 0 || data.Length % 3 != 0 || data.Length > 256 * 3)
                {
                    throw Bad($"PNG PLTE chunk has {data.Length} bytes, not 3 for each of 1 to 256 colours");
                }
                palette = data.ToArray();
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                transparency = data.ToArray();
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                imageData.Write(data);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                ended = true;
            }
            else if (IsCritical(type))
            {
                throw Bad($"PNG needs the {Name(type)} chunk, which is not supported");
            }
        }

        var image = header!.Value;
        if (imageData.Length == 0)
        {
            throw Bad("PNG has no image data (no IDAT chunk)");
        }
        if (image.ColourType == PngColourType.Palette && palette is null)
        {
            throw Bad("palette PNG has no PLTE chunk");
        }
        var filtered = Inflate(imageData, image.FilteredSize);
        PngFilters.Unfilter(filtered, image);
        return new DecodedImage
        {
            Width = image.Width,
            Height = image.Height,
            Rgba = PngPixels.ToPremultipliedRgba(filtered, image, palette, transparency),
        };
    }

    internal static InvalidDataException Bad(string message) => new(message);

    private readonly record struct Chunk(int TypeOffset, int Length);

    /// <summary>Finds the chunk at <paramref name="offset"/>, checks its bounds and checksum, and moves past it.</summary>
    private static Chunk NextChunk(ReadOnlySpan<byte> png, ref int offset)
    {
        if (png.Length - offset < 12)
        {
            throw Bad($"PNG data ends early at byte {png.Length}, before the IEND chunk");
        }
        uint length = BinaryPrimitives.ReadUInt32BigEndian(png[offset..]);
        int typeOffset = offset + 4;
        if (length > (uint)(png.Length - offset - 12))
        {
            throw Bad($"PNG data ends early inside the {Name(png.Slice(typeOffset, 4))} chunk");
        }
        var typeAndData = png.Slice(typeOffset, 4 + (int)length);
        uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(png[(typeOffset + typeAndData.Length)..]);
        if (Crc32.Compute(typeAndData) != storedCrc)
        {
            throw Bad($"PNG {Name(typeAndData[..4])} chunk is damaged (bad checksum)");
        }
        offset = typeOffset + typeAndData.Length + 4;
        return new Chunk(typeOffset, (int)length);
    }

    /// <summary>Deflate's best case: 258 bytes from two bits, so no stream inflates more than this many times its size.</summary>
    private const int MaxDeflateRatio = 1032;

    private static byte[] Inflate(MemoryStream imageData, int size)
    {
        var zlib = imageData.GetBuffer().AsSpan(0, (int)imageData.Length);
        if (zlib.Length < 2 || ((zlib[0] << 8) | zlib[1]) % 31 != 0 || (zlib[0] & 0x0F) != 8)
        {
            throw Bad("PNG image data is damaged: it does not start with a deflate stream header");
        }
        if ((zlib[1] & 0x20) != 0)
        {
            throw Bad("PNG image data is damaged: it asks for a preset dictionary, which PNG does not allow");
        }
        // Refused before allocating: a header may claim far more pixels than the data could ever hold.
        if (size > (long)zlib.Length * MaxDeflateRatio)
        {
            throw Bad($"PNG image data is too short: {zlib.Length} compressed bytes cannot hold {size} bytes of rows");
        }
        imageData.Position = 0;
        var filtered = new byte[size];
        int read;
        try
        {
            using var inflater = new ZLibStream(imageData, CompressionMode.Decompress, leaveOpen: true);
            read = inflater.ReadAtLeast(filtered, size, throwOnEndOfStream: false);
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // The inflater's own errors (damaged data and its native library's faults) are all IO exceptions.
            throw Bad($"PNG image data is damaged: {e.Message}");
        }
        if (read < size)
        {
            throw Bad($"PNG image data is too short: {read} of {size} bytes");
        }
        return filtered;
    }

    /// <summary>A chunk whose name starts with a capital letter must be understood to show the image.</summary>
    private static bool IsCritical(ReadOnlySpan<byte> type) => (type[0] & 0x20) == 0;

    private static string Name(ReadOnlySpan<byte> type)
    {
        foreach (var b in type)
        {
            if (b is < (byte)'A' or > (byte)'z')
            {
                return "unnamed";
            }
        }
        return Encoding.ASCII.GetString(type);
    }
}
