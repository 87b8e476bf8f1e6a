using System.Net;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Tests.Images;
using ZooPals.Engine.Web;
using WebRequest = ZooPals.Engine.Web.WebRequest;

namespace ZooPals.Engine.Tests.Web;

public class WebFetcherTests
{
    /// <summary>Answers every request with what the test gives it; nothing goes to the network.</summary>
    private sealed class FakeHandler(Func<CancellationToken, Task<HttpResponseMessage>> respond) : HttpMessageHandler
    {
        public FakeHandler(HttpResponseMessage response) : this(_ => Task.FromResult(response))
        {
        }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            respond(cancellationToken);
    }

    /// <summary>A body with no length header, so only reading it can find its size.</summary>
    private sealed class UnsizedContent(byte[] body) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
            stream.WriteAsync(body).AsTask();

        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }

    /// <summary>A body that never delivers a byte.</summary>
    private sealed class StalledStream : MemoryStream
    {
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
            return 0;
        }
    }

    /// <summary>
    /// Fetches, waits until the work has finished, and checks that the request is still not done
    /// until the game thread pumps.
    /// </summary>
    private static WebRequest FetchAndPump(WebFetcher fetcher, string url)
    {
        var request = fetcher.Fetch(url);
        Assert.True(SpinWait.SpinUntil(() => fetcher.WaitingForPump == 1, TimeSpan.FromSeconds(30)), "the fetch never finished");
        Assert.False(request.IsDone);
        Assert.Equal(1, fetcher.Pending);
        fetcher.Pump();
        Assert.True(request.IsDone);
        Assert.Equal(0, fetcher.Pending);
        return request;
    }

    private static HttpResponseMessage Ok(HttpContent content) => new(HttpStatusCode.OK) { Content = content };

    [Fact]
    public void A_file_address_gives_the_file_body()
    {
        using var folder = new TempFolder();
        var path = folder.File("promo data.json");
        File.WriteAllText(path, "{\"tile\":\"lion\"} ünï");
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        using var fetcher = new WebFetcher(log, contentFolder: folder.Path);

        var request = FetchAndPump(fetcher, new Uri(path).AbsoluteUri);

        Assert.Equal("", request.Error);
        Assert.Equal("{\"tile\":\"lion\"} ünï", request.Text);
        Assert.Equal(File.ReadAllBytes(path), request.Bytes);
        Assert.Empty(recorded.Lines);
    }

    [Fact]
    public void An_http_body_arrives_on_success()
    {
        using var fetcher = new WebFetcher(new GameLog(), handler: new FakeHandler(Ok(new StringContent("hello"))));

        var request = FetchAndPump(fetcher, "https://promo.example/list.json");

        Assert.Equal("", request.Error);
        Assert.Equal("hello", request.Text);
    }

    [Theory]
    [InlineData("ftp://files.example/a.png", "unsupported address scheme \"ftp\"")]
    [InlineData("javascript:alert(1)", "unsupported address scheme \"javascript\"")]
    [InlineData("mailto:a@b.c", "unsupported address scheme \"mailto\"")] // its "a@" is no user information of a host
    [InlineData("not a url", "bad address \"not a url\"")]
    [InlineData("/etc/hostname", "bad address \"/etc/hostname\"")]
    [InlineData("", "bad address \"\"")]
    [InlineData("//\u202e", "bad address \"//\u202e\"")] // the runtime's parser throws for it
    [InlineData("file://\u200e/", "bad address \"file://\u200e/\"")]
    public void An_unusable_address_fails_at_the_next_pump(string url, string error)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        using var fetcher = new WebFetcher(log);

        var request = FetchAndPump(fetcher, url);

        Assert.Equal(error, request.Error);
        Assert.Equal("", request.Text);
        Assert.Empty(request.Bytes);
        Assert.True(recorded.Contains($"Fetch of {url} failed: {error}"));
    }

    [Fact]
    public void A_missing_file_fails_with_a_clear_error()
    {
        using var folder = new TempFolder();
        var path = folder.File("absent.png");
        using var fetcher = new WebFetcher(new GameLog(), contentFolder: folder.Path);

        var request = FetchAndPump(fetcher, new Uri(path).AbsoluteUri);

        Assert.Equal($"file missing: {path}", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Theory]
    [InlineData(HttpStatusCode.NotFound, "HTTP 404 Not Found")]
    [InlineData(HttpStatusCode.InternalServerError, "HTTP 500 Internal Server Error")]
    public void An_http_error_status_fails_with_the_status(HttpStatusCode status, string error)
    {
        var response = new HttpResponseMessage(status) { Content = new StringContent("error page") };
        using var fetcher = new WebFetcher(new GameLog(), handler: new FakeHandler(response));

        var request = FetchAndPump(fetcher, "http://promo.example/list.json");

        Assert.Equal(error, request.Error);
        Assert.Equal("", request.Text);
    }

    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 11)]
    [InlineData(false, 200_000)]
    public void A_body_over_the_cap_fails(bool withLengthHeader, int size)
    {
        var body = new byte[size];
        HttpContent content = withLengthHeader ? new ByteArrayContent(body) : new UnsizedContent(body);
        using var fetcher = new WebFetcher(new GameLog(), maxBytes: 10, handler: new FakeHandler(Ok(content)));

        var request = FetchAndPump(fetcher, "https://promo.example/big.png");

        Assert.Equal("response larger than 10 bytes", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(11)]
    public void A_file_is_held_to_the_same_cap(int size)
    {
        using var folder = new TempFolder();
        var path = folder.File("data.bin");
        File.WriteAllBytes(path, new byte[size]);
        using var fetcher = new WebFetcher(new GameLog(), maxBytes: 10, contentFolder: folder.Path);

        var request = FetchAndPump(fetcher, new Uri(path).AbsoluteUri);

        Assert.Equal(size <= 10 ? "" : "response larger than 10 bytes", request.Error);
        Assert.Equal(size <= 10 ? size : 0, request.Bytes.Length);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fetch_that_takes_too_long_times_out(bool stallInBody)
    {
        var handler = new FakeHandler(async cancellation =>
        {
            if (stallInBody)
            {
                return Ok(new StreamContent(new StalledStream()));
            }
            await Task.Delay(Timeout.Infinite, cancellation);
            throw new InvalidOperationException("unreachable");
        });
        using var fetcher = new WebFetcher(new GameLog(), timeout: TimeSpan.FromMilliseconds(50), handler: handler);

        var request = FetchAndPump(fetcher, "https://slow.example/");

        Assert.Equal("timed out after 0.05 s", request.Error);
    }

    [Fact]
    public void Pump_without_finished_work_changes_nothing()
    {
        var gate = new TaskCompletionSource<HttpResponseMessage>();
        using var fetcher = new WebFetcher(new GameLog(), handler: new FakeHandler(_ => gate.Task));
        var request = fetcher.Fetch("https://promo.example/");

        fetcher.Pump();
        Assert.False(request.IsDone);
        Assert.Equal(1, fetcher.Pending);

        gate.SetResult(Ok(new StringContent("late")));
        Assert.True(SpinWait.SpinUntil(() => fetcher.WaitingForPump == 1, TimeSpan.FromSeconds(30)));
        fetcher.Pump();
        Assert.Equal("late", request.Text);
    }

    [Fact]
    public void A_png_body_is_decoded_with_the_fetch_once_and_other_bodies_give_null_with_a_warning()
    {
        var png = TestPng.Encode(1, 1, TestPng.Rgba, 8, [[255, 255, 255, 255]]);
        var handler = new FakeHandler(_ => Task.FromResult(Ok(new ByteArrayContent(png))));
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        using var fetcher = new WebFetcher(log, handler: handler);

        var request = FetchAndPump(fetcher, "https://promo.example/tile.png");
        var image = request.Image(log);
        // Decoded by the fetch's own work, not again by each frame that asks.
        Assert.Same(image, request.Image(log));
        using var notImage = new WebFetcher(log, handler: new FakeHandler(Ok(new StringContent("<html>"))));
        var page = FetchAndPump(notImage, "https://promo.example/tile.png").Image(log);

        Assert.NotNull(image);
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, image.Rgba);
        Assert.Null(page);
        Assert.True(recorded.Contains("No image from https://promo.example/tile.png: the body is not a PNG image."));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("file:///proc/self/environ")]
    [InlineData("file://{content}/../secret.txt")]
    [InlineData("file://{content}/%2e%2e/secret.txt")]
    [InlineData("file://{content}/promo/%2E%2E/%2E%2E/secret.txt")]
    [InlineData("file://{content}-other/promo.json")]
    [InlineData("file://{content}")]
    [InlineData("file://{content}/%00promo.json")]
    public void A_file_address_outside_the_content_folder_is_refused(string template)
    {
        using var folder = new TempFolder();
        var content = Directory.CreateDirectory(folder.File("content")).FullName;
        File.WriteAllText(folder.File("secret.txt"), "the player's own file");
        Directory.CreateDirectory(content + "-other");
        File.WriteAllText(content + "-other/promo.json", "{}");
        using var fetcher = new WebFetcher(new GameLog(), contentFolder: content);
        var url = template.Replace("{content}", content);

        var request = FetchAndPump(fetcher, url);

        Assert.Equal($"bad address \"{url}\": only files of the game's content can be read", request.Error);
        Assert.Empty(request.Bytes);
    }

    [Fact]
    public void Without_a_content_folder_no_file_address_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("promo.json");
        File.WriteAllText(path, "{}");
        using var fetcher = new WebFetcher(new GameLog());

        var request = FetchAndPump(fetcher, new Uri(path).AbsoluteUri);

        Assert.EndsWith("only files of the game's content can be read", request.Error);
    }

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("/dev/zero", "a device")]
    public void A_file_address_of_anything_but_a_regular_file_fails_at_once(string kind, string described)
    {
        using var folder = new TempFolder();
        var path = folder.Plant("promo.json", kind);
        using var fetcher = new WebFetcher(new GameLog(), timeout: TimeSpan.FromSeconds(30), contentFolder: folder.Path);

        var request = FetchAndPump(fetcher, new Uri(path).AbsoluteUri);

        Assert.Equal($"{path} is {described}, not a regular file", request.Error);
    }

    [Fact]
    public void A_png_body_asking_for_a_preset_dictionary_gives_null_and_the_decoders_reason()
    {
        var png = TestPng.AskingForPresetDictionary();
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        using var fetcher = new WebFetcher(log, handler: new FakeHandler(Ok(new ByteArrayContent(png))));

        var image = FetchAndPump(fetcher, "https://promo.example/icon.png").Image(log);

        Assert.Null(image);
        Assert.True(recorded.Contains("No image from https://promo.example/icon.png: PNG image data is damaged: "
            + "it asks for a preset dictionary, which PNG does not allow."));
    }

    [Theory]
    [InlineData("https://user:secret@promo.example/list.json", "https://user:***@promo.example/list.json")]
    [InlineData("https://:secret@promo.example/", "https://:***@promo.example/")]
    [InlineData("http://promo.example@evil.example/tile.png", "http://promo.example@evil.example/tile.png")]
    [InlineData("https://@evil.example/", "https://@evil.example/")]
    public void An_address_with_user_information_is_refused_and_logged_without_its_password(string url, string shown)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        using var fetcher = new WebFetcher(log, handler: new FakeHandler(Ok(new StringContent("{}"))));

        var request = FetchAndPump(fetcher, url);
        request.Image(log);

        Assert.Equal($"bad address \"{shown}\": it carries user information before its host", request.Error);
        Assert.Equal(2, recorded.Lines.Count);
        Assert.All(recorded.Lines, line => Assert.Contains(shown, line.Text));
        Assert.All(recorded.Lines, line => Assert.DoesNotContain("secret", line.Text));
    }
}
