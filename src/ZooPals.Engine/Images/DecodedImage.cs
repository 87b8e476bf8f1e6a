namespace ZooPals.Engine.Images;

/// <summary>
/// Pixels ready to upload: 4 bytes a pixel (red, green, blue, alpha), colour premultiplied by
/// alpha, row by row, top row first.
/// </summary>
public sealed class DecodedImage
{
    public int Width;
    public int Height;
    public byte[] Rgba = [];
}
