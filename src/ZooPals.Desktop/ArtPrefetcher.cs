using System.Collections.Concurrent;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop;

/// <summary>
/// Draws art into the disk cache ahead of need, on the thread pool, so that the frame that first
/// shows a picture only reads it: the start scene's art while the window opens, then every other
/// picture while the player is busy. A picture wanted while it is still being drawn is waited for
/// rather than drawn twice.
/// </summary>
internal sealed class ArtPrefetcher
{
    private readonly SpritePixels _pixels;
    private readonly ConcurrentDictionary<(string Path, float Scale), Lazy<bool>> _jobs = new();

    public ArtPrefetcher(SpritePixels pixels) => _pixels = pixels;

    public SpritePixels Pixels => _pixels;

    /// <summary>Starts drawing the sprites the disk cache lacks at this pixel scale, with up to <paramref name="threads"/> at once.</summary>
    public Task Prefetch(IEnumerable<Sprite> sprites, float pixelScale, int threads)
    {
        var pictures = new List<(string Key, SvgPlan Plan)>();
        foreach (var sprite in sprites)
            if (sprite.SvgPath is { } path)
                pictures.Add((sprite.Key, _pixels.Plan(path, sprite.PixelWidth, sprite.PixelHeight, pixelScale)));
        // Taken on before this returns, so that a frame wanting one of them right away waits for it.
        var jobs = JobsFor(pictures, SpritePixels.UrgentBands);
        return Task.Run(() => Draw(jobs, threads));
    }

    /// <summary>Starts drawing every SVG under <paramref name="artRoot"/> that the disk cache lacks at this pixel scale.</summary>
    public Task PrefetchFolder(string artRoot, float pixelScale, int threads) => Task.Run(() =>
    {
        var pictures = new List<(string Key, SvgPlan Plan)>();
        foreach (var path in Directory.EnumerateFiles(artRoot, "*.svg", SearchOption.AllDirectories))
        {
            try
            {
                var (width, height) = SvgSize.Read(path);
                pictures.Add((Path.GetRelativePath(artRoot, path), _pixels.Plan(path, width, height, pixelScale)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
            {
                // Left for the frame that needs it, which logs what is wrong with it.
            }
        }
        // Nobody waits for these yet: one thread a picture keeps the memory of the drawing low.
        Draw(JobsFor(pictures, bands: 1), threads);
    });

    /// <summary>Waits for the picture's prefetch, if one was asked for, doing it here if it has not started.</summary>
    public void Finish(in SvgPlan plan)
    {
        if (_jobs.TryRemove((plan.Path, plan.Scale), out var job)) _ = job.Value;
    }

    private List<Lazy<bool>> JobsFor(List<(string Key, SvgPlan Plan)> pictures, int bands)
    {
        var jobs = new List<Lazy<bool>>();
        foreach (var (key, plan) in pictures)
        {
            if (_pixels.IsCached(plan)) continue;
            jobs.Add(_jobs.GetOrAdd((plan.Path, plan.Scale), _ => new Lazy<bool>(() => _pixels.DrawIntoCache(plan, key, bands))));
        }
        return jobs;
    }

    private static void Draw(List<Lazy<bool>> jobs, int threads) =>
        Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = threads }, job => _ = job.Value);
}
