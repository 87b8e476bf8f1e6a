namespace ZooPals.Engine.Files;

/// <summary>Reads a whole body, but stops as soon as it grows past the cap instead of filling memory.</summary>
internal static class CappedReader
{
    private const int ChunkSize = 64 * 1024;

    /// <returns>The body, or null when it is larger than <paramref name="maxBytes"/>.</returns>
    public static async Task<byte[]?> ReadAllAsync(Stream source, long maxBytes, CancellationToken cancellation)
    {
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (true)
        {
            int read = await source.ReadAsync(chunk, cancellation).ConfigureAwait(false);
            if (read == 0)
            {
                return body.ToArray();
            }
            if (body.Length + read > maxBytes)
            {
                return null;
            }
            body.Write(chunk, 0, read);
        }
    }

    public static string TooLarge(long maxBytes) => $"response larger than {maxBytes} bytes";
}
