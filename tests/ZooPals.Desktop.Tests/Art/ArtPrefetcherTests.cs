/*
 * Runs ArtPrefetcher over real SVG files in a temporary folder and checks what it leaves in the
 * disk cache. SpritePixels ties the two sides together: the prefetcher draws through it, and the
 * test then asks the same object for a plan and whether that plan is cached. A plan must therefore
 * be made with the size, detail and pixel scale used for drawing, or the lookup misses. Background
 * work is bounded by WaitAsync, so a hang fails after 30 seconds.
 */
using ZooPals.Desktop.Art;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Art;

public class ArtPrefetcherTests
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ff7a6b"/></svg>""";

    [Fact]
    public async Task A_folder_prefetch_leaves_every_picture_in_the_disk_cache_and_skips_broken_ones()
    {
        using var folder = new TempFolder();
        var art = Directory.CreateDirectory(folder.File("art")).FullName;
        Directory.CreateDirectory(Path.Combine(art, "hub"));
        File.WriteAllText(Path.Combine(art, "hub", "sign.svg"), Square);
        File.WriteAllText(Path.Combine(art, "hub", "tree.svg"), Square.Replace("40", "30"));
        // The replaced text has the closing bracket right after the height, which occurs in the
        // root tag but not in the rect, so the detail lands on the svg element.
        File.WriteAllText(Path.Combine(art, "hub", "dim.svg"), Square.Replace("height=\"20\">", "height=\"20\" data-detail=\"0.5\">"));
        File.WriteAllText(Path.Combine(art, "broken.svg"), "<svg");
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var pixels = new SpritePixels(new ArtCache(folder.File("cache"), log), log, 4096);
        var prefetcher = new ArtPrefetcher(pixels);

        await prefetcher.PrefetchFolder(art, 0.5f, threads: 2).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(pixels.IsCached(pixels.Plan(Path.Combine(art, "hub", "sign.svg"), new SvgSize(40, 20, 1f), 0.5f)));
        Assert.True(pixels.IsCached(pixels.Plan(Path.Combine(art, "hub", "tree.svg"), new SvgSize(30, 20, 1f), 0.5f)));
        // Detail 0.5 at pixel scale 0.5 plans the 40x20 picture at 0.25, which is 10x5 texels.
        Assert.True(pixels.IsCached(pixels.Plan(Path.Combine(art, "hub", "dim.svg"), new SvgSize(40, 20, 0.5f), 0.5f)));
        Assert.Empty(recorded.Lines); // the broken one is left for the frame that wants it, which says what is wrong
        using var sign = pixels.TryOpen(pixels.Plan(Path.Combine(art, "hub", "sign.svg"), new SvgSize(40, 20, 1f), 0.5f));
        var corner = new byte[4];
        sign!.Read(corner);
        Assert.Equal(new byte[] { 255, 0x7a, 0x6b, 255 }, corner);
    }

    [Fact]
    public async Task A_picture_wanted_while_it_is_prefetched_is_drawn_once_and_ready_when_finished()
    {
        using var folder = new TempFolder();
        var svg = folder.File("sign.svg");
        File.WriteAllText(svg, Square);
        var log = new GameLog();
        var pixels = new SpritePixels(new ArtCache(folder.File("cache"), log), log, 4096);
        var prefetcher = new ArtPrefetcher(pixels);
        var sprite = Sprite.FromSvg("sign", svg, new SvgSize(40, 20, 1f));
        var plan = pixels.Plan(svg, new SvgSize(40, 20, 1f), 1f);

        var prefetch = prefetcher.Prefetch([sprite, sprite], 1f, threads: 4);
        // Finish blocks its caller, so it runs on a pool thread where WaitAsync can time it out.
        // The prefetch is awaited further down, so the next assertion must hold on the strength of
        // Finish alone.
        await Task.Run(() => prefetcher.Finish([plan])).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.True(pixels.IsCached(plan));
        await prefetch.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Single(Directory.GetFiles(folder.File("cache"), "*.rgba", SearchOption.AllDirectories));
    }
}
