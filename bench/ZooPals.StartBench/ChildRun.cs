using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace ZooPals.StartBench;

/// <summary>
/// How one start went: milliseconds from launch to the end of the first frame, the peak resident
/// memory, and that of the art worker the game started (0 when it started none).
/// </summary>
internal readonly record struct StartFigures(double FirstFrameMilliseconds, long PeakResidentKiB, long WorkerPeakResidentKiB);

/// <summary>One scene change of a tour: its longest frame of the game thread's work (update and draw), and its longest whole frame with Present.</summary>
internal readonly record struct SceneChange(int From, int To, double LongestFrameMilliseconds, double LongestWholeFrameMilliseconds);

/// <summary>Runs one of the programs as a child process with its own settings, log and cache folders.</summary>
internal static partial class ChildRun
{
    private const string FirstFrameLine = "First frame drawn.";
    private const string WorkerStartedLine = "Art worker started";
    /// <summary>An art worker finishes what it was asked even once the game is gone; the next start waits for it.</summary>
    private static readonly TimeSpan WorkerLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TourLimit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// How long the program runs on after its first frame before its peak memory is read: the background
    /// work of a start is done by then, and the game's menu has shown its first interstitial (at about
    /// 3 s), so whether the ad's pictures count never depends on a race with the reading.
    /// </summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(5);

    /// <summary>How long the idle CPU time is counted for, from the end of the <see cref="Settle"/> after the first frame.</summary>
    public static readonly TimeSpan IdleWindow = TimeSpan.FromSeconds(20);

    public static StartFigures Start(string program, string home, string cacheHome)
    {
        long peak = 0;
        var (firstFrameMilliseconds, workerStarted) = RunSettled(program, home, cacheHome, [], child => peak = PeakResidentKiB(child.Id));
        long workerPeak = workerStarted ? WorkerPeakResidentKiB(Path.Combine(home, "state", "zoopals", "zoopals.log")) : 0;
        return new StartFigures(firstFrameMilliseconds, peak, workerPeak);
    }

    /// <summary>
    /// The CPU seconds the program (all its threads: the software renderer's too) spends over
    /// <see cref="IdleWindow"/> while nobody touches it, counted from <see cref="Settle"/> after its first frame.
    /// </summary>
    public static double IdleCpuSeconds(string program, string home, string cacheHome, string[] args)
    {
        double seconds = 0;
        RunSettled(program, home, cacheHome, args, child =>
        {
            double before = CpuSeconds(child.Id);
            Thread.Sleep(IdleWindow);
            if (child.HasExited) throw new InvalidOperationException($"{program} ended by itself (exit code {child.ExitCode}).");
            seconds = CpuSeconds(child.Id) - before;
        });
        return seconds;
    }

    /// <summary>Starts the program, waits for its first frame and the settling time, measures it, and ends it.</summary>
    private static (double FirstFrameMilliseconds, bool WorkerStarted) RunSettled(string program, string home, string cacheHome, string[] args, Action<Process> measure)
    {
        using var child = Launch(program, home, cacheHome, args);
        var clock = Stopwatch.StartNew();
        using var firstFrame = new ManualResetEventSlim();
        double firstFrameMilliseconds = double.NaN;
        bool workerStarted = false;
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null && line.Data.Contains(WorkerStartedLine, StringComparison.Ordinal)) Volatile.Write(ref workerStarted, true);
            if (line.Data is null || !line.Data.Contains(FirstFrameLine, StringComparison.Ordinal) || firstFrame.IsSet) return;
            firstFrameMilliseconds = clock.Elapsed.TotalMilliseconds;
            firstFrame.Set();
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        try
        {
            if (!firstFrame.Wait(StartLimit)) throw new TimeoutException($"{program} drew no frame within {StartLimit.TotalSeconds} s.");
            Thread.Sleep(Settle);
            if (child.HasExited) throw new InvalidOperationException($"{program} ended by itself (exit code {child.ExitCode}).");
            measure(child);
        }
        finally
        {
            if (!child.HasExited) child.Kill();
            child.WaitForExit();
        }
        return (firstFrameMilliseconds, Volatile.Read(ref workerStarted));
    }

    /// <summary>User and system time of the whole process so far, from /proc (fields 14 and 15 of its stat line, in clock ticks).</summary>
    private static double CpuSeconds(int processId)
    {
        var stat = File.ReadAllText($"/proc/{processId}/stat");
        // The command name may hold spaces and brackets: the fields are counted after its closing one.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / (double)ClockTicksPerSecond;
    }

    /// <summary>What Linux counts process times in (USER_HZ): 100 on every Linux the bench runs on.</summary>
    private const int ClockTicksPerSecond = 100;

    /// <summary>Waits for the art worker's last log line, which says its peak resident memory.</summary>
    private static long WorkerPeakResidentKiB(string logFile)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < WorkerLimit)
        {
            if (File.Exists(logFile))
                foreach (var line in File.ReadLines(logFile))
                    if (WorkerDoneLine().Match(line) is { Success: true } match)
                        return (long)(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture) * 1024);
            Thread.Sleep(100);
        }
        throw new TimeoutException($"The art worker did not end within {WorkerLimit.TotalSeconds} s.");
    }

    public static List<SceneChange> Tour(string program, string home, string cacheHome, IReadOnlyList<int> stops)
    {
        using var child = Launch(program, home, cacheHome, ["--bench-scenes", string.Join(',', stops)]);
        var changes = new List<SceneChange>();
        child.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not null && SceneChangeLine().Match(line.Data) is { Success: true } match)
                lock (changes)
                    changes.Add(new SceneChange(int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
                        int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture),
                        double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture),
                        double.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture)));
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!child.WaitForExit(TourLimit))
        {
            child.Kill();
            throw new TimeoutException($"The scene tour did not end within {TourLimit.TotalMinutes} minutes.");
        }
        child.WaitForExit();
        if (changes.Count != stops.Count) throw new InvalidOperationException($"The tour reported {changes.Count} of {stops.Count} scene changes.");
        return changes;
    }

    private static Process Launch(string program, string home, string cacheHome, string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("--settings-dir");
        start.ArgumentList.Add(Path.Combine(home, "settings"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["XDG_CACHE_HOME"] = cacheHome;
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started.");
    }

    private static long PeakResidentKiB(int processId)
    {
        foreach (var line in File.ReadLines($"/proc/{processId}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        throw new InvalidDataException($"/proc/{processId}/status has no VmHWM line.");
    }

    [GeneratedRegex(@"Art worker done: .*peak resident memory ([0-9.]+) MiB\.")]
    private static partial Regex WorkerDoneLine();

    [GeneratedRegex(@"Scene change (\d+) -> (\d+): longest frame ([0-9.]+) ms, with Present ([0-9.]+) ms\.")]
    private static partial Regex SceneChangeLine();
}
