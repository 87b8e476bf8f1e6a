using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening.Internal;

namespace ZooPals.Engine.Tweening;

/// <summary>
/// Starts and runs every tween of a game on game time, so a time scale of 0 stalls them, except those
/// set to run on real time (<see cref="TweenHandle.SetUnscaled"/>). Tweens are pooled, so after warm-up starting and running them allocates nothing. A tween whose target's object is
/// destroyed ends quietly. Start values are read when a tween really starts, after its delay.
/// </summary>
public sealed class TweenRunner
{
    private const int DefaultShakeSeed = 20_517;

    private readonly TweenSlots _slots;
    private bool _ticking;

    public TweenRunner(int shakeSeed = DefaultShakeSeed) => _slots = new TweenSlots(new ShakeMaker(shakeSeed));

    /// <summary>Tweens started and not yet ended, paused and delayed ones included.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Moves to a world position.</summary>
    public TweenHandle Move(Transform target, Vector3 position, float duration) =>
        Handle(Take(TweenKind.Move, target, position, duration));

    /// <summary>Moves only the world x; y and z stay whatever they are meanwhile.</summary>
    public TweenHandle MoveX(Transform target, float x, float duration) =>
        Handle(Take(TweenKind.MoveX, target, new Vector3(x, 0f, 0f), duration));

    public TweenHandle MoveLocal(Transform target, Vector3 localPosition, float duration) =>
        Handle(Take(TweenKind.MoveLocal, target, localPosition, duration));

    /// <summary>Scales to a local scale.</summary>
    public TweenHandle Scale(Transform target, Vector3 localScale, float duration) =>
        Handle(Take(TweenKind.Scale, target, localScale, duration));

    /// <summary>Turns to world Euler angles, each axis the shortest way round; it lands on exactly these angles.</summary>
    public TweenHandle Rotate(Transform target, Vector3 eulerAngles, float duration) =>
        Handle(Take(TweenKind.Rotate, target, eulerAngles, duration));

    /// <summary>Turns by a further amount of degrees from where the object is when the tween starts; beyond 360 allowed.</summary>
    public TweenHandle RotateBy(Transform target, Vector3 degrees, float duration) =>
        Handle(Take(TweenKind.RotateBy, target, degrees, duration));

    /// <summary>
    /// Hops to a world position: the eased straight line to the end, with y raised by |sin| hops of
    /// <paramref name="jumpPower"/> that follow the raw time; it lands exactly on the end.
    /// </summary>
    public TweenHandle Jump(Transform target, Vector3 end, float jumpPower, int numJumps, float duration, bool snapping = false)
    {
        var tween = Take(TweenKind.Jump, target, end, duration);
        tween.Power = jumpPower;
        tween.Count = Math.Max(1, numJumps);
        tween.Snapping = snapping;
        return Handle(tween);
    }

    /// <summary>
    /// Shakes the world position about where it is at the start, through <paramref name="vibrato"/> random
    /// points whose strength fades out, and ends exactly where it started. Each new direction is the
    /// opposite of the last, turned by up to ±<paramref name="randomness"/> degrees (0 to 180).
    /// </summary>
    public TweenHandle ShakePosition(Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false)
    {
        var tween = Take(TweenKind.ShakePosition, target, Vector3.Zero, duration);
        tween.SetShake(strength, vibrato, randomness, snapping);
        return Handle(tween);
    }

    /// <summary>Shakes the local scale as <see cref="ShakePosition"/> shakes the position.</summary>
    public TweenHandle ShakeScale(Transform target, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f)
    {
        var tween = Take(TweenKind.ShakeScale, target, Vector3.Zero, duration);
        tween.SetShake(strength, vibrato, randomness, snapping: false);
        return Handle(tween);
    }

    /// <summary>Tweens a plain value into a setter. Keep the setter in a field: a new lambda per start would allocate.</summary>
    public TweenHandle Float(float from, float to, float duration, Action<float> setter)
    {
        ArgumentNullException.ThrowIfNull(setter);
        return Handle(Launch(TweenKind.Float, null, setter, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f), duration));
    }

    /// <summary>Plays every paused tween that carries this id.</summary>
    public void PlayById(string id)
    {
        for (int i = 0; i < _slots.OrderCount; i++)
        {
            var tween = _slots.InOrder(i);
            if (tween.IsLive && tween.IsPaused && string.Equals(tween.Id, id, StringComparison.Ordinal)) tween.IsPaused = false;
        }
    }

    public void KillAll()
    {
        for (int i = 0; i < _slots.OrderCount; i++)
        {
            var tween = _slots.InOrder(i);
            if (tween.IsLive) End(tween);
        }
    }

    public void KillTarget(Transform target)
    {
        for (int i = 0; i < _slots.OrderCount; i++)
        {
            var tween = _slots.InOrder(i);
            if (tween.IsLive && ReferenceEquals(tween.Target, target)) End(tween);
        }
    }

    /// <summary>Advances every running tween by the frame's game time, or its real time for unscaled ones.
    /// Tweens started meanwhile begin next frame.</summary>
    internal void Tick(float delta, float unscaledDelta)
    {
        _ticking = true;
        try
        {
            int count = _slots.OrderCount;
            for (int i = 0; i < count; i++)
            {
                var tween = _slots.InOrder(i);
                if (!tween.IsLive) continue;
                if (tween.TargetIsDestroyed)
                {
                    End(tween);
                    continue;
                }
                float step = tween.Unscaled ? unscaledDelta : delta;
                if (!tween.IsPaused && step > 0f && !tween.Advance(step)) End(tween);
            }
        }
        finally
        {
            _ticking = false;
            _slots.Sweep();
        }
    }

    internal Tween? Find(int slot, int generation) =>
        _slots.At(slot) is { IsLive: true } tween && tween.Generation == generation ? tween : null;

    internal void End(Tween tween)
    {
        tween.Retire();
        ActiveCount--;
        _slots.NoteEnded();
    }

    private Tween Take(TweenKind kind, Transform target, Vector3 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Launch(kind, target, null, Vector3.Zero, to, duration);
    }

    private Tween Launch(TweenKind kind, Transform? target, Action<float>? setter, Vector3 from, Vector3 to, float duration)
    {
        var tween = _slots.Take(maySweep: !_ticking);
        tween.Setup(kind, target, setter, from, to, duration);
        ActiveCount++;
        return tween;
    }

    private TweenHandle Handle(Tween tween) => new(this, tween.Slot, tween.Generation);
}
