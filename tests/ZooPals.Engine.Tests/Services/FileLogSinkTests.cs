/*
 * Checks the file log sink by writing LogLine values through it and reading the files back from
 * disk. The cases cover the format of a line, rotation at a byte cap, and a path that cannot be
 * opened. Each test works in its own TempFolder, so the tests share no files. Where the content is
 * checked, the sink is disposed before the file is read.
 */
using System.Text.RegularExpressions;
using ZooPals.Engine.Services;

namespace ZooPals.Engine.Tests.Services;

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
        using (var sink = new FileLogSink(path, maxBytes: cap))
        {
            for (int i = 0; i < 20; i++)
            {
                // A line is a 24-character timestamp, " [INFO] " and 28 characters of text, about
                // 60 bytes in all. Three fit under the cap of 200, so 20 lines force several
                // rotations.
                sink.Write(new LogLine(LogLevel.Info, $"line {i:00} {new string('x', 20)}"));
            }
        }

        Assert.InRange(new FileInfo(path).Length, 1, cap);
        Assert.InRange(new FileInfo(path + ".1").Length, 1, cap);
        // Exactly two names may remain, so older generations must have been dropped rather than
        // numbered ".2" and up.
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
        // A regular file stands where the parent folder should be, so the log can be neither
        // created nor opened, whatever rights the user has.
        File.WriteAllText(folder.File("not-a-folder"), "");
        using var sink = new FileLogSink(Path.Combine(folder.File("not-a-folder"), "game.log"));

        sink.Write(new LogLine(LogLevel.Error, "goes nowhere"));

        Assert.Equal("", File.ReadAllText(folder.File("not-a-folder")));
    }
}
