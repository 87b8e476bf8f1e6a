using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using ZooPals.Engine.Images;

namespace ZooPals.Engine.Tests.Images;

/// <summary>
/// A small PNG writer for building test images: it applies the chosen row filter, splits the image
/// data over two IDAT chunks, and can add PLTE and tRNS chunks, mark the image interlaced, or carry
/// hand-made image data instead of the compressed rows.
/// </summary>
internal static class TestPng
{
    public const byte Grey = 0, Rgb = 2, Palette = 3, GreyAlpha = 4, Rgba = 6;

    public static byte[] Encode(int width, int height, byte colourType, byte bitDepth, byte[][] rows,
        byte filter = 0, byte[]? palette = null, byte[]? transparency = null, byte interlace = 0,
        byte[]? imageData = null)
    {
        int channels = colourType switch { Rgb => 3, GreyAlpha => 2, Rgba => 4, _ => 1 };
        int distance = Math.Max(1, channels * bitDepth / 8);
        var filtered = new MemoryStream();
        byte[]? above = null;
        foreach (var row in rows)
        {
            filtered.WriteByte(filter);
            for (int i = 0; i < row.Length; i++)
            {
                int left = i >= distance ? row[i - distance] : 0;
                int up = above?[i] ?? 0;
                int upLeft = i >= distance && above is not null ? above[i - distance] : 0;
                int predicted = filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                };
                filtered.WriteByte((byte)(row[i] - predicted));
            }
            above = row;
        }

        var compressed = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            zlib.Write(filtered.ToArray());
        }
        imageData ??= compressed.ToArray();

        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = bitDepth;
        header[9] = colourType;
        header[12] = interlace;

        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        WriteChunk(png, "IHDR", header);
        if (palette is not null)
        {
            WriteChunk(png, "PLTE", palette);
        }
        if (transparency is not null)
        {
            WriteChunk(png, "tRNS", transparency);
        }
        int half = imageData.Length / 2;
        WriteChunk(png, "IDAT", imageData[..half]);
        WriteChunk(png, "IDAT", imageData[half..]);
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// A 1x1 grey PNG whose zlib header (78 7D) asks for a preset dictionary, followed by a
    /// dictionary id and a stored block: PNG never allows one, and zlib cannot inflate it without.
    /// </summary>
    public static byte[] AskingForPresetDictionary() =>
        Encode(1, 1, Grey, 8, [], imageData: [0x78, 0x7D, 0, 0, 0, 1, 0x01, 0x02, 0x00, 0xFD, 0xFF, 0, 0]);

    /// <summary>Packs samples of under 8 bits into bytes, high bits first, as PNG rows hold them.</summary>
    public static byte[] Pack(int bitDepth, params int[] samples)
    {
        var row = new byte[(samples.Length * bitDepth + 7) / 8];
        for (int x = 0; x < samples.Length; x++)
        {
            int bit = x * bitDepth;
            row[bit / 8] |= (byte)(samples[x] << (8 - bitDepth - bit % 8));
        }
        return row;
    }

    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        var number = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Compute(typeAndData));
        png.Write(number);
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
