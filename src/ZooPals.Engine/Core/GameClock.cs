namespace ZooPals.Engine.Core;

/// <summary>
/// The one clock value of a frame. Game time (<see cref="Delta"/>) is the unscaled frame time
/// multiplied by <see cref="TimeScale"/>, so every wait and glide stands still while the scale is 0.
/// </summary>
public sealed class GameClock
{
    /// <summary>A stall longer than this is cut, so nothing teleports after a hiccup.</summary>
    public const float MaxUnscaledDelta = 1f / 3f;

    private float _timeScale = 1f;

    public float UnscaledDelta { get; private set; }
    public float Delta { get; private set; }
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public long Frame { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDelta = Math.Clamp(float.IsNaN(unscaledDelta) ? 0f : unscaledDelta, 0f, MaxUnscaledDelta);
        Delta = UnscaledDelta * _timeScale;
        Time += Delta;
        UnscaledTime += UnscaledDelta;
        Frame++;
    }
}
