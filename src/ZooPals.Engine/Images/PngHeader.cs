using System.Buffers.Binary;

namespace ZooPals.Engine.Images;

internal enum PngColourType : byte
{
    Grey = 0,
    Rgb = 2,
    Palette = 3,
    GreyAlpha = 4,
    Rgba = 6,
}

/// <summary>The IHDR chunk, checked against what the decoder supports, and the row sizes it implies.</summary>
internal readonly record struct PngHeader(int Width, int Height, int BitDepth, PngColourType ColourType)
{
    /// <summary>The longest side the game can show; bigger pictures are refused before anything is allocated.</summary>
    public const int MaxSide = 4096;

    public int Channels => ColourType switch
    {
        PngColourType.Rgb => 3,
        PngColourType.GreyAlpha => 2,
        PngColourType.Rgba => 4,
        _ => 1,
    };

    /// <summary>Bytes in one row of samples, without its filter byte.</summary>
    public int RowBytes => (int)(((long)Width * Channels * BitDepth + 7) / 8);

    /// <summary>The distance in bytes the filters look back: one whole pixel, at least one byte.</summary>
    public int FilterDistance => Math.Max(1, Channels * BitDepth / 8);

    /// <summary>The size of the inflated image data: every row with its filter byte.</summary>
    public int FilteredSize => Height * (RowBytes + 1);

    public static PngHeader Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13)
        {
            throw PngDecoder.Bad($"PNG IHDR chunk has {data.Length} bytes instead of 13");
        }
        long width = BinaryPrimitives.ReadUInt32BigEndian(data);
        long height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        int bitDepth = data[8];
        var colourType = (PngColourType)data[9];
        if (width == 0 || height == 0)
        {
            throw PngDecoder.Bad($"PNG image is {width}x{height} pixels; both sides must be at least 1");
        }
        if (width > MaxSide || height > MaxSide)
        {
            throw PngDecoder.Bad($"PNG image is {width}x{height} pixels; the game shows at most {MaxSide}x{MaxSide}");
        }
        if (data[10] != 0 || data[11] != 0)
        {
            throw PngDecoder.Bad($"PNG uses unknown compression {data[10]} or filter method {data[11]}");
        }
        if (data[12] == 1)
        {
            throw PngDecoder.Bad("interlaced PNG images are not supported; save it without interlacing");
        }
        if (data[12] != 0)
        {
            throw PngDecoder.Bad($"PNG uses unknown interlace method {data[12]}");
        }
        if (!IsSupported(colourType, bitDepth))
        {
            throw PngDecoder.Bad($"PNG colour type {(int)colourType} with bit depth {bitDepth} is not supported");
        }
        return new PngHeader((int)width, (int)height, bitDepth, colourType);
    }

    private static bool IsSupported(PngColourType colourType, int bitDepth) => colourType switch
    {
        PngColourType.Grey or PngColourType.Palette => bitDepth is 1 or 2 or 4 or 8,
        PngColourType.Rgb or PngColourType.GreyAlpha or PngColourType.Rgba => bitDepth == 8,
        _ => false,
    };
}
