/*
 * Checks what GameLog passes on to its listeners: the order and level of lines, the escaping of
 * control characters and the cut of long texts. Lines are read back through a RecordingLog, and in
 * some tests also through a plain ListSink, to show that both get the same text. Both must be
 * attached before anything is logged, because the tests expect the lines from the first one on.
 */
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Tests.Logging;

public class GameLogTests
{
    /// <summary>
    /// Keeps every line in a plain list without a lock, so it suits only the tests that log from
    /// one thread.
    /// </summary>
    private sealed class ListSink : ILogSink
    {
        public List<LogLine> Lines { get; } = new();

        public void Write(LogLine line) => Lines.Add(line);
    }

    [Fact]
    public void Keeps_lines_with_their_level_and_counts_exact_text()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var sink = new ListSink();
        log.AddSink(sink);

        log.Info("a");
        log.Warning("a");
        log.Error("b");

        var expected = new[] { new LogLine(LogLevel.Info, "a"), new LogLine(LogLevel.Warning, "a"), new LogLine(LogLevel.Error, "b") };
        Assert.Equal(expected, recorded.Lines);
        Assert.Equal(expected, sink.Lines);
        // Counts by text alone: "a" was logged once as Info and once as Warning.
        Assert.Equal(2, recorded.Count("a"));
        Assert.True(recorded.Contains("b"));
        // The trailing space makes it another text; a match has to be exact.
        Assert.False(recorded.Contains("a "));
    }

    [Fact]
    public void A_recording_keeps_only_the_latest_lines()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log, capacity: 3);
        for (int i = 0; i < 5; i++)
        {
            log.Info($"line {i}");
        }

        Assert.Equal(["line 2", "line 3", "line 4"], recorded.Lines.Select(l => l.Text));
        Assert.False(recorded.Contains("line 1"));
    }

    [Fact]
    public void Lines_logged_from_many_threads_all_arrive()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        // Returns only when all 400 calls are done, so a lower count would mean that lines were
        // lost between threads.
        Parallel.For(0, 400, i => log.Info("x"));
        Assert.Equal(400, recorded.Count("x"));
    }

    /// <summary>
    /// Each row pairs a raw text with its escaped form, in which a line break becomes a visible
    /// backslash and letter. The last row shows that accented letters are not touched.
    /// </summary>
    [Theory]
    [InlineData("fetch of https://a.b/x\n2026-01-01T00:00:00.000Z [ERROR] forged", "fetch of https://a.b/x\\n2026-01-01T00:00:00.000Z [ERROR] forged")]
    [InlineData("path /promo\r[ERROR] forged", "path /promo\\r[ERROR] forged")]
    [InlineData("tab\tand nul\u0000 and escape\u001b[31m", "tab\\tand nul\\u0000 and escape\\u001b[31m")]
    [InlineData("next line\u0085 line separator\u2028 paragraph\u2029", "next line\\u0085 line separator\\u2028 paragraph\\u2029")]
    [InlineData("plain ünïcødé text stays", "plain ünïcødé text stays")]
    public void Control_characters_are_escaped_so_one_line_stays_one_line(string text, string logged)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        var sink = new ListSink();
        log.AddSink(sink);

        log.Error(text);

        Assert.Equal(logged, Assert.Single(recorded.Lines).Text);
        Assert.Equal(logged, Assert.Single(sink.Lines).Text);
    }

    /// <summary>
    /// The note gives the number of characters dropped: 500,000 - 4,096 = 495,904. At exactly 4,096
    /// nothing is cut and no note is added.
    /// </summary>
    [Theory]
    [InlineData(4096, 4096, "")]
    [InlineData(4097, 4096, " [cut 1 more characters]")]
    [InlineData(500_000, 4096, " [cut 495904 more characters]")]
    public void A_line_is_cut_at_four_thousand_characters(int length, int kept, string ending)
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        log.Warning(new string('u', length));

        var text = Assert.Single(recorded.Lines).Text;
        Assert.Equal(new string('u', kept) + ending, text);
    }

    [Fact]
    public void A_cut_never_splits_a_character_in_two()
    {
        var log = new GameLog();
        var recorded = new RecordingLog(log);

        // Each emoji takes two chars, so a cut at 4,096 would fall inside the first one. It moves
        // back to 4,095 instead, and both emoji, four chars, count as cut.
        log.Info(new string('a', 4095) + "😀😀");

        Assert.Equal(new string('a', 4095) + " [cut 4 more characters]", Assert.Single(recorded.Lines).Text);
    }
}
