/*
 * Prints what the rounds measured, one section for each part that has figures: starts, idle menu,
 * scene changes. Starts and idle times are reduced to medians, and Line sets each against the bare
 * window's as a ratio with an optional target. Scene changes are judged by their worst case
 * instead, against the time one frame has at 60 frames a second. Nothing is kept between calls,
 * and a missed target only shows in the text: Program returns 0 all the same.
 */
using System.Globalization;

namespace ZooPals.StartBench;

/// <summary>Medians of the starts as ratios to the bare window, and the longest frame of each scene change.</summary>
internal static class Report
{
    /// <summary>
    /// About 16.67 ms.
    /// </summary>
    private const double FrameBudgetMilliseconds = 1000.0 / 60.0;

    /// <summary>Warm game starts are set against bare starts with a warm cache folder, cold ones against bare starts with an empty one.</summary>
    public static void Print(List<StartFigures> bareWarm, List<StartFigures> bareCold, List<StartFigures> warm, List<StartFigures> cold,
        List<StartFigures> shipped, IdleRounds idle, List<SceneChange> changes, int tours)
    {
        // Parts left out by --only arrive as empty lists, which Median cannot take: it would read
        // before the start of its array. One count stands for its whole group, because Program
        // adds to all lists of a group in every round.
        if (warm.Count > 0) PrintStarts(bareWarm, bareCold, warm, cold, shipped);
        if (idle.Bare.Count > 0) PrintIdle(idle);
        if (changes.Count > 0) PrintChanges(changes, tours);
    }

    private static void PrintStarts(List<StartFigures> bareWarm, List<StartFigures> bareCold, List<StartFigures> warm, List<StartFigures> cold,
        List<StartFigures> shipped)
    {
        double bareWarmFrame = Median(bareWarm, run => run.FirstFrameMilliseconds);
        double bareColdFrame = Median(bareCold, run => run.FirstFrameMilliseconds);
        double bareWarmMemory = Median(bareWarm, run => run.PeakResidentKiB / 1024.0);
        double bareColdMemory = Median(bareCold, run => run.PeakResidentKiB / 1024.0);
        Console.WriteLine();
        Console.WriteLine($"Medians of {warm.Count} rounds                      bare      game   ratio   target");
        // The last argument is the highest ratio that still passes: with a bare median of 400 ms,
        // 1.25 allows the game 500 ms.
        Line("end of first frame, art cached (ms)", bareWarmFrame, Median(warm, run => run.FirstFrameMilliseconds), 1.25);
        Line("end of first frame, cache empty (ms)", bareColdFrame, Median(cold, run => run.FirstFrameMilliseconds), 1.5);
        Line("peak resident memory, art cached (MiB)", bareWarmMemory, Median(warm, run => run.PeakResidentKiB / 1024.0), 1.15);
        Line("peak resident memory, cache empty (MiB)", bareColdMemory, Median(cold, run => run.PeakResidentKiB / 1024.0), 1.25);
        // The art worker is the game's cost too: shown on its own and added to the game's (an upper
        // bound of what both held at once). A warm start starts none.
        Line("art worker peak RSS, cache empty (MiB)", bareColdMemory, Median(cold, run => run.WorkerPeakResidentKiB / 1024.0), null);
        // The two peaks are added within each run before the median is taken, which differs from
        // adding two medians: games of 100, 200 and 300 with workers of 10, 50 and 20 give sums of
        // 110, 250 and 320, so 250, not 200 + 20.
        Line("game + art worker, cache empty (MiB)", bareColdMemory, Median(cold, run => (run.PeakResidentKiB + run.WorkerPeakResidentKiB) / 1024.0), 1.5);
        // A package ships the art rasterized for the usual window: its first start needs no worker.
        Line("end of first frame, art shipped (ms)", bareColdFrame, Median(shipped, run => run.FirstFrameMilliseconds), 1.5);
        // Set against the bare start with an empty cache, because the shipped runs get a new cache
        // folder each time too.
        Line("game + art worker, art shipped (MiB)", bareColdMemory, Median(shipped, run => (run.PeakResidentKiB + run.WorkerPeakResidentKiB) / 1024.0), 1.5);
        // Each run's peak with the art cached, in turn, for the spread behind the medians.
        Console.WriteLine($"  peak RSS, art cached, each run (MiB): bare {Figures(bareWarm.Select(run => run.PeakResidentKiB / 1024.0).ToList())}; game {Figures(warm.Select(run => run.PeakResidentKiB / 1024.0).ToList())}");
        // ChildRun.Start reports 0 for a run without a worker, so this line appears only if some
        // warm start did begin one.
        if (warm.Any(run => run.WorkerPeakResidentKiB > 0))
            Line("game + art worker, art cached (MiB)", bareWarmMemory, Median(warm, run => (run.PeakResidentKiB + run.WorkerPeakResidentKiB) / 1024.0), null);
    }

