using System.Diagnostics;
using System.Globalization;
using ZooPals.Engine.Core;
using ZooPals.Engine.Logging;

namespace ZooPals.Desktop.Window;

/// <summary>
/// For the start-up bench: loads the listed scenes one after another, a while apart so that work
/// done in the background can finish, and logs for each change the longest frame from the load until
/// the new scene has run a while, twice over: the game thread's work on it (its update and its draw
/// calls up to handing the picture over to be shown), and the whole frame with the showing (Present),
/// which is the graphics card's work (a software renderer's, on a machine without one, which takes
/// its own time whatever the scene).
/// </summary>
internal sealed class SceneTour
{
    private const double SecondsBetweenChanges = 1.5;
    private const int FramesWatchedAfterALoad = 30;

    private readonly IReadOnlyList<int> _stops;
    private readonly GameLog _log;
    private int _nextStop;
    private readonly long _started = Stopwatch.GetTimestamp();
    private double _nextChangeAt = SecondsBetweenChanges;
    private int _framesLeftToWatch;
    private double _longestMilliseconds;
    private double _longestWholeMilliseconds;
    private int _from;

    public SceneTour(IReadOnlyList<int> stops, GameLog log)
    {
        _stops = stops;
        _log = log;
    }

    public bool Finished { get; private set; }

    /// <summary>After each frame: how long its update and draw took, and how long the whole frame took with showing it.</summary>
    public void FrameEnded(double milliseconds, double wholeMilliseconds, Runtime runtime)
    {
        double seconds = Stopwatch.GetElapsedTime(_started).TotalSeconds;
        if (_framesLeftToWatch > 0)
        {
            _longestMilliseconds = Math.Max(_longestMilliseconds, milliseconds);
            _longestWholeMilliseconds = Math.Max(_longestWholeMilliseconds, wholeMilliseconds);
            if (--_framesLeftToWatch > 0) return;
            _log.Info(string.Create(CultureInfo.InvariantCulture,
                $"Scene change {_from} -> {runtime.Scenes.CurrentIndex}: longest frame {_longestMilliseconds:0.0} ms, with Present {_longestWholeMilliseconds:0.0} ms."));
            _nextChangeAt = seconds + SecondsBetweenChanges;
            return;
        }
        if (Finished || seconds < _nextChangeAt) return;
        if (_nextStop == _stops.Count)
        {
            Finished = true;
            return;
        }
        _from = runtime.Scenes.CurrentIndex;
        runtime.Scenes.Load(_stops[_nextStop++]);
        _framesLeftToWatch = FramesWatchedAfterALoad;
        _longestMilliseconds = 0;
        _longestWholeMilliseconds = 0;
    }
}
