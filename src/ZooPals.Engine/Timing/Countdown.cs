namespace ZooPals.Engine.Timing;

/// <summary>
/// The one rule for counting a time down, for timed sequences, delayed calls and anything else that
/// waits: what is left within <see cref="Tolerance"/> of zero is done, so 60 frames of 1/60 s finish
/// a 1 s wait in spite of float rounding.
/// </summary>
public static class Countdown
{
    public const float Tolerance = 1e-4f;

    /// <summary>Takes <paramref name="delta"/> off what is left; true once the wait is over.</summary>
    public static bool Elapse(ref float remaining, float delta)
    {
        remaining -= delta;
        return remaining <= Tolerance;
    }
}
