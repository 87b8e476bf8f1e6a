using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Engine.Tweening.Internal;

/// <summary>
/// One pooled tween of any kind: what it drives, towards what, and its timeline. A delay is negative
/// elapsed time; the start value is read when the delay is over; time beyond a loop's end is carried
/// into the next loop.
/// </summary>
internal sealed class Tween
{
    private readonly ShakeMaker _shakes;

    public Tween(int slot, ShakeMaker shakes)
    {
        Slot = slot;
        _shakes = shakes;
    }

    public int Slot { get; }
    public int Generation { get; private set; }
    public bool IsLive { get; private set; }

    // What it drives and towards what. For RotateBy, To is known only once the start is read.
    public TweenKind Kind;
    public Transform? Target;
    public Action<float>? Setter;
    public Vector3 From;
    public Vector3 To;
    public Vector3 TurnBy;

    // The shape of jumps and shakes: Power is the hop height or the shake strength, Count the hops or shake points.
    public float Power;
    public int Count;
    public float Randomness;
    public bool Snapping;
    public Vector3[]? ShakePath;

    // Timeline.
    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public int Loops;
    public LoopMode LoopMode;
    public int LoopsDone;
    public bool HasBegun;
    public bool IsPaused;
    public bool Unscaled;
    public string? Id;

    public bool TargetIsDestroyed => Target is { } target && target.Object.IsDestroyed;

    private bool IsShake => Kind is TweenKind.ShakePosition or TweenKind.ShakeScale;
    private bool IsOnLastLoop => Loops >= 0 && LoopsDone >= Loops - 1;

    public void Setup(TweenKind kind, Transform? target, Action<float>? setter, Vector3 from, Vector3 to, float duration)
    {
        Kind = kind;
        Target = target;
        Setter = setter;
        From = from;
        To = to;
        TurnBy = to;
        Power = 0f;
        Count = 0;
        Randomness = 0f;
        Snapping = false;
        ShakePath = null;
        Duration = duration;
        Elapsed = 0f;
        Ease = Ease.Default;
        Loops = 1;
        LoopMode = LoopMode.Restart;
        LoopsDone = 0;
        HasBegun = false;
        IsPaused = false;
        Unscaled = false;
        Id = null;
        IsLive = true;
    }

    public void SetShake(float strength, int points, float randomness, bool snapping)
    {
        Power = strength;
        Count = Math.Max(1, points);
        Randomness = Math.Clamp(randomness, 0f, 180f);
        Snapping = snapping;
        ShakePath = _shakes.Rent(Count);
    }

    public void SetDelay(float seconds)
    {
        if (!HasBegun) Elapsed = -MathF.Max(0f, seconds);
    }

    public void SetLoops(int count, LoopMode mode)
    {
        Loops = count < 0 ? -1 : Math.Max(1, count);
        LoopMode = mode;
    }

    /// <summary>Moves the timeline on; false once the tween has landed on its end value.</summary>
    public bool Advance(float delta)
    {
        Elapsed += delta;
        if (Elapsed < 0f) return true;
        if (!HasBegun) Begin();
        if (Duration <= 0f)
        {
            Show(1f);
            return false;
        }
        while (Elapsed >= Duration)
        {
            if (IsOnLastLoop)
            {
                Show(1f);
                return false;
            }
            Elapsed -= Duration;
            LoopsDone++;
            if (LoopMode == LoopMode.Restart && IsShake) DrawShakePath();
        }
        Show(Elapsed / Duration);
        return true;
    }

    /// <summary>Lands on the end value of the last loop at once (of the first, for a tween that loops forever).</summary>
    public void Complete()
    {
        if (!HasBegun) Begin();
        LoopsDone = Loops > 0 ? Loops - 1 : 0;
        Show(1f);
    }

    /// <summary>Ends the tween: stale handles stop reaching it and its slot can serve another.</summary>
    public void Retire()
    {
        IsLive = false;
        Generation++;
        if (ShakePath is not null) _shakes.Return(ShakePath);
        ShakePath = null;
        Target = null;
        Setter = null;
        Id = null;
    }

    private void Begin()
    {
        HasBegun = true;
        TweenValues.ReadStart(this);
        if (IsShake) DrawShakePath();
    }

    private void DrawShakePath() => _shakes.Fill(ShakePath!, Count, Power, Randomness);

    /// <summary>Shows a point of the current loop; a ping-pong's backward legs run the curve in reverse.</summary>
    private void Show(float progress)
    {
        bool backward = LoopMode == LoopMode.PingPong && (LoopsDone & 1) == 1;
        float time = backward ? 1f - progress : progress;
        TweenValues.Write(this, time, Easing.Evaluate(Ease, time));
    }
}
