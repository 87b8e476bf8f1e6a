/*
 * Checks GameLog, which keeps lines in memory and passes them on to added sinks. ListSink records
 * what a sink receives, so the test can compare it with the log's own lines. The other tests cover
 * the memory limit and logging from several threads at once.
 */
using ZooPals.Engine.Services;

namespace ZooPals.Engine.Tests.Services;

public class GameLogTests
{
    private sealed class ListSink : ILogSink
    {
        public List<LogLine> Lines { get; } = new();

        public void Write(LogLine line) => Lines.Add(line);
    }

    [Fact]
    public void Keeps_lines_with_their_level_and_counts_exact_text()
    {
        var log = new GameLog();
        var sink = new ListSink();
        log.AddSink(sink);

        log.Info("a");
        log.Warning("a");
        log.Error("b");

        var expected = new[] { new LogLine(LogLevel.Info, "a"), new LogLine(LogLevel.Warning, "a"), new LogLine(LogLevel.Error, "b") };
        Assert.Equal(expected, log.Lines);
        Assert.Equal(expected, sink.Lines);
        Assert.Equal(2, log.Count("a"));
        Assert.True(log.Contains("b"));
        // The trailing space matters: Contains must match the whole text, not trim it or look for
        // a part.
        Assert.False(log.Contains("a "));
    }

    [Fact]
    public void Memory_keeps_only_the_latest_lines()
    {
        var log = new GameLog(capacity: 3);
        for (int i = 0; i < 5; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(["line 2", "line 3", "line 4"], log.Lines.Select(l => l.Text));
        Assert.False(log.Contains("line 1"));
    }

    [Fact]
    public void Lines_logged_from_many_threads_all_arrive()
    {
        var log = new GameLog();
        Parallel.For(0, 400, i => log.Info("x"));
        Assert.Equal(400, log.Count("x"));
    }
}
