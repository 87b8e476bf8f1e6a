/*
 * Feeds floats to Pcm16.FromFloats and reads the bytes back as 16-bit shorts, checking value, byte
 * order and sample order.
 */
using ZooPals.Desktop.Sound;

namespace ZooPals.Desktop.Tests.Sound;

public class Pcm16Tests
{
    /// <summary>
    /// Full scale is 32767 on both sides, so -1 gives -32767 and not -32768; 0.5 gives 16383.5,
    /// rounded to 16384.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(3f, 32767)] // too loud is clipped, not wrapped round
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    public void A_sample_becomes_one_little_endian_short(float sample, short expected)
    {
        var bytes = Pcm16.FromFloats([sample]);

        Assert.Equal(2, bytes.Length);
        Assert.Equal(expected, BitConverter.ToInt16(bytes));
        Assert.Equal((byte)(expected & 0xff), bytes[0]);
    }

    [Fact]
    public void Samples_keep_their_order()
    {
        var bytes = Pcm16.FromFloats([0.1f, -0.2f, 0.3f]);

        Assert.Equal([3277, -6553, 9830], [BitConverter.ToInt16(bytes, 0), BitConverter.ToInt16(bytes, 2), BitConverter.ToInt16(bytes, 4)]);
    }
}
