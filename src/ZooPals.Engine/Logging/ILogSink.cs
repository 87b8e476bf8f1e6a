namespace ZooPals.Engine.Logging;

/// <summary>Somewhere log lines go. Called under the log's lock, from any thread.</summary>
public interface ILogSink
{
    void Write(LogLine line);
}
