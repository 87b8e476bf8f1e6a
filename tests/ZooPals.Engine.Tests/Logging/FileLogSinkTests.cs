/*
 * Checks the log file that FileLogSink writes: the shape of its lines, its rotation at a size cap,
 * and what it does when the path can't be used. Each test works in its own TempFolder. Where a
 * test reads the file after a using block, the sink is closed first. The last test has a
 * PeerProcess write to the same path, to show that a sink copes with a file that was rotated by
 * someone else.
 */
using System.Text.RegularExpressions;
using ZooPals.Engine.Logging;

namespace ZooPals.Engine.Tests.Logging;

public class FileLogSinkTests
{
    [Fact]
    public void Lines_carry_timestamp_and_level_with_errors_marked()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Write(new LogLine(LogLevel.Info, "started"));
            sink.Write(new LogLine(LogLevel.Error, "broke"));
        }

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[INFO\] started$", lines[0]);
        Assert.Matches(@"^\S+ \[ERROR\] broke$", lines[1]);
    }

    [Fact]
    public void File_is_rotated_to_one_old_generation_at_the_cap()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        const int cap = 200;
        // Each line takes 60 characters and a line end, so at most three fit into 200 bytes and
        // twenty lines rotate the file several times.
        using (var sink = new FileLogSink(path, maxBytes: cap))
        {
            for (int i = 0; i < 20; i++)
            {
                sink.Write(new LogLine(LogLevel.Info, $"line {i:00} {new string('x', 20)}"));
            }
        }

        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, cap);
        // However many rotations there were, only the newest old file remains.
        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());
        var current = File.ReadAllLines(path);
        var previous = File.ReadAllLines(path + ".1");
        Assert.EndsWith("line 19 " + new string('x', 20), current[^1]);
        // The two files hold consecutive lines: nothing between the generations is lost.
        var first = int.Parse(Regex.Match(current[0], @"line (\d+)").Groups[1].Value);
        var lastBefore = int.Parse(Regex.Match(previous[^1], @"line (\d+)").Groups[1].Value);
        Assert.Equal(lastBefore + 1, first);
    }

    [Fact]
    public void An_unwritable_path_turns_the_sink_off_without_throwing()
    {
        using var folder = new TempFolder();
        // A plain file stands where the path needs a folder, so the log can't be opened. Neither
        // the constructor nor Write may throw.
        File.WriteAllText(folder.File("not-a-folder"), "");
        using var sink = new FileLogSink(Path.Combine(folder.File("not-a-folder"), "game.log"));

        sink.Write(new LogLine(LogLevel.Error, "goes nowhere"));

        Assert.Equal("", File.ReadAllText(folder.File("not-a-folder")));
    }

    [Fact]
    public void A_huge_line_with_newlines_lands_in_the_file_as_one_short_line()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        var log = new GameLog();
        using (var sink = new FileLogSink(path, maxBytes: 64 * 1024))
        {
            log.AddSink(sink);
            // The text is 28 characters repeated 5,000 times, about 140,000 in all and more than
            // the cap, so it would not fit the file uncut.
            log.Info("Opening " + string.Concat(Enumerable.Repeat("https://a.b/\n[ERROR] forged ", 5_000)));
        }

        var line = Assert.Single(File.ReadAllLines(path));
        // 4,096 characters are kept; the rest of the range leaves room for the timestamp, the
        // level and the note about the cut.
        Assert.InRange(line.Length, 4096, 4200);
        Assert.EndsWith("more characters]", line);
    }

    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("folder", "a folder")]
    [InlineData("/dev/zero", "a device")]
    public async Task Anything_but_a_regular_file_at_the_log_path_turns_file_logging_off_at_once(string kind, string described)
    {
        using var folder = new TempFolder();
        var path = folder.Plant("game.log", kind);
        var errors = new StringWriter();
        var standardError = Console.Error;
        // Console.Error belongs to the whole process, so the finally block must put the old writer
        // back even when the test fails.
        Console.SetError(errors);
        try
        {
            // Bounded: before, opening a FIFO for writing waited for a reader for ever.
            using var sink = await Task.Run(() => new FileLogSink(path)).WaitAsync(TimeSpan.FromSeconds(10));
            sink.Write(new LogLine(LogLevel.Info, "goes nowhere"));
        }
        finally
        {
            Console.SetError(standardError);
        }

        Assert.Contains($"{path} is {described}, not a regular file", errors.ToString());
    }

    [Fact]
    public void After_another_process_rotates_the_shared_log_the_next_line_goes_to_the_new_file()
    {
        using var folder = new TempFolder();
        var path = folder.File("game.log");
        // Stays open while the peer runs, so its file is renamed underneath it.
        using var sink = new FileLogSink(path, maxBytes: 4000);
        sink.Write(new LogLine(LogLevel.Info, "ours before"));

        // The peer's 300 lines come to far more than 4,000 bytes, so it must rotate the log at
        // least once.
        using (var peer = PeerProcess.Start("log", path, "300", "4000", "peer"))
        {
            Assert.Equal((0, ""), peer.Finish());
        }
        sink.Write(new LogLine(LogLevel.Info, "ours after"));

        var current = File.ReadAllLines(path);
        // Our line follows the peer's last one in the new file. A sink that kept writing to the
        // file it first opened would miss it.
        Assert.EndsWith("[INFO] ours after", current[^1]);
        Assert.EndsWith("[INFO] peer 00299", current[^2]);
    }
}
