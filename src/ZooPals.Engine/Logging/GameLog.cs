namespace ZooPals.Engine.Logging;

/// <summary>
/// The game's log. It keeps the latest lines in memory (bounded) so tests and diagnostics can
/// look at them, and passes every line on to its sinks. Every line is made safe first
/// (<see cref="LogText.Clean"/>): one line stays one line, of a few KB at most. Safe to use from any thread: web fetch
/// completion and the desktop host log from outside the game thread.
/// </summary>
public sealed class GameLog
{
    public const int DefaultCapacity = 2000;

    private readonly object _gate = new();
    private readonly Queue<LogLine> _lines;
    private readonly List<ILogSink> _sinks = new();
    private readonly int _capacity;

    public GameLog() : this(DefaultCapacity)
    {
    }

    public GameLog(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _capacity = capacity;
        _lines = new Queue<LogLine>(capacity);
    }

    public void Info(string text) => Write(new LogLine(LogLevel.Info, LogText.Clean(text)));

    public void Warning(string text) => Write(new LogLine(LogLevel.Warning, LogText.Clean(text)));

    public void Error(string text) => Write(new LogLine(LogLevel.Error, LogText.Clean(text)));

    /// <summary>A copy of the lines kept in memory, oldest first.</summary>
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

    public void AddSink(ILogSink sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    private void Write(LogLine line)
    {
        // Sinks are written under the same lock so every sink sees lines in the order memory does.
        lock (_gate)
        {
            if (_lines.Count == _capacity)
            {
                _lines.Dequeue();
            }
            _lines.Enqueue(line);
            foreach (var sink in _sinks)
            {
                sink.Write(line);
            }
        }
    }
}
