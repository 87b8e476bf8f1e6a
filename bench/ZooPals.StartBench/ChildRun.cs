using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace ZooPals.StartBench;

/// <summary>How one start went: milliseconds from launch to the end of the first frame, and the peak resident memory.</summary>
internal readonly record struct StartFigures(double FirstFrameMilliseconds, long PeakResidentKiB);

/// <summary>One scene change of a tour: its longest frame of the game thread's work (update and draw), and its longest whole frame with Present.</summary>
internal readonly record struct SceneChange(int From, int To, double LongestFrameMilliseconds, double LongestWholeFrameMilliseconds);

/// <summary>Runs one of the programs as a child process with its own settings, log and cache folders.</summary>
internal static partial class ChildRun
{
    private const string FirstFrameLine = "First frame drawn.";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan TourLimit = TimeSpan.FromMinutes(3);

    /// <summary>How long the program runs on after its first frame before its peak memory is read: the background work of a start is done by then.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    public static StartFigures Start(string program, string home, string cacheHome)
    {
        using var child = Launch(program, home, cacheHome, []);
        var clock = Stopwatch.StartNew();
        using var firstFrame = new ManualResetEventSlim();
        double firstFrameMilliseconds = double.NaN;
        child.OutputDataReceived += (_, line) =>
        {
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
            return new StartFigures(firstFrameMilliseconds, PeakResidentKiB(child.Id));
        }
        finally
        {
            if (!child.HasExited) child.Kill();
            child.WaitForExit();
        }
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

    [GeneratedRegex(@"Scene change (\d+) -> (\d+): longest frame ([0-9.]+) ms, with Present ([0-9.]+) ms\.")]
    private static partial Regex SceneChangeLine();
}
