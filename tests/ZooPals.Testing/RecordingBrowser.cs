using ZooPals.Engine.Device;

namespace ZooPals.Testing;

/// <summary>A browser for tests: it remembers what it was asked to open and opens nothing.</summary>
public sealed class RecordingBrowser : IBrowser
{
    private readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string url)
    {
        _opened.Add(url);
        return true;
    }
}
