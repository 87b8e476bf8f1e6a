using System.Globalization;
using System.Text;
using ZooPals.Engine.Files;

namespace ZooPals.Engine.Logging;

/// <summary>
/// Writes log lines to a file, each with a UTC timestamp and its level. The file is capped: when a
/// line would take it past <c>maxBytes</c> it is moved to "&lt;path&gt;.1" (one old generation is kept)
/// and a new file is started. Two games may share the file: when the other one has rotated it
/// (our file is no longer at the path), the sink reopens the path instead of writing into the
/// old generation. Only a regular file is written (a FIFO there never blocks the game). A failing
/// disk never stops the game: the first IO error is reported once on standard error and the sink
/// turns itself off.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly string _path;
    private readonly long _maxBytes;
    private FileStream? _file;
    private UnixFileStatus _opened;

    public FileLogSink(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        _path = Path.GetFullPath(path);
        _maxBytes = maxBytes;
        try
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            _file = OpenForAppend();
        }
        catch (Exception e) when (IsFileProblem(e))
        {
            TurnOff(e);
        }
    }

    public string RotatedPath => _path + ".1";

    public void Write(LogLine line)
    {
        var bytes = Encoding.UTF8.GetBytes(Format(line));
        lock (_gate)
        {
            if (_file is null)
            {
                return;
            }
            try
            {
                if (MovedAway())
                {
                    Reopen();
                }
                if (_file.Length > 0 && _file.Length + bytes.Length > _maxBytes)
                {
                    Rotate();
                }
                _file.Write(bytes);
                _file.Flush();
            }
            catch (Exception e) when (IsFileProblem(e))
            {
                TurnOff(e);
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Format(LogLine line) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{DateTime.UtcNow:yyyy-MM-ddTHH:mm:ss.fffZ} [{line.LevelLabel}] {line.Text}\n");

    private FileStream OpenForAppend()
    {
        var file = RegularFile.OpenAppend(_path);
        _opened = UnixFiles.Available ? UnixFiles.StatusOf(file.SafeFileHandle) : default;
        return file;
    }

    /// <summary>Whether the file we hold is gone from the path: moved by another game's rotation, or removed.</summary>
    private bool MovedAway()
    {
        if (!UnixFiles.Available)
        {
            return !File.Exists(_path);
        }
        return UnixFiles.StatusOf(_path) is not { } now || now.Device != _opened.Device || now.Inode != _opened.Inode;
    }

    private void Reopen()
    {
        _file!.Dispose();
        _file = null;
        _file = OpenForAppend();
    }

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        try
        {
            File.Move(_path, RotatedPath, overwrite: true);
        }
        catch (FileNotFoundException)
        {
            // Another game rotated it a moment ago; its new file is ours too.
        }
        _file = OpenForAppend();
    }

    private void TurnOff(Exception e)
    {
        _file?.Dispose();
        _file = null;
        Console.Error.WriteLine($"[ERROR] Log file {_path} cannot be written ({e.Message}); file logging is off.");
    }

    private static bool IsFileProblem(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;
}
