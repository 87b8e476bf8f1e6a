using System.Collections.Concurrent;
using System.Globalization;
using ZooPals.Engine.Core;
using ZooPals.Engine.Files;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Web;

/// <summary>
/// Fetches http, https and file: addresses. The work runs on the thread pool; its results wait in
/// a queue until <see cref="Pump"/>, run once a frame on the game thread as the runtime's frame
/// service, hands them to their requests, so a request only ever becomes done there. Every fetch has
/// a time limit and a cap on the body size. A file: address may only name a regular file inside
/// the content folder the fetcher is given (none given: no file: address is read), so a fetched or
/// stored address can never read the player's files, a device or a FIFO.
/// </summary>
public sealed class WebFetcher : IFrameService, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const long DefaultMaxBytes = 8 * 1024 * 1024;

    private readonly GameLog _log;
    /// <summary>Made at the first web fetch: the HTTP stack is slow to load and heavy to hold, and most runs need none.</summary>
    private readonly Lazy<HttpReader> _http;
    private readonly TimeSpan _timeout;
    private readonly long _maxBytes;
    private readonly string? _contentFolder;
    private readonly CancellationTokenSource _shutdown = new();
    private readonly ConcurrentQueue<Finished> _finished = new();
    private int _pending;
    private bool _disposed;

    public WebFetcher(GameLog log, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes, string? contentFolder = null)
        : this(log, timeout, maxBytes, contentFolder, handler: null)
    {
    }

    /// <summary>A fetcher whose web fetches go through <paramref name="handler"/> instead of the network.</summary>
    public WebFetcher(GameLog log, HttpMessageHandler handler, TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes,
        string? contentFolder = null)
        : this(log, timeout, maxBytes, contentFolder, (object)handler)
    {
    }

    /// <summary>
    /// The handler is untyped here: a call whose signature names a type of the HTTP stack loads that
    /// stack at the call, even when nothing is passed.
    /// </summary>
    private WebFetcher(GameLog log, TimeSpan? timeout, long maxBytes, string? contentFolder, object? handler)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        _log = log;
        _contentFolder = contentFolder is null ? null : Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentFolder));
        _timeout = timeout ?? DefaultTimeout;
        _maxBytes = maxBytes;
        _http = new Lazy<HttpReader>(() => new HttpReader(handler));
    }

    /// <summary>Fetches that are not done yet (still working, or finished and waiting for <see cref="Pump"/>).</summary>
    public int Pending => _pending;

    /// <summary>Fetches whose work has finished and that the next <see cref="Pump"/> will complete.</summary>
    public int WaitingForPump => _finished.Count;

    public WebRequest Fetch(string url)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var request = new WebRequest(url ?? "");
        _pending++;
        var problem = WhyUnusable(request.Url, out var address);
        if (problem is not null)
        {
            _finished.Enqueue(new Finished(request, FetchOutcome.Failure(problem)));
        }
        else
        {
            _ = Task.Run(() => RunAsync(request, address!));
        }
        return request;
    }

    /// <summary>Completes the fetches whose work has finished. Game thread only; allocates nothing when idle.</summary>
    public void Pump()
    {
        while (_finished.TryDequeue(out var finished))
        {
            finished.Request.Complete(finished.Outcome);
            _pending--;
            if (finished.Outcome.Error.Length > 0)
            {
                _log.Warning($"Fetch of {AddressUserInfo.Hidden(finished.Request.Url)} failed: {finished.Outcome.Error}");
            }
        }
    }

    void IFrameService.Step(GameClock clock) => Pump();

    /// <summary>A fetch still under way from an earlier run completes on a later pump like any other;
    /// its request simply has nobody waiting for it any more.</summary>
    void IFrameService.ResetForRun() { }

    /// <summary>Cancels the fetches still working; they are never completed.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _shutdown.Cancel();
        if (_http.IsValueCreated) _http.Value.Dispose();
    }

    private string? WhyUnusable(string url, out Uri? address)
    {
        var shown = AddressUserInfo.Hidden(url);
        if (!UriParsing.TryAbsolute(url, out address))
        {
            return $"bad address \"{shown}\"";
        }
        bool web = address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps;
        if (!web && address.Scheme != Uri.UriSchemeFile)
        {
            return $"unsupported address scheme \"{address.Scheme}\"";
        }
        if (address.UserInfo.Length > 0 || AddressUserInfo.IsPresent(url))
        {
            return $"bad address \"{shown}\": it carries user information before its host";
        }
        if (web)
        {
            return null;
        }
        if (address.IsUnc)
        {
            return $"bad address \"{shown}\": only local files can be read";
        }
        return IsInContentFolder(address.LocalPath) ? null : $"bad address \"{shown}\": only files of the game's content can be read";
    }

    /// <summary>Whether the path, with every "." and ".." resolved, lies inside the content folder.</summary>
    private bool IsInContentFolder(string path)
    {
        if (_contentFolder is null || path.Contains('\0'))
        {
            return false;
        }
        return Path.GetFullPath(path).StartsWith(_contentFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private async Task RunAsync(WebRequest request, Uri address)
    {
        FetchOutcome outcome;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
        deadline.CancelAfter(_timeout);
        try
        {
            outcome = address.IsFile
                ? await ReadFileAsync(address.LocalPath, deadline.Token).ConfigureAwait(false)
                : await _http.Value.ReadAsync(address, _maxBytes, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (_shutdown.IsCancellationRequested)
        {
            outcome = FetchOutcome.Failure("cancelled");
        }
        catch (OperationCanceledException)
        {
            outcome = FetchOutcome.Failure(
                $"timed out after {_timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture)} s");
        }
        catch (Exception e)
        {
            // Nothing may escape a fire-and-forget task; whatever went wrong is the request's error.
            outcome = FetchOutcome.Failure($"fetch failed: {e.Message}");
        }
        _finished.Enqueue(new Finished(request, outcome));
    }

    private async Task<FetchOutcome> ReadFileAsync(string path, CancellationToken cancellation)
    {
        try
        {
            await using var file = RegularFile.OpenRead(path);
            return await ReadCappedAsync(file, _maxBytes, cancellation).ConfigureAwait(false);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return FetchOutcome.Failure($"file missing: {path}");
        }
        catch (NotRegularFileException e)
        {
            return FetchOutcome.Failure(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FetchOutcome.Failure($"file not readable: {path} ({e.Message})");
        }
    }

    internal static async Task<FetchOutcome> ReadCappedAsync(Stream body, long maxBytes, CancellationToken cancellation)
    {
        var bytes = await CappedReader.ReadAllAsync(body, maxBytes, cancellation).ConfigureAwait(false);
        return bytes is null ? FetchOutcome.Failure(CappedReader.TooLarge(maxBytes)) : FetchOutcome.Success(bytes);
    }

    private readonly record struct Finished(WebRequest Request, FetchOutcome Outcome);
}
