using ZooPals.Engine.Tweening.Internal;

namespace ZooPals.Engine.Tweening;

/// <summary>
/// A handle to a started tween. Tweens are pooled; the generation makes a stale handle do nothing once
/// its tween has ended and the slot serves another. The setters return the handle, so they chain.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenRunner? _runner;
    private readonly int _slot;
    private readonly int _generation;

    internal TweenHandle(TweenRunner runner, int slot, int generation)
    {
        _runner = runner;
        _slot = slot;
        _generation = generation;
    }

    /// <summary>True until the tween lands, is killed or completed, or its target is destroyed.</summary>
    public bool IsActive => Find() is not null;

    /// <summary>Waits this many seconds of game time before reading the start value and moving.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Find()?.SetDelay(seconds);
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        Find()?.Ease = ease;
        return this;
    }

    /// <summary>Plays the tween this many times (−1: forever); a ping-pong leg counts as one loop.</summary>
    public TweenHandle SetLoops(int count, LoopMode mode = LoopMode.Restart)
    {
        Find()?.SetLoops(count, mode);
        return this;
    }

    /// <summary>Runs the tween (its delay included) on real time, so it moves while the game is frozen
    /// at a time scale of 0: for what shows over a frozen game, such as an ad card.</summary>
    public TweenHandle SetUnscaled(bool unscaled = true)
    {
        Find()?.Unscaled = unscaled;
        return this;
    }

    /// <summary>Tags the tween so that <see cref="TweenRunner.PlayById"/> can start it.</summary>
    public TweenHandle SetId(string id)
    {
        Find()?.Id = id;
        return this;
    }

    /// <summary>Holds the tween (its delay included) until <see cref="Play"/> or <see cref="TweenRunner.PlayById"/>.</summary>
    public TweenHandle Paused()
    {
        Find()?.IsPaused = true;
        return this;
    }

    public void Play() => Find()?.IsPaused = false;

    /// <summary>Ends the tween where it is.</summary>
    public void Kill()
    {
        if (Find() is { } tween) _runner!.End(tween);
    }

    /// <summary>Puts the target on the tween's end value at once and ends the tween.</summary>
    public void Complete()
    {
        if (Find() is not { } tween) return;
        tween.Complete();
        _runner!.End(tween);
    }

    private Tween? Find() => _runner?.Find(_slot, _generation);
}
