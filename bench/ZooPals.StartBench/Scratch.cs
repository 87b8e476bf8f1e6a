namespace ZooPals.StartBench;

/// <summary>Fresh folders for the children's settings, logs and caches, all removed at the end.</summary>
internal sealed class Scratch : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("zoopals-bench-").FullName;
    private int _count;

    public string NewFolder() => Directory.CreateDirectory(Path.Combine(_root, (++_count).ToString(System.Globalization.CultureInfo.InvariantCulture))).FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
