using SkiaSharp;

namespace ZooPals.Package.Tests;

/// <summary>What makes a screenshot a real picture of the game, not a blank or black window.</summary>
public static class Pictures
{
    public static SKBitmap Load(string path)
    {
        Assert.True(File.Exists(path), $"no picture at {path}");
        return SKBitmap.Decode(path) ?? throw new InvalidDataException($"{path} is not a picture");
    }

    public static void AssertDrawn(SKBitmap picture, string what)
    {
        var colours = new HashSet<uint>();
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
                colours.Add((uint)picture.GetPixel(x, y));
        Assert.True(colours.Count > 1000, $"{what}: only {colours.Count} colours, the art was not drawn");
    }

    /// <summary>The mean difference of the two pictures' channels, 0 to 255; they must be the same size.</summary>
    public static double MeanDifference(SKBitmap a, SKBitmap b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        long sum = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) + Math.Abs(p.Alpha - q.Alpha);
            }
        return sum / (4.0 * a.Width * a.Height);
    }
}
