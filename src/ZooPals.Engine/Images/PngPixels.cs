/*
 * Converts PNG rows whose filters are already undone into one tightly packed RGBA array, top row
 * first. The colour key is worked out once from the tRNS bytes, then each pixel is read according
 * to its colour type into r, g, b and a, and multiplied by its alpha on the way out. Bad palette
 * indexes and wrong tRNS lengths end the conversion with an exception from PngDecoder.Bad, so a
 * partly filled array is never returned.
 */
using System.Buffers.Binary;

namespace ZooPals.Engine.Images;

/// <summary>Turns unfiltered PNG rows of any supported colour type into premultiplied RGBA.</summary>
internal static class PngPixels
{
    public static byte[] ToPremultipliedRgba(byte[] unfiltered, in PngHeader header, byte[]? palette, byte[]? transparency)
    {
        var key = TransparentKey.From(header, transparency);
        // Three bytes make an entry, so a trailing partial one is not counted. A null palette
        // counts as 0, which makes the index check below throw before palette is dereferenced.
        int paletteCount = palette is null ? 0 : palette.Length / 3;
        int rowBytes = header.RowBytes;
        var rgba = new byte[header.Width * header.Height * 4];
        int output = 0;
        for (int row = 0; row < header.Height; row++)
        {
            // Each row still starts with its filter type byte: the stride is rowBytes + 1, and the
            // extra + 1 skips that byte.
            var line = unfiltered.AsSpan(row * (rowBytes + 1) + 1, rowBytes);
            for (int x = 0; x < header.Width; x++)
            {
                int r, g, b, a;
                switch (header.ColourType)
                {
                    case PngColourType.Grey:
                    {
                        int sample = Sample(line, x, header.BitDepth);
                        r = g = b = ScaleTo8Bits(sample, header.BitDepth);
                        // The key is compared with the raw sample, not the scaled r, because tRNS
                        // stores grey at the image's own bit depth.
                        a = key.Matches(sample, sample, sample) ? 0 : 255;
                        break;
                    }
                    case PngColourType.Rgb:
                        r = line[x * 3];
                        g = line[x * 3 + 1];
                        b = line[x * 3 + 2];
                        a = key.Matches(r, g, b) ? 0 : 255;
                        break;
                    case PngColourType.Palette:
                    {
                        int index = Sample(line, x, header.BitDepth);
                        if (index >= paletteCount)
                        {
                            throw PngDecoder.Bad($"PNG pixel uses palette entry {index}, but the palette has {paletteCount}");
                        }
                        r = palette![index * 3];
                        g = palette[index * 3 + 1];
                        b = palette[index * 3 + 2];
                        // tRNS may hold fewer entries than the palette; the entries past its end
                        // are opaque.
                        a = transparency is not null && index < transparency.Length ? transparency[index] : 255;
                        break;
                    }
                    case PngColourType.GreyAlpha:
                        r = g = b = line[x * 2];
                        a = line[x * 2 + 1];
                        break;
                    default:
                        r = line[x * 4];
                        g = line[x * 4 + 1];
                        b = line[x * 4 + 2];
                        a = line[x * 4 + 3];
                        break;
                }
                rgba[output++] = Premultiply(r, a);
                rgba[output++] = Premultiply(g, a);
                rgba[output++] = Premultiply(b, a);
                rgba[output++] = (byte)a;
            }
        }
        return rgba;
    }

    /// <summary>Sample number <paramref name="x"/> of a row; samples under 8 bits are packed from the high bit down.</summary>
    private static int Sample(ReadOnlySpan<byte> line, int x, int bitDepth)
    {
        if (bitDepth == 8)
        {
            return line[x];
        }
        int bit = x * bitDepth;
        // At depth 2, x = 5 gives bit 10: byte 1, shift 8 - 2 - 2 = 4, mask 3, so bits 5 and 4 of
        // that byte.
        int shift = 8 - bitDepth - (bit & 7);
        return (line[bit >> 3] >> shift) & ((1 << bitDepth) - 1);
    }

    /// <summary>
    /// Maps the largest sample to exactly 255: at depth 4, 15 gives 255 and 5 gives 85.
    /// </summary>
    private static int ScaleTo8Bits(int sample, int bitDepth) => sample * 255 / ((1 << bitDepth) - 1);

    /// <summary>
    /// Adding 127 rounds to nearest instead of down: colour 100 at alpha 130 gives 13127 / 255 =
    /// 51, where plain division gives 50.
    /// </summary>
    private static byte Premultiply(int colour, int alpha) => (byte)((colour * alpha + 127) / 255);

    /// <summary>The one colour that tRNS makes fully transparent in grey and RGB images.</summary>
    private readonly record struct TransparentKey(bool Present, int R, int G, int B)
    {
        /// <summary>
        /// Present keeps the default key, whose channels are all 0, from matching black pixels.
        /// </summary>
        public bool Matches(int r, int g, int b) => Present && r == R && g == G && b == B;

        public static TransparentKey From(in PngHeader header, byte[]? transparency)
        {
            if (transparency is null)
            {
                return default;
            }
            switch (header.ColourType)
            {
                case PngColourType.Grey:
                {
                    RequireLength(transparency, 2);
                    int grey = BinaryPrimitives.ReadUInt16BigEndian(transparency);
                    // Grey is repeated in all three channels so that Matches serves both colour
                    // types.
                    return new TransparentKey(true, grey, grey, grey);
                }
                case PngColourType.Rgb:
                    RequireLength(transparency, 6);
                    return new TransparentKey(true,
                        BinaryPrimitives.ReadUInt16BigEndian(transparency),
                        BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2)),
                        BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4)));
                // Palette images use tRNS as per-entry alpha instead, so they get no colour key.
                default:
                    return default;
            }
        }

        private static void RequireLength(byte[] transparency, int length)
        {
            if (transparency.Length != length)
            {
                throw PngDecoder.Bad($"PNG tRNS chunk has {transparency.Length} bytes instead of {length}");
            }
        }
    }
}
