using System.Diagnostics;
using ZooPals.Engine.Core;

namespace ZooPals.Desktop.Window;

/// <summary>
/// How long the window's frame takes: from the start of its update, the game thread's part (update
/// and draw calls) and the whole frame with showing it. The start-up bench's scene tour, when there
/// is one, is told both at the end of every frame.
/// </summary>
internal sealed class FrameTimer
{
    private readonly SceneTour? _tour;
    private long _started;
    private double _gameThreadMilliseconds;

    public FrameTimer(SceneTour? tour) => _tour = tour;

    /// <summary>The frame starts with the first update since the last frame ended.</summary>
    public void Begin()
    {
        if (_started == 0) _started = Stopwatch.GetTimestamp();
    }

    public TimeSpan SoFar => Stopwatch.GetElapsedTime(_started);

    /// <summary>The game thread has drawn the frame; showing it comes next.</summary>
    public void GameThreadDone() => _gameThreadMilliseconds = SoFar.TotalMilliseconds;

    /// <summary>A frame that is not shown: its whole time is the game thread's. True when the tour has finished.</summary>
    public bool EndUnshown(Runtime runtime)
    {
        double milliseconds = SoFar.TotalMilliseconds;
        return End(milliseconds, milliseconds, runtime);
    }

    /// <summary>A frame that was shown. True when the tour has finished.</summary>
    public bool EndShown(Runtime runtime) => End(_gameThreadMilliseconds, SoFar.TotalMilliseconds, runtime);

    private bool End(double gameThreadMilliseconds, double wholeMilliseconds, Runtime runtime)
    {
        _started = 0;
        if (_tour is null) return false;
        _tour.FrameEnded(gameThreadMilliseconds, wholeMilliseconds, runtime);
        return _tour.Finished;
    }
}
