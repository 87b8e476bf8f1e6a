using System.Buffers.Binary;
using System.Text;

namespace ZooPals.Icons;

/// <summary>
/// Writes a macOS .icns: the magic "icns" and the file's length, then one element per image, each a
/// four-letter type, its length and a PNG (macOS has read PNG elements since 10.7). All numbers big-endian.
/// </summary>
public static class IcnsFile
{
    /// <summary>The element types by the pixel size they hold (the @2x types reuse the bigger pictures).</summary>
    public static readonly IReadOnlyList<(string Type, int Size)> Elements =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        var elements = new List<(string Type, byte[] Png)>();
        foreach (var (type, size) in Elements) elements.Add((type, pngOfSize(size)));
        int length = 8;
        foreach (var (_, png) in elements) length += 8 + png.Length;

        var file = new byte[length];
        int at = Header(file, 0, "icns", length);
        foreach (var (type, png) in elements)
        {
            at = Header(file, at, type, 8 + png.Length);
            png.CopyTo(file, at);
            at += png.Length;
        }
        return file;
    }

    private static int Header(byte[] file, int at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, file.AsSpan(at, 4));
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4, 4), length);
        return at + 8;
    }
}