    private static void PrintIdle(IdleRounds idle)
    {
        double bare = Median(idle.Bare);
        Console.WriteLine();
        Console.WriteLine(Invariant($"The menu left alone, CPU seconds over {ChildRun.IdleWindow.TotalSeconds:0} s (all threads), medians of {idle.Bare.Count} rounds,"));
        Console.WriteLine(Invariant($"against the bare window drawing {IdleRounds.BareSprites:#,0} moving sprites; each run's figures in turn:"));
        Console.WriteLine(Invariant($"  bare: {Figures(idle.Bare)}; ads off: {Figures(idle.AdsOff)}; ad up: {Figures(idle.AdUp)}"));
        // A target of 1.0 means the menu may use no more CPU time than the bare window with its
        // sprites. The times add up all threads, so they can exceed the length of the window.
        Line("idle menu, ads off (CPU s)", bare, Median(idle.AdsOff), 1.0);
        Line("idle menu, an ad up (CPU s)", bare, Median(idle.AdUp), 1.0);
    }

    private static string Figures(List<double> values) => string.Join(" ", values.Select(value => value.ToString("0.0", CultureInfo.InvariantCulture)));

    private static void PrintChanges(List<SceneChange> changes, int tours)
    {
        Console.WriteLine();
        Console.WriteLine($"Longest frame of each scene change, art cached, worst of {tours} tours (budget {FrameBudgetMilliseconds:0.0} ms).");
        Console.WriteLine("Game thread = the game's Update and Draw calls; whole = the frame with Present, which under a");
        Console.WriteLine("software renderer costs as much in the bare window (it is not the game's work):");
        Console.WriteLine("                      game thread     whole");
        // Each change in the order the tour makes it, with its worst over the tours.
        var worst = new List<SceneChange>();
        foreach (var change in changes)
        {
            // A change is known by its two scenes, so repeats within a tour fold together as well
            // as those of later tours: the default tour goes 5 -> 6 twice. The first sighting
            // fixes its place in the list.
            int seen = worst.FindIndex(known => known.From == change.From && known.To == change.To);
            if (seen < 0) worst.Add(change);
            else worst[seen] = worst[seen] with
            {
                LongestFrameMilliseconds = Math.Max(worst[seen].LongestFrameMilliseconds, change.LongestFrameMilliseconds),
                LongestWholeFrameMilliseconds = Math.Max(worst[seen].LongestWholeFrameMilliseconds, change.LongestWholeFrameMilliseconds),
            };
        }
        foreach (var change in worst)
            Console.WriteLine(Invariant($"  scene {change.From,2} -> {change.To,2}: {change.LongestFrameMilliseconds,8:0.0} ms{Over(change.LongestFrameMilliseconds)}  {change.LongestWholeFrameMilliseconds,8:0.0} ms"));
        // Max throws on an empty list, hence the check.
        double longest = changes.Count == 0 ? 0 : changes.Max(change => change.LongestFrameMilliseconds);
        double longestWhole = changes.Count == 0 ? 0 : changes.Max(change => change.LongestWholeFrameMilliseconds);
        // The frames figure is the time in budgets: 25 ms is 1.50 frames. Only game thread times
        // get the over mark, since Present is not the game's work.
        Console.WriteLine(Invariant($"  longest of all, game thread: {longest:0.0} ms ({longest / FrameBudgetMilliseconds:0.00} frames){Over(longest)}"));
        Console.WriteLine(Invariant($"  longest of all, whole frame with Present: {longestWhole:0.0} ms ({longestWhole / FrameBudgetMilliseconds:0.00} frames)"));
    }

    /// <summary>
    /// Both results are five characters wide, which keeps the next column in line.
    /// </summary>
    private static string Over(double milliseconds) => milliseconds > FrameBudgetMilliseconds ? " over" : "     ";

    private static void Line(string what, double bare, double game, double? target)
    {
        double ratio = game / bare;
        // The unrounded ratio is compared, so 1.254 against 1.25 prints as 1.25x and still counts
        // as missed. Without a target no verdict is given.
        string verdict = target is { } most ? Invariant($"<= {most:0.00}x{(ratio > most ? "  missed" : "")}") : "(no target)";
        Console.WriteLine(Invariant($"{what,-40} {bare,8:0.0}  {game,8:0.0}  {ratio,5:0.00}x  {verdict}"));
    }

    private static double Median(List<StartFigures> runs, Func<StartFigures, double> figure) => Median(runs.Select(figure).ToList());

    /// <summary>
    /// Sorts a copy and leaves the caller's list in run order, which Figures prints. An even count
    /// takes the mean of the middle two: 4, 1, 3, 2 gives 2.5.
    /// </summary>
    private static double Median(List<double> figures)
    {
        var values = figures.Order().ToArray();
        int middle = values.Length / 2;
        return values.Length % 2 == 1 ? values[middle] : (values[middle - 1] + values[middle]) / 2;
    }

    /// <summary>
    /// Takes a FormattableString so that the numbers are still unformatted here; a string parameter
    /// would receive them already written in the current culture, perhaps with decimal commas.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
