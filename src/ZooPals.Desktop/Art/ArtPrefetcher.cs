using System.Collections.Concurrent;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Art;

/// <summary>
/// Draws art into the disk cache ahead of need, so that the frame that first shows a picture only
/// reads it: the start scene's art while the window opens, then every other picture while the player
/// is busy. With a worker (<see cref="ArtWorker"/>) the drawing happens in that child process, one a
/// pixel scale, so the SVG library never loads here; without one, or once one has failed, it happens
/// on this process's thread pool. A picture wanted while it is still being drawn is waited for rather
/// than drawn twice.
/// </summary>
internal sealed class ArtPrefetcher
{
    private readonly SpritePixels _pixels;
    private readonly Func<float, Action, ArtWorker?>? _startWorker;
    private readonly ConcurrentDictionary<(string Path, float Scale), Lazy<bool>> _jobs = new();
    private readonly object _workerGate = new();
    private ArtWorker? _worker;
    private bool _workerFailed;
    private (string ArtRoot, float Scale, int Threads)? _folderAsked;

    /// <param name="startWorker">Starts a worker for a pixel scale (with what to do when it fails), or null to draw here.</param>
    public ArtPrefetcher(SpritePixels pixels, Func<float, Action, ArtWorker?>? startWorker = null)
    {
        _pixels = pixels;
        _startWorker = startWorker;
    }

    public SpritePixels Pixels => _pixels;

    /// <summary>
    /// On a first start at this pixel scale (the cache has no folder for it), starts the worker at once,
    /// so that it is ready by the time the start scene's pictures are known.
    /// </summary>
    public void StartEarly(float pixelScale)
    {
        if (!_pixels.HasScale(pixelScale)) _ = WorkerFor(pixelScale);
    }

    /// <summary>Starts drawing the sprites the disk cache lacks at this pixel scale, with up to <paramref name="threads"/> at once here.</summary>
    public Task Prefetch(IEnumerable<Sprite> sprites, float pixelScale, int threads)
    {
        var pictures = new List<(string Key, SvgPlan Plan)>();
        foreach (var sprite in sprites)
            if (sprite.SvgPath is { } path)
                pictures.Add((sprite.Key, _pixels.Plan(path, sprite.SvgSize, pixelScale)));
        var here = Missing(pictures, pixelScale, (worker, path) => worker.Want(path));
        // Taken on before this returns, so that a frame wanting one of them right away waits for it.
        var jobs = JobsFor(here, SpritePixels.UrgentBands);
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
                pictures.Add((Path.GetRelativePath(artRoot, path), _pixels.Plan(path, SvgSize.Read(path), pixelScale)));
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
            {
                // Left for the frame that needs it, which logs what is wrong with it.
            }
        }
        lock (_workerGate) _folderAsked = (artRoot, pixelScale, threads);
        var here = Missing(pictures, pixelScale, (worker, path) => worker.Later(path));
        lock (_workerGate)
            if (_worker is { } worker && worker.PixelScale == pixelScale) worker.End();
        // Nobody waits for these yet: one thread a picture keeps the memory of the drawing low.
        Draw(JobsFor(here, bands: 1), threads);
    });

    /// <summary>Waits for these pictures' prefetch, if one was asked for, doing it here if it has not started.</summary>
    public void Finish(IReadOnlyList<SvgPlan> plans)
    {
        ArtWorker? worker;
        lock (_workerGate) worker = _worker;
        // All are asked for first, so that the worker draws them side by side while this waits.
        var waits = new List<SvgPlan>();
        foreach (var plan in plans)
        {
            if (_jobs.TryRemove((plan.Path, plan.Scale), out var job)) _ = job.Value;
            else if (worker is not null && !_pixels.IsCached(plan) && worker.Want(plan.Path)) waits.Add(plan);
        }
        foreach (var plan in waits) worker!.WaitFor(plan.Path);
    }

    /// <summary>The pictures the cache lacks that no worker takes: those are drawn here.</summary>
    private List<(string Key, SvgPlan Plan)> Missing(List<(string Key, SvgPlan Plan)> pictures, float pixelScale, Func<ArtWorker, string, bool> ask)
    {
        var here = new List<(string Key, SvgPlan Plan)>();
        ArtWorker? worker = null;
        foreach (var picture in pictures)
        {
            if (_pixels.IsCached(picture.Plan)) continue;
            worker ??= WorkerFor(pixelScale);
            if (worker is null || !ask(worker, picture.Plan.Path)) here.Add(picture);
        }
        return here;
    }

    /// <summary>The worker for this pixel scale, started if need be; null when there is none to be had.</summary>
    private ArtWorker? WorkerFor(float pixelScale)
    {
        lock (_workerGate)
        {
            if (_startWorker is null || _workerFailed) return null;
            if (_worker is { Ended: false } running && running.PixelScale == pixelScale) return running;
            // Another scale's worker (the window was resized) is let go.
            _worker?.Stop();
            _worker = _startWorker(pixelScale, WorkerFailed);
            if (_worker is null) _workerFailed = true;
            return _worker;
        }
    }

    /// <summary>A worker ended early: no more are started, and the rest of the folder is drawn here.</summary>
    private void WorkerFailed()
    {
        (string ArtRoot, float Scale, int Threads)? folder;
        lock (_workerGate)
        {
            _workerFailed = true;
            folder = _folderAsked;
        }
        if (folder is { } asked) _ = PrefetchFolder(asked.ArtRoot, asked.Scale, asked.Threads);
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
