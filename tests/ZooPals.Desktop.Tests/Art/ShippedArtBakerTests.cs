/*
 * Checks that ShippedArtBaker.Bake turns an art folder into a cache folder that a game can start
 * from. The first test bakes for two window sizes, then puts that folder behind an empty cache and
 * asks SpritePixels for the plans wanted at those scales. The second shows that one bad file makes
 * Bake return false with a warning but does not stop the rest.
 */
using ZooPals.Desktop.Art;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Art;

public class ShippedArtBakerTests
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ff7a6b"/></svg>""";

    [Fact]
    public void Baked_art_is_what_a_first_start_at_those_window_sizes_finds_without_drawing()
    {
        using var folder = new TempFolder();
        var art = Directory.CreateDirectory(folder.File("art")).FullName;
        Directory.CreateDirectory(Path.Combine(art, "hub"));
        File.WriteAllText(Path.Combine(art, "hub", "sign.svg"), Square);
        File.WriteAllText(Path.Combine(art, "dim.svg"), Square.Replace("<svg ", "<svg data-detail=\"0.25\" "));
        var shipped = folder.File("art-cache");

        Assert.True(ShippedArtBaker.Bake(art, shipped, [(1280, 720), (1920, 1200)], new GameLog()));

        var log = new GameLog();
        var pixels = new SpritePixels(new ArtCache(folder.File("empty-cache"), log, shipped), log, 4096);
        // The 1920x1200 window is expected at scale 1 and not 1200/1080, so its extra height does
        // not enlarge the pictures.
        foreach (var scale in new[] { 720 / 1080f, 1080 / 1080f })
        {
            Assert.True(pixels.HasScale(scale));
            foreach (var svg in Directory.GetFiles(art, "*.svg", SearchOption.AllDirectories))
                Assert.True(pixels.IsCached(pixels.Plan(svg, SvgSize.Read(svg), scale)), $"{svg} at {scale}");
        }
        Assert.False(pixels.HasScale(1440 / 1080f));
        // Looking up shipped pictures must not write: the game's own cache folder has still not
        // been created.
        Assert.False(Directory.Exists(folder.File("empty-cache")));
    }

    [Fact]
    public void A_picture_that_cannot_be_drawn_is_told_and_the_rest_are_baked()
    {
        using var folder = new TempFolder();
        var art = Directory.CreateDirectory(folder.File("art")).FullName;
        File.WriteAllText(Path.Combine(art, "good.svg"), Square);
        File.WriteAllText(Path.Combine(art, "broken.svg"), "<svg");
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        Assert.False(ShippedArtBaker.Bake(art, folder.File("art-cache"), [(1280, 720)], log));

        Assert.Single(Directory.GetFiles(folder.File("art-cache"), "*.rgba", SearchOption.AllDirectories));
        Assert.Contains(recorded.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("broken.svg", StringComparison.Ordinal));
    }
}
