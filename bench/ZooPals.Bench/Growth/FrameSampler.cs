using System.Diagnostics;

namespace ZooPals.Bench.Growth;

/// <summary>One cell of the table: the median time of a frame over several samples, their spread, and the bytes a frame allocates.</summary>
internal readonly record struct FrameFigure(double MedianMicroseconds, double LowMicroseconds, double HighMicroseconds, long BytesPerFrame)
{
    public override string ToString() =>
        $"{MedianMicroseconds,9:F1} ({LowMicroseconds:F1}–{HighMicroseconds:F1}){(BytesPerFrame == 0 ? "" : $" {BytesPerFrame} B")}";
}

/// <summary>
/// Times a frame: runs it untimed for a second first, so that the runtime has compiled its hot code
/// for good (until then a frame can cost several times as much), then takes samples of as many frames
/// as fill a few milliseconds, and gives the median per frame with the lowest and highest sample.
/// </summary>
internal static class FrameSampler
{
    public const int Samples = 15;
    private static readonly TimeSpan SampleTime = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(1);

    /// <param name="frame">One frame.</param>
    /// <param name="framesPerSample">A fixed number of frames a sample, instead of as many as fill a few milliseconds.</param>
    /// <param name="beforeSample">Untimed set-up before each sample (and each round of the warm-up).</param>
    public static FrameFigure Measure(Action frame, int? framesPerSample = null, Action? beforeSample = null)
    {
        long warming = Stopwatch.GetTimestamp();
        do
        {
            beforeSample?.Invoke();
            for (int i = 0; i < (framesPerSample ?? 1); i++) frame();
        }
        while (Stopwatch.GetElapsedTime(warming) < WarmUpTime);
        int perSample = framesPerSample ?? Calibrate(frame);
        var times = new double[Samples];
        long frames = 0;
        long bytes = 0;
        for (int s = 0; s < Samples; s++)
        {
            beforeSample?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < perSample; i++) frame();
            times[s] = Stopwatch.GetElapsedTime(start).TotalMicroseconds / perSample;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames += perSample;
        }
        Array.Sort(times);
        return new FrameFigure(times[Samples / 2], times[0], times[^1], bytes / frames);
    }

    /// <summary>How many frames fill one sample.</summary>
    private static int Calibrate(Action frame)
    {
        int count = 1;
        while (true)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < count; i++) frame();
            if (Stopwatch.GetElapsedTime(start) >= SampleTime / 4 || count >= 1 << 20) return Math.Max(1, count * 4);
            count *= 2;
        }
    }
}
