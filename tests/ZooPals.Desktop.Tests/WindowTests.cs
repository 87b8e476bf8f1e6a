/*
 * Starts the game through GameProgram with a temporary home and settings folder, has it save a
 * screenshot, and then judges the picture file by its pixels. The checks go from coarse to fine:
 * exit code, file, size, number of colours, and last the brightness of the view's corner and the
 * colour of the bars. The two helpers turn a picture into a colour count and an average colour.
 */
using SkiaSharp;

namespace ZooPals.Desktop.Tests;

/// <summary>The real program in a real window: it starts, draws the main menu and saves a screenshot of it.</summary>
public class WindowTests
{
    /// <summary>
    /// At 900 wide a 16:9 view is 506.25 high, which leaves (800 - 506.25) / 2 = 146.9, so bars of
    /// 147 rows.
    /// </summary>
    [DisplayTheory]
    [InlineData(1280, 720, 0)]
    [InlineData(900, 800, 147)] // taller than 16:9: bars of the letterbox colour above and below
    [InlineData(2560, 1440, 0)] // the background is wider than an atlas page: it gets a page of its own
    public void The_main_menu_is_drawn_and_saved(int width, int height, int barHeight)
    {
        using var home = new TempFolder();
        var shot = home.File("menu.png");

        var run = GameProgram.Run(home.Path,
            "--screenshot", "2", shot, "--size", $"{width}x{height}", "--settings-dir", home.File("settings"), "--mute");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Assert.True(File.Exists(shot), $"no screenshot:\n{run.Output}");
        using var picture = SKBitmap.Decode(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));

        Assert.True(DistinctColours(picture) > 1000, "the picture is nearly flat: the art was not drawn");
        // Starts below the top bar, so that the bar's own colour cannot pass for a drawn view.
        var corner = Average(picture, 0, barHeight, 40, 40);
        Assert.True(corner.R + corner.G + corner.B > 150, $"the top-left of the view is black: {corner}");
        if (barHeight > 0)
        {
            // Two rows next to the view are left out of each bar, as the edge falls inside a pixel
            // row and may be blended: rows 0 to 144 above, 655 to 799 below.
            Assert.Equal((0x4a, 0x34, 0x26), Average(picture, 0, 0, width, barHeight - 2));
            Assert.Equal((0x4a, 0x34, 0x26), Average(picture, 0, height - barHeight + 2, width, barHeight - 2));
        }
    }

    /// <summary>
    /// Looks at every second pixel across and down, a quarter of the picture, so the count is a
    /// lower bound.
    /// </summary>
    internal static int DistinctColours(SKBitmap picture)
    {
        var colours = new HashSet<uint>();
        for (int y = 0; y < picture.Height; y += 2)
            for (int x = 0; x < picture.Width; x += 2)
                colours.Add((uint)picture.GetPixel(x, y));
        return colours.Count;
    }

    private static (int R, int G, int B) Average(SKBitmap picture, int left, int top, int width, int height)
    {
        long r = 0, g = 0, b = 0;
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                var pixel = picture.GetPixel(x, y);
                r += pixel.Red;
                g += pixel.Green;
                b += pixel.Blue;
            }
        long count = (long)width * height;
        return ((int)(r / count), (int)(g / count), (int)(b / count));
    }
}
