using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ZooPals.Game.Tests.Promo;

/// <summary>
/// A small HTTP server on 127.0.0.1 at a free port, for the length of a test. Each request is
/// answered by the test's own writer with raw bytes, so a test can send a whole answer, an error,
/// a body that trickles, or a body cut off midway. Disposing stops it and every answer in progress.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, Stream, CancellationToken, Task> _answer;
    private int _requests;

    public LoopbackServer(Func<string, Stream, CancellationToken, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public int Requests => Volatile.Read(ref _requests);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>A port that nothing listens on (it was free a moment ago).</summary>
    public static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>Serves the same status and body for every path.</summary>
    public static LoopbackServer Serving(int status, string body) =>
        new((_, stream, stop) => WriteAsync(stream, status, Encoding.UTF8.GetBytes(body), stop));

    /// <summary>Serves a document at one path and files by name elsewhere; anything else is a 404.</summary>
    public static LoopbackServer ServingFiles(IReadOnlyDictionary<string, byte[]> files) =>
        new((path, stream, stop) => files.TryGetValue(path, out var body)
            ? WriteAsync(stream, 200, body, stop)
            : WriteAsync(stream, 404, Encoding.UTF8.GetBytes("no such file"), stop));

    public static async Task WriteAsync(Stream stream, int status, byte[] body, CancellationToken stop, long? claimedLength = null)
    {
        var head = $"HTTP/1.1 {status} {Reason(status)}\r\nContent-Length: {claimedLength ?? body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await stream.WriteAsync(body, stop);
        await stream.FlushAsync(stop);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        _ => "Status",
    };

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    private async Task ServeAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var path = await ReadRequestPathAsync(stream, _stop.Token);
                Interlocked.Increment(ref _requests);
                await _answer(path, stream, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // The test is over or the game hung up: nothing more to send.
            }
        }
    }

    /// <summary>Reads the request head (bounded) and returns the path of its first line.</summary>
    private static async Task<string> ReadRequestPathAsync(Stream stream, CancellationToken stop)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (head.Length < 16384 && !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(buffer, stop) == 0) break;
            head.Append((char)buffer[0]);
        }
        var firstLine = head.ToString().Split("\r\n")[0].Split(' ');
        return firstLine.Length > 1 ? firstLine[1] : "/";
    }
}
