using ZooPals.Engine.Images;

namespace ZooPals.Engine.Tests.Images;

public class PngDecoderTests
{
    /// <summary>
    /// A 2x2 RGBA PNG written by another encoder (so checksums and compression are checked against
    /// an outside source): opaque red, blue at alpha 128, green at alpha 0, white at alpha 64.
    /// </summary>
    private static readonly byte[] Reference = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAE0lEQVR4nGP4z8AAQg0Q6v9/BwA/GAe6xaxGBwAAAABJRU5ErkJggg==");

    [Fact]
    public void An_rgba_image_from_another_encoder_decodes_premultiplied_top_row_first()
    {
        var image = PngDecoder.Decode(Reference);

        Assert.Equal((2, 2), (image.Width, image.Height));
        Assert.Equal(new byte[]
        {
            255, 0, 0, 255, 0, 0, 128, 128,
            0, 0, 0, 0, 64, 64, 64, 64,
        }, image.Rgba);
    }

    [Theory]
    [InlineData(TestPng.Rgb, 0)]
    [InlineData(TestPng.Rgb, 1)]
    [InlineData(TestPng.Rgb, 2)]
    [InlineData(TestPng.Rgb, 3)]
    [InlineData(TestPng.Rgb, 4)]
    [InlineData(TestPng.Rgba, 3)]
    [InlineData(TestPng.Rgba, 4)]
    [InlineData(TestPng.Grey, 4)]
    public void Every_row_filter_restores_the_pixels(byte colourType, byte filter)
    {
        const int width = 16, height = 16;
        var random = new Random(7);
        int channels = colourType switch { TestPng.Rgb => 3, TestPng.Rgba => 4, _ => 1 };
        var rows = new byte[height][];
        var expected = new List<byte>();
        for (int y = 0; y < height; y++)
        {
            rows[y] = new byte[width * channels];
            for (int x = 0; x < width; x++)
            {
                var pixel = new byte[4];
                for (int c = 0; c < channels; c++)
                {
                    // Opaque, so premultiplying keeps the colour. Random values reach the ties
                    // between predictors that smooth pictures rarely do.
                    byte value = c == 3 ? (byte)255 : (byte)random.Next(256);
                    rows[y][x * channels + c] = value;
                    pixel[c] = value;
                }
                if (channels == 1)
                {
                    pixel[1] = pixel[2] = pixel[0];
                }
                pixel[3] = 255;
                expected.AddRange(pixel);
            }
        }

        var image = PngDecoder.Decode(TestPng.Encode(width, height, colourType, 8, rows, filter));

        Assert.Equal(expected, image.Rgba);
    }

