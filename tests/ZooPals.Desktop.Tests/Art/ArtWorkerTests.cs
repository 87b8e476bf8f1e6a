/*
 * Checks both ends of the line protocol by which a separate process draws art. The worker end,
 * ArtBakery.Run, reads a scale and then want or later requests, writes baked or failed for a
 * picture, and stops at end; it is driven here through string readers and once as a real process.
 * The game end, ArtWorker, is pointed at ordinary system programs that fail, quit or hang, to see
 * that it logs why and reports failure through its callback. Pixels pass through the disk cache,
 * while the pipe carries names.
 */
using System.Diagnostics;
using ZooPals.Desktop.Art;
using ZooPals.Engine.Logging;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Art;

public class ArtWorkerTests
{
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#ff7a6b"/></svg>""";

    /// <summary>An art folder with hub/sign.svg, a broken SVG, and an SVG beside (outside) the art folder.</summary>
    private static (string Art, SpritePixels Pixels, GameLog Log, RecordingLog Recorded) Fixture(TempFolder folder)
    {
        var art = Directory.CreateDirectory(folder.File("art")).FullName;
        Directory.CreateDirectory(Path.Combine(art, "hub"));
        File.WriteAllText(Path.Combine(art, "hub", "sign.svg"), Square);
        File.WriteAllText(Path.Combine(art, "broken.svg"), "<svg");
        // This file and notes.txt hold the same valid drawing as sign.svg, so a refusal must come
        // from the path or the extension and not from the content.
        File.WriteAllText(folder.File("outside.svg"), Square);
        File.WriteAllText(Path.Combine(art, "hub", "notes.txt"), Square);
        var log = new GameLog();
        var recorded = new RecordingLog(log);
        return (art, new SpritePixels(new ArtCache(folder.File("cache"), log), log, 4096), log, recorded);
    }

