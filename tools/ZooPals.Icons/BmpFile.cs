using SkiaSharp;

namespace ZooPals.Icons;

/// <summary>
/// Writes a 32-bit BMP with an alpha channel (a BITMAPV4HEADER with bit masks), the form SDL reads
/// for a window icon. Rows go bottom-up, as BMP's positive height says.
/// </summary>
public static class BmpFile
{
    private const int FileHeaderBytes = 14;
    private const int InfoHeaderBytes = 108;

    public static byte[] Write(SKBitmap bitmap)
    {
        int width = bitmap.Width, height = bitmap.Height;
        int pixelBytes = width * height * 4;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((byte)'B');
        writer.Write((byte)'M');
        writer.Write(FileHeaderBytes + InfoHeaderBytes + pixelBytes);
        writer.Write(0); // reserved
        writer.Write(FileHeaderBytes + InfoHeaderBytes);

        writer.Write(InfoHeaderBytes);
        writer.Write(width);
        writer.Write(height);
        writer.Write((ushort)1); // planes
        writer.Write((ushort)32);
        writer.Write(3); // BI_BITFIELDS
        writer.Write(pixelBytes);
        writer.Write(2835); // 72 dpi, in pixels a metre
        writer.Write(2835);
        writer.Write(0); // no palette
        writer.Write(0);
        writer.Write(0x00ff0000u); // red, green, blue and alpha masks of a little-endian BGRA pixel
        writer.Write(0x0000ff00u);
        writer.Write(0x000000ffu);
        writer.Write(0xff000000u);
        writer.Write(0x73524742); // "sRGB"
        writer.Write(new byte[36 + 12]); // colour end points and gamma: unused with sRGB

        for (int y = height - 1; y >= 0; y--)
            for (int x = 0; x < width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                writer.Write(pixel.Blue);
                writer.Write(pixel.Green);
                writer.Write(pixel.Red);
                writer.Write(pixel.Alpha);
            }
        writer.Flush();
        return stream.ToArray();
    }
}