    [Fact]
    public void Paeth_breaks_a_tie_between_above_and_above_left_toward_above()
    {
        // For the last pixel left = 5, above = 20, above-left = 10: both 20 and 10 are 5 from the estimate 15.
        var image = PngDecoder.Decode(TestPng.Encode(2, 2, TestPng.Grey, 8, [[10, 20], [5, 77]], filter: 4));

        Assert.Equal(77, image.Rgba[12]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void A_palette_image_uses_its_colours_and_transparency(byte bitDepth)
    {
        var palette = new byte[] { 200, 100, 50, 255, 255, 255, 10, 20, 30, 0, 255, 0 };
        var transparency = new byte[] { 255, 128, 0 }; // entry 3 has none: opaque
        int entries = Math.Min(4, 1 << bitDepth);
        var indices = Enumerable.Range(0, 5).Select(x => x % entries).ToArray();
        var row = bitDepth == 8 ? indices.Select(i => (byte)i).ToArray() : TestPng.Pack(bitDepth, indices);

        var image = PngDecoder.Decode(TestPng.Encode(5, 1, TestPng.Palette, bitDepth, [row],
            palette: palette, transparency: transparency));

        byte[][] premultiplied = [[200, 100, 50, 255], [128, 128, 128, 128], [0, 0, 0, 0], [0, 255, 0, 255]];
        Assert.Equal(indices.SelectMany(i => premultiplied[i]), image.Rgba);
    }

    [Theory]
    [InlineData(1, new[] { 0, 1, 1, 0, 1 }, new byte[] { 0, 255, 255, 0, 255 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 1 }, new byte[] { 0, 85, 170, 255, 85 })]
    [InlineData(4, new[] { 0, 5, 15, 10, 1 }, new byte[] { 0, 85, 255, 170, 17 })]
    public void Grey_samples_under_8_bits_stretch_to_the_full_range(byte bitDepth, int[] samples, byte[] grey)
    {
        var image = PngDecoder.Decode(TestPng.Encode(samples.Length, 1, TestPng.Grey, bitDepth, [TestPng.Pack(bitDepth, samples)]));

        Assert.Equal(grey.SelectMany(g => new[] { g, g, g, (byte)255 }), image.Rgba);
    }

    [Fact]
    public void A_transparent_key_in_trns_clears_that_grey_or_rgb_colour()
    {
        var grey = PngDecoder.Decode(TestPng.Encode(3, 1, TestPng.Grey, 2, [TestPng.Pack(2, 1, 2, 3)],
            transparency: [0, 2]));
        var rgb = PngDecoder.Decode(TestPng.Encode(2, 1, TestPng.Rgb, 8, [[1, 2, 3, 1, 2, 4]],
            transparency: [0, 1, 0, 2, 0, 3]));

        Assert.Equal(new byte[] { 85, 85, 85, 255, 0, 0, 0, 0, 255, 255, 255, 255 }, grey.Rgba);
        Assert.Equal(new byte[] { 0, 0, 0, 0, 1, 2, 4, 255 }, rgb.Rgba);
    }

    [Fact]
    public void Grey_with_alpha_is_premultiplied()
    {
        var image = PngDecoder.Decode(TestPng.Encode(3, 1, TestPng.GreyAlpha, 8, [[200, 100, 255, 0, 1, 128]]));

        // 200 x 100 / 255 = 78.4 and 1 x 128 / 255 = 0.502: premultiplying rounds to the nearest.
        Assert.Equal(new byte[] { 78, 78, 78, 100, 0, 0, 0, 0, 1, 1, 1, 128 }, image.Rgba);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(20)]
    [InlineData(40)]
    [InlineData(60)]
    [InlineData(-1)]
    public void A_truncated_png_is_invalid_data(int length)
    {
        var cut = Reference[..(length < 0 ? Reference.Length + length : length)];

        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(cut));
        Assert.Matches("signature|ends early", error.Message);
    }

    public static TheoryData<string, byte[]> DamagedImages()
    {
        byte[] badChecksum = (byte[])Reference.Clone();
        badChecksum[45] ^= 0x10; // inside the IDAT data
        return new TheoryData<string, byte[]>
        {
            { "bad checksum", badChecksum },
            { "interlaced", TestPng.Encode(1, 1, TestPng.Rgba, 8, [[1, 2, 3, 4]], interlace: 1) },
            { "bit depth 16 is not supported", TestPng.Encode(1, 1, TestPng.Rgb, 16, [new byte[6]]) },
            { "no PLTE", TestPng.Encode(1, 1, TestPng.Palette, 8, [[0]]) },
            { "palette entry 2", TestPng.Encode(1, 1, TestPng.Palette, 8, [[2]], palette: [1, 2, 3, 4, 5, 6]) },
            { "too short", TestPng.Encode(2, 2, TestPng.Rgb, 8, [new byte[6]]) },
            { "unknown filter type 5", TestPng.Encode(1, 1, TestPng.Grey, 8, [[9]], filter: 5) },
            { "signature", "GIF89a......"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedImages))]
    public void Damaged_or_unsupported_data_says_why(string reason, byte[] png)
    {
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
        Assert.Contains(reason, error.Message);
    }

    public static TheoryData<string, byte[], string> HostileImages() => new()
    {
        { "preset dictionary", TestPng.AskingForPresetDictionary(), "preset dictionary" },
        { "8192x8192 header", TestPng.Encode(8192, 8192, TestPng.Rgba, 8, []), "at most 4096x4096" },
        { "4097x1 header", TestPng.Encode(4097, 1, TestPng.Grey, 8, []), "at most 4096x4096" },
        { "4096x4096 header, a few bytes of data", TestPng.Encode(4096, 4096, TestPng.Grey, 8, [new byte[4096]]), "cannot hold" },
        { "not a deflate stream", TestPng.Encode(1, 1, TestPng.Grey, 8, [], imageData: [0x12, 0x34, 0x56]), "deflate stream header" },
    };

    [Theory]
    [MemberData(nameof(HostileImages))]
    public void A_hostile_picture_is_refused_with_its_reason_before_memory_is_taken(string name, byte[] png, string reason)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();

        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Contains(reason, error.Message);
        Assert.True(allocated < 1_000_000, $"{name}: {allocated} bytes allocated");
    }
}
