namespace ZooPals.Desktop.Art;

/// <summary>A cached picture's pixels, read a band of rows at a time from the top.</summary>
internal sealed class CachedPicture(FileStream stream) : IDisposable
{
    /// <summary>Fills <paramref name="rows"/> with the next rows' RGBA bytes.</summary>
    public void Read(Span<byte> rows) => stream.ReadExactly(rows);

    public void Dispose() => stream.Dispose();
}
