namespace ZooPals.Engine.Logging;

/// <summary>
/// The game's log: it passes every line on to its sinks (the console, the log file). Every line
/// is made safe first (<see cref="LogText.Clean"/>): one line stays one line, of a few KB at most.
/// Safe to use from any thread: web fetch completion and the desktop host log from outside the
/// game thread.
/// </summary>
public sealed class GameLog
{
    private readonly object _gate = new();
    private readonly List<ILogSink> _sinks = new();

    public void Info(string text) => Write(new LogLine(LogLevel.Info, LogText.Clean(text)));

    public void Warning(string text) => Write(new LogLine(LogLevel.Warning, LogText.Clean(text)));

    public void Error(string text) => Write(new LogLine(LogLevel.Error, LogText.Clean(text)));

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
        // Sinks are written under one lock so every sink sees the lines in the same order.
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                sink.Write(line);
            }
        }
    }
}
