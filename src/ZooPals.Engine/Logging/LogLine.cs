namespace ZooPals.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text)
{
    /// <summary>The level as it is written in front of a line: "INFO", "WARNING" or "ERROR".</summary>
    public string LevelLabel => Level switch
    {
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        _ => "INFO",
    };
}
