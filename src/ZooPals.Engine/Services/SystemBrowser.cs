using System.ComponentModel;
using System.Diagnostics;

namespace ZooPals.Engine.Services;

/// <summary>
/// Opens URLs with the desktop's "xdg-open". The URL is passed as one argument, never through a
/// shell, so nothing in it can run as a command. A failure to start is logged and returned, not thrown.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly GameLog _log;
    private readonly string _opener;

    public SystemBrowser(GameLog log) : this(log, "xdg-open")
    {
    }

    internal SystemBrowser(GameLog log, string opener)
    {
        _log = log;
        _opener = opener;
    }

    public bool Open(string url)
    {
        var start = new ProcessStartInfo(_opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                _log.Error($"{_opener} did not start for {url}.");
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Error($"{_opener} could not be started for {url}: {e.Message}");
            return false;
        }
    }
}
