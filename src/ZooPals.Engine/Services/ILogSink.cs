namespace ZooPals.Engine.Services;

/// <summary>Somewhere log lines go besides memory. Called under the log's lock, from any thread.</summary>
public interface ILogSink
{
    void Write(LogLine line);
}
