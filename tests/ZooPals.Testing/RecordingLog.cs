using ZooPals.Engine.Logging;

namespace ZooPals.Testing;

/// <summary>
/// A log sink for tests: it keeps the latest lines a log writes (bounded) so a test can look at
/// them. It starts recording when made, so make it before whatever logs. Safe to read while other
/// threads log (web fetch completion logs from outside the game thread).
/// </summary>
public sealed class RecordingLog : ILogSink
{
    public const int DefaultCapacity = 2000;

    private readonly object _gate = new();
    private readonly Queue<LogLine> _lines;
    private readonly int _capacity;

    public RecordingLog(GameLog log, int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _capacity = capacity;
        _lines = new Queue<LogLine>(capacity);
        log.AddSink(this);
    }

    /// <summary>A copy of the lines kept, oldest first.</summary>
    public IReadOnlyList<LogLine> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    public bool Contains(string text) => Count(text) > 0;

    public int Count(string text)
    {
        lock (_gate)
        {
            int count = 0;
            foreach (var line in _lines)
            {
                if (line.Text == text)
                {
                    count++;
                }
            }
            return count;
        }
    }

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            if (_lines.Count == _capacity)
            {
                _lines.Dequeue();
            }
            _lines.Enqueue(line);
        }
    }
}
