namespace ZooPals.Engine.Logging;

/// <summary>Error lines to standard error, the rest to standard output, each with its level in front.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLine line)
    {
        var writer = line.Level == LogLevel.Error ? Console.Error : Console.Out;
        writer.WriteLine($"[{line.LevelLabel}] {line.Text}");
    }
}
