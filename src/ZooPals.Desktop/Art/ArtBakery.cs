using System.Globalization;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Art;

/// <summary>
/// The art worker's own loop: this program started by the game with <see cref="Option"/> rasterizes
/// SVGs into the disk cache, so that the SVG library and Skia load into this short-lived process and
/// never into the game. It reads one request a line: <c>scale S</c> (first: the pixel scale),
/// <c>want PATH</c> (drawn at once, before anything asked for later), <c>later PATH</c>, <c>end</c>
/// (finish everything asked, then exit) and <c>stop</c> (finish the pictures being drawn, then exit);
/// PATH is an SVG's path under the art folder. For each picture asked it answers <c>baked PATH</c> once
/// the picture is in the cache, or <c>failed PATH</c>. Its input closing without an <c>end</c> is a stop.
/// </summary>
internal sealed class ArtBakery
{
    public const string Option = "--bake-art";
    private const int Threads = 4;
    /// <summary>Pictures asked for later are drawn on this many threads at most: the game's frames keep their pace meanwhile.</summary>
    private const int LaterThreads = 2;
    private const float MaxScale = 16f;

    private readonly TextWriter _output;
    private readonly string _artRoot;
    private readonly SpritePixels _pixels;
    private readonly GameLog _log;
    private readonly object _gate = new();
    private readonly Queue<string> _now = new();
    private readonly Queue<string> _later = new();
    private readonly HashSet<string> _taken = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _results = new(StringComparer.Ordinal);
    private float _scale = float.NaN;
    private int _running;
    private bool _ending;
    private bool _stopping;

    private ArtBakery(TextWriter output, string artRoot, SpritePixels pixels, GameLog log)
    {
        _output = output;
        _artRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(artRoot)) + Path.DirectorySeparatorChar;
        _pixels = pixels;
        _log = log;
    }

    /// <summary>The worker process: the game's art folder and disk cache; its log lines go to the game's log file.</summary>
    public static int RunWorker()
    {
        var log = new GameLog();
        using var logFile = new FileLogSink(Path.Combine(HostFolders.Log(), "zoopals.log"), FileLogSink.DefaultMaxBytes);
        log.AddSink(logFile);
        var pixels = new SpritePixels(ArtCache.ForThisProgram(log), log, SpriteAtlas.MaxTextureSize);
        int answered = Run(Console.In, Console.Out, SpriteCatalog.DefaultArtRoot(), pixels, log);
        // Its memory is the game's cost as much as the game's own: said, so that it can be measured.
        log.Info($"Art worker done: {answered} pictures; peak resident memory {PeakResidentKiB() / 1024.0:0.0} MiB.");
        return 0;
    }

    /// <summary>Answers the requests read from <paramref name="input"/> until told to end or stop; how many pictures it answered for.</summary>
    public static int Run(TextReader input, TextWriter output, string artRoot, SpritePixels pixels, GameLog log)
    {
        var bakery = new ArtBakery(output, artRoot, pixels, log);
        var threads = new Thread[Threads];
        for (int i = 0; i < threads.Length; i++)
        {
            bool mayTakeLater = i < LaterThreads;
            threads[i] = new Thread(() => bakery.Work(mayTakeLater)) { IsBackground = true, Name = "Art worker" };
            threads[i].Start();
        }
        // The input is read on its own thread: after an end, the work may be done while the game still holds its side open.
        new Thread(() => bakery.Read(input)) { IsBackground = true, Name = "Art requests" }.Start();
        foreach (var thread in threads) thread.Join();
        lock (bakery._gate) return bakery._results.Count;
    }

    /// <summary>The most memory this process has held (VmHWM), in KiB; 0 where the system does not say.</summary>
    private static long PeakResidentKiB()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal)
                    && long.TryParse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture, out long kib))
                    return kib;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Not Linux: nothing to say.
        }
        return 0;
    }

    private void Read(TextReader input)
    {
        try
        {
            while (input.ReadLine() is { } line) Take(line);
        }
        catch (IOException)
        {
            // The game is gone: as if its side had closed.
        }
        lock (_gate)
        {
            if (!_ending) _stopping = true;
            Monitor.PulseAll(_gate);
        }
    }

    private void Take(string line)
    {
        int space = line.IndexOf(' ');
        string verb = space < 0 ? line : line[..space], argument = space < 0 ? "" : line[(space + 1)..];
        lock (_gate)
        {
            switch (verb)
            {
                case "scale" when float.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale)
                                  && float.IsFinite(scale) && scale > 0 && scale <= MaxScale:
                    _scale = scale;
                    break;
                case "want" or "later":
                    Ask(argument, verb == "want");
                    break;
                case "end":
                    _ending = true;
                    break;
                case "stop":
                    _stopping = true;
                    break;
                default:
                    _log.Warning($"Art worker: a request it does not know, \"{line}\"; ignored.");
                    break;
            }
            Monitor.PulseAll(_gate);
        }
    }

    private void Ask(string picture, bool now)
    {
        if (_results.TryGetValue(picture, out bool baked))
        {
            Answer(picture, baked);
            return;
        }
        if (float.IsNaN(_scale) || SvgFile(picture) is null)
        {
            _log.Warning($"Art worker: \"{picture}\" is no SVG under the art folder{(float.IsNaN(_scale) ? " or no scale was given" : "")}; not drawn.");
            _results[picture] = false;
            Answer(picture, false);
            return;
        }
        (now ? _now : _later).Enqueue(picture);
    }

    /// <summary>The SVG's full path, or null when the name leads outside the art folder or to something else.</summary>
    private string? SvgFile(string picture)
    {
        if (picture.Length == 0 || Path.IsPathRooted(picture)) return null;
        var full = Path.GetFullPath(Path.Combine(_artRoot, picture));
        return full.StartsWith(_artRoot, StringComparison.Ordinal) && full.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? full : null;
    }

    private void Work(bool mayTakeLater)
    {
        while (Next(mayTakeLater) is { } job)
        {
            bool baked = Bake(job.Picture, job.Now);
            lock (_gate)
            {
                _running--;
                _results[job.Picture] = baked;
                Answer(job.Picture, baked);
                Monitor.PulseAll(_gate);
            }
        }
    }

    private (string Picture, bool Now)? Next(bool mayTakeLater)
    {
        lock (_gate)
        {
            while (true)
            {
                if (_stopping) return null;
                if (TakeFrom(_now) is { } now) return (now, true);
                if (mayTakeLater && TakeFrom(_later) is { } later) return (later, false);
                if (_ending && _running == 0 && _now.Count == 0 && _later.Count == 0) return null;
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>The next picture of the queue nobody has taken yet (one asked for twice, later and then now, is drawn once).</summary>
    private string? TakeFrom(Queue<string> queue)
    {
        while (queue.TryDequeue(out var picture))
        {
            if (!_taken.Add(picture)) continue;
            _running++;
            return picture;
        }
        return null;
    }

    private bool Bake(string picture, bool now)
    {
        var file = SvgFile(picture)!;
        try
        {
            var plan = _pixels.Plan(file, SvgSize.Read(file), _scale);
            return _pixels.IsCached(plan) || _pixels.DrawIntoCache(plan, picture, now ? SpritePixels.UrgentBands : 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or FormatException)
        {
            _log.Warning($"Art '{picture}' could not be drawn ({error.Message}); it draws nothing.");
            return false;
        }
    }

    private void Answer(string picture, bool baked)
    {
        _output.WriteLine($"{(baked ? "baked" : "failed")} {picture}");
        _output.Flush();
    }
}
