using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace ZooPals.Desktop.Drawing;

/// <summary>Saves what the back buffer holds (call it after drawing, before the frame is shown) as a PNG file.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string path)
    {
        var parameters = device.PresentationParameters;
        int width = parameters.BackBufferWidth, height = parameters.BackBufferHeight;
        var pixels = new XnaColor[width * height];
        device.GetBackBufferData(pixels);
        WritePng(MemoryMarshal.AsBytes(pixels.AsSpan()), width, height, path);
    }

    /// <summary>Writes RGBA pixels, top row first, as an opaque PNG: a window has no see-through parts.</summary>
    public static void WritePng(Span<byte> rgba, int width, int height, string path)
    {
        for (int i = 3; i < rgba.Length; i += 4) rgba[i] = 255;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        unsafe
        {
            fixed (byte* data = rgba)
            {
                using var pixmap = new SKPixmap(info, (IntPtr)data, width * 4);
                using var png = pixmap.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("the PNG encoder failed");
                using var file = File.Create(path);
                png.SaveTo(file);
            }
        }
    }
}