    /// <summary>
    /// A row packs a whole request stream into one string, with a bar for a line break. For
    /// example, "scale 0.5|later hub/sign.svg|want hub/sign.svg|end" becomes four lines and must
    /// give a single baked line.
    /// </summary>
    [Theory]
    [InlineData("scale 0.5|want hub/sign.svg|end", "baked hub/sign.svg", true)]
    [InlineData("scale 0.5|later hub/sign.svg|end", "baked hub/sign.svg", true)]
    [InlineData("scale 0.5|later hub/sign.svg|want hub/sign.svg|end", "baked hub/sign.svg", true)] // asked twice, drawn and answered once
    [InlineData("scale 0.5|want broken.svg|end", "failed broken.svg", false)]
    [InlineData("scale 0.5|want ../outside.svg|end", "failed ../outside.svg", false)]
    [InlineData("scale 0.5|want hub/../../outside.svg|end", "failed hub/../../outside.svg", false)]
    [InlineData("scale 0.5|want hub/notes.txt|end", "failed hub/notes.txt", false)]
    [InlineData("want hub/sign.svg|end", "failed hub/sign.svg", false)] // no scale yet
    [InlineData("scale -1|want hub/sign.svg|end", "failed hub/sign.svg", false)]
    public async Task The_worker_answers_each_picture_once_and_draws_only_SVGs_under_the_art_folder(string requests, string answer, bool drawn)
    {
        using var folder = new TempFolder();
        var (art, pixels, log, _) = Fixture(folder);
        var output = new StringWriter();

        // Ending at all is part of it: an end request lets the worker go once its work is done.
        await Task.Run(() => ArtBakery.Run(new StringReader(requests.Replace('|', '\n')), output, art, pixels, log))
            .WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal([answer], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // A run that draws nothing may leave no cache folder, and GetFiles throws on a missing
        // folder, so that case counts as zero.
        Assert.Equal(drawn ? 1 : 0, Directory.Exists(folder.File("cache"))
            ? Directory.GetFiles(folder.File("cache"), "*.rgba", SearchOption.AllDirectories).Length : 0);
        Assert.False(File.Exists(Path.Combine(folder.File("cache"), "0.5", "outside.svg")));
    }

    [Fact]
    public void The_worker_draws_at_the_pixel_scale_it_is_given_what_the_game_then_reads()
    {
        using var folder = new TempFolder();
        var (art, pixels, log, _) = Fixture(folder);

        ArtBakery.Run(new StringReader("scale 0.5\nwant hub/sign.svg\nend\n"), new StringWriter(), art, pixels, log);

        // The reading side works out this plan by itself and uses nothing of the worker's answer.
        // It finds the pixels because the same path, size and scale lead to the same cache entry.
        using var sign = pixels.TryOpen(pixels.Plan(Path.Combine(art, "hub", "sign.svg"), new SvgSize(40, 20, 1f), 0.5f));
        Assert.NotNull(sign);
        var corner = new byte[4];
        sign.Read(corner);
        Assert.Equal(new byte[] { 255, 0x7a, 0x6b, 255 }, corner);
    }

    public static TheoryData<string, string> BrokenWorkers => new()
    {
        { "/nonexistent/zoopals-art-worker", "Art worker could not be started" },
        { "true", "Art worker ended early (exit code 0)" }, // ends without being told it may
        { "false", "Art worker ended early (exit code 1)" },
    };

    [Theory]
    [MemberData(nameof(BrokenWorkers))]
    public async Task Without_a_working_worker_the_art_is_drawn_here_and_that_is_logged(string program, string logged)
    {
        using var folder = new TempFolder();
        var (art, pixels, log, recorded) = Fixture(folder);
        var prefetcher = new ArtPrefetcher(pixels, (scale, onFailure) => ArtWorker.TryStart(new ProcessStartInfo(program), scale, art, log, onFailure));
        var sign = pixels.Plan(Path.Combine(art, "hub", "sign.svg"), new SvgSize(40, 20, 1f), 0.5f);

        await prefetcher.PrefetchFolder(art, 0.5f, threads: 2).WaitAsync(TimeSpan.FromSeconds(30));
        // The worker's end is heard on its own threads, maybe only after the picture was drawn here.
        bool Logged() => recorded.Lines.Any(line => line.Level == LogLevel.Warning && line.Text.StartsWith(logged, StringComparison.Ordinal));
        // Both conditions are polled because they can come true in either order. On timeout the
        // loop just ends, and the assertions below show which one was missing.
        var clock = Stopwatch.StartNew();
        while (!(pixels.IsCached(sign) && Logged()) && clock.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(20);

        Assert.True(pixels.IsCached(sign));
        Assert.Contains(recorded.Lines, line => line.Level == LogLevel.Warning && line.Text.StartsWith(logged, StringComparison.Ordinal));
    }

    /// <summary>
    /// Scripts for sh that write a reason and exit with code 3. In the second, the shell closes its
    /// output and exits at once, but the background subshell keeps the error pipe open and writes
    /// half a second later, so exit and end of output both come before the message.
    /// </summary>
    public static TheoryData<string> WorkersThatSayWhyTheyQuit => new()
    {
        "echo 'out of memory' >&2; exit 3",
        // Its error output is still being read when it has exited and its output is read to the end.
        "exec >&-; (sleep 0.5; echo 'out of memory' >&2) & exit 3",
    };

    [Theory]
    [MemberData(nameof(WorkersThatSayWhyTheyQuit))]
    public async Task What_a_worker_said_on_its_error_output_is_logged_before_its_end(string script)
    {
        using var folder = new TempFolder();
        var (art, _, log, recorded) = Fixture(folder);
        var start = new ProcessStartInfo("sh") { ArgumentList = { "-c", script } };
        var failed = new TaskCompletionSource<string[]>(TaskCreationOptions.RunContinuationsAsynchronously);

        // The warnings are copied inside the failure callback, so a reason logged after it would
        // be missing from the array and fail the test. SetResult also throws if the callback is
        // called a second time.
        ArtWorker.TryStart(start, 0.5f, art, log,
            () => failed.SetResult(recorded.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text).ToArray()));
        var warnings = await failed.Task.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(["Art worker: out of memory", "Art worker ended early (exit code 3); what it left is drawn in this process."], warnings);
    }

    /// <summary>
    /// Commands that stay alive without giving a valid answer. The first merely echoes the request
    /// lines back; the second halts its own shell before reading anything, so the requests stay in
    /// the pipe.
    /// </summary>
    public static TheoryData<string[]> HungWorkers => new()
    {
        new[] { "cat" }, // reads every request and answers none
        new[] { "sh", "-c", "kill -STOP $$; exec cat" }, // stopped, as with SIGSTOP
    };

    [Theory]
    [MemberData(nameof(HungWorkers))]
    public async Task A_hung_worker_holds_the_game_up_once_for_the_answer_limit_then_is_given_up(string[] command)
    {
        using var folder = new TempFolder();
        var (art, _, log, recorded) = Fixture(folder);
        Directory.CreateDirectory(Path.Combine(art, "menu"));
        var pictures = new[] { "hub/sign.svg", "menu/a.svg", "menu/b.svg" }.Select(name => Path.Combine(art, name)).ToArray();
        var start = new ProcessStartInfo(command[0]);
        foreach (var arg in command.Skip(1)) start.ArgumentList.Add(arg);
        int failures = 0;
        var worker = ArtWorker.TryStart(start, 0.5f, art, log, () => Interlocked.Increment(ref failures), TimeSpan.FromSeconds(2))!;

        Assert.All(pictures, picture => Assert.True(worker.Want(picture)));
        // Timing starts after the requests are sent, so the wait can come out slightly under the 2
        // second limit, which the lower bound of 1.9 allows for. The upper bound of 5 stays below
        // the 6 seconds that three separate waits would take.
        var clock = Stopwatch.StartNew();
        // One after another, as a scene's pictures are waited for.
        await Task.Run(() => { foreach (var picture in pictures) worker.WaitFor(picture); }).WaitAsync(TimeSpan.FromSeconds(60));

        // Before, each picture waited its own limit in turn: three times as long.
        Assert.InRange(clock.Elapsed.TotalSeconds, 1.9, 5);
        Assert.Equal(1, failures);
        Assert.True(worker.Ended);
        Assert.False(worker.Want(Path.Combine(art, "menu", "c.svg")));
        Assert.Equal(["Art worker gave no answer within 2 s; it is stopped and what it left is drawn in this process."],
            recorded.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Text));
    }

