/*
 * Walks the elements that follow the 8-byte file header and decodes each one's data as a picture,
 * failing on a bad length or undecodable data.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace ZooPals.Package.Tests;

/// <summary>Reads an .icns file's elements, checking that their lengths add up to the file's.</summary>
public static class IcnsReader
{
    public static IReadOnlyList<(string Type, SKBitmap Picture)> Read(byte[] file)
    {
        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(4)));
        var elements = new List<(string, SKBitmap)>();
        for (int at = 8; at < file.Length;)
        {
            var type = Encoding.ASCII.GetString(file, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
            // The length counts the element's own 8-byte header, so 9 means one byte of data. The
            // lower bound also keeps the loop moving forward, and the upper one keeps the slice
            // inside the file.
            Assert.InRange(length, 9, file.Length - at);
            var picture = SKBitmap.Decode(file.AsSpan(at + 8, length - 8)) ?? throw new InvalidDataException($"icns element {type} is not a picture");
            elements.Add((type, picture));
            at += length;
        }
        return elements;
    }
}
