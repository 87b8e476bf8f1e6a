using System.ComponentModel;
using System.Diagnostics;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Device;

/// <summary>
/// Opens URLs with the desktop's own opener: "xdg-open", "open" on macOS, the shell's URL handler on
/// Windows. The URL is passed as one argument, never through a command shell, so nothing in it can run
/// as a command. A failure to start is logged and returned, not thrown.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly GameLog _log;
    private readonly string _opener;

    public SystemBrowser(GameLog log) : this(log, OperatingSystem.IsMacOS() ? "open" : "xdg-open")
    {
    }

    internal SystemBrowser(GameLog log, string opener)
    {
        _log = log;
        _opener = opener;
    }

    public bool Open(string url)
    {
        // Windows hands a web address to the user's browser through its shell (no command interpreter is involved).
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo(url) { UseShellExecute = true } : new ProcessStartInfo(_opener) { UseShellExecute = false };
        if (!start.UseShellExecute) start.ArgumentList.Add(url);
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
