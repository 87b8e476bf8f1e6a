using System.Globalization;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Art;

/// <summary>
/// For packaging: rasterizes every SVG of the art folder for the given window sizes into a folder laid
/// out like the art cache, which a package ships as <see cref="ArtCache.ShippedFolder"/>. A first start
/// at one of those sizes then reads pixels as a second start does: no art worker, no SVG library, and
/// no wait. Run as <c>ZooPals --bake-shipped-art FOLDER 1280x720,1920x1080</c>; not an option for people.
/// </summary>
internal static class ShippedArtBaker
{
    public const string Option = "--bake-shipped-art";

    /// <summary>Exit codes: 0 every picture baked, 1 some could not be drawn (logged), 2 sizes that cannot be read.</summary>
    public static int Run(string folder, string sizes)
    {
        var windows = new List<(int Width, int Height)>();
        foreach (var size in sizes.Split(','))
        {
            if (!CommandLine.TryParseSize(size, out int width, out int height) || width > CommandLine.MaxSide || height > CommandLine.MaxSide)
            {
                Console.Error.WriteLine($"ZooPals: {Option} needs window sizes like 1280x720,1920x1080, not \"{sizes}\".");
                return 2;
            }
            windows.Add((width, height));
        }
        var log = new GameLog();
        log.AddSink(new ConsoleLogSink());
        return Bake(SpriteCatalog.DefaultArtRoot(), folder, windows, log) ? 0 : 1;
    }

    /// <summary>Bakes every SVG under <paramref name="artRoot"/> at the pixel scale of each window size; false when one could not be drawn.</summary>
    public static bool Bake(string artRoot, string folder, IReadOnlyList<(int Width, int Height)> windows, GameLog log)
    {
        var pixels = new SpritePixels(new ArtCache(folder, log), log, SpriteAtlas.MaxTextureSize);
        var svgs = Directory.GetFiles(artRoot, "*.svg", SearchOption.AllDirectories);
        Array.Sort(svgs, StringComparer.Ordinal);
        bool allBaked = true;
        foreach (var (width, height) in windows)
        {
            int failed = 0;
            var camera = new Camera();
            camera.ResizeWindow(width, height);
            float scale = SpriteAtlas.PixelScaleFor(camera);
            Parallel.ForEach(svgs, svg =>
            {
                var key = Path.GetRelativePath(artRoot, svg);
                try
                {
                    var plan = pixels.Plan(svg, SvgSize.Read(svg), scale);
                    if (pixels.IsCached(plan) || pixels.DrawIntoCache(plan, key, SpritePixels.UrgentBands)) return;
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
                {
                    log.Warning($"Art '{key}' could not be drawn ({error.Message}).");
                }
                Interlocked.Increment(ref failed);
            });
            log.Info(string.Create(CultureInfo.InvariantCulture, $"Baked {svgs.Length - failed} pictures for {width}x{height} (pixel scale {ArtCache.ScaleName(scale)}) into {folder}."));
            allBaked &= failed == 0;
        }
        return allBaked;
    }
}
