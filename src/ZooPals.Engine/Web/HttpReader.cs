using ZooPals.Engine.Files;

namespace ZooPals.Engine.Web;

/// <summary>
/// The http(s) side of <see cref="WebFetcher"/>, made at its first web fetch. Only this class names
/// the HTTP stack's types, so a run whose fetches are all file: addresses never loads that stack
/// (its assemblies, the sockets and the diagnostics under them).
/// </summary>
internal sealed class HttpReader : IDisposable
{
    private readonly HttpClient _http;

    /// <param name="handler">An <see cref="HttpMessageHandler"/> to send through (tests), or null for the network.</param>
    public HttpReader(object? handler)
    {
        _http = handler is HttpMessageHandler given ? new HttpClient(given, disposeHandler: false) : new HttpClient();
        // The fetcher's own deadline covers the body as well as the headers, so HttpClient's is switched off.
        _http.Timeout = Timeout.InfiniteTimeSpan;
    }

    /// <summary>Reads the body of a successful answer, at most <paramref name="maxBytes"/> of it; a connection that fails is the outcome's error.</summary>
    public async Task<FetchOutcome> ReadAsync(Uri address, long maxBytes, CancellationToken cancellation)
    {
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, address);
            using var response = await _http
                .SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return FetchOutcome.Failure($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
            }
            if (response.Content.Headers.ContentLength > maxBytes)
            {
                return FetchOutcome.Failure(CappedReader.TooLarge(maxBytes));
            }
            await using var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            return await WebFetcher.ReadCappedAsync(body, maxBytes, cancellation).ConfigureAwait(false);
        }
        catch (HttpRequestException e)
        {
            return FetchOutcome.Failure($"connection failed: {e.Message}");
        }
    }

    public void Dispose() => _http.Dispose();
}