    [Fact]
    public async Task The_program_run_as_its_art_worker_fills_the_disk_cache_and_answers()
    {
        using var home = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(GameProgram.Locate());
        start.ArgumentList.Add(ArtBakery.Option);
        // The cache and state folders are moved under the temporary folder, so the run starts with
        // no cached art and its log can be read back below.
        start.Environment["XDG_CACHE_HOME"] = home.File("cache");
        start.Environment["XDG_STATE_HOME"] = home.File("state");

        using var worker = Process.Start(start)!;
        worker.StandardInput.Write("scale 0.5\nwant menu/background.svg\nend\n");
        // Input is flushed but left open, so the exit must come from the end request and not from
        // a closed pipe.
        worker.StandardInput.Flush();
        // Output is read to its end before waiting for the exit; the other way round, a child
        // blocked on a full pipe would not exit.
        var answers = await worker.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await worker.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(0, worker.ExitCode);
        Assert.Equal("baked menu/background.svg", answers.Trim());
        Assert.Single(Directory.GetFiles(Path.Combine(home.File("cache"), "zoopals", "art", "0.5"), "background-*.rgba"));
        Assert.Contains("Art worker done: 1 pictures", File.ReadAllText(Path.Combine(home.File("state"), "zoopals", "zoopals.log")));
    }
}
