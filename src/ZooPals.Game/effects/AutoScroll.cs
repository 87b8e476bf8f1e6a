using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Effects;

/// <summary>
/// A scroll view that glides by itself from one end to the other when it first appears, and back.
/// Each run waits <see cref="RunDelay"/>, then moves on game time until it lands exactly on its end.
/// </summary>
internal abstract class AutoScroll : Component
{
    private static readonly Wait RunDelay = Wait.Seconds(0.5f);

    protected abstract float Duration { get; }
    protected abstract void SetPosition(ScrollView view, float position);

    // The first frame's wait before the run back, as long as one run: with both runs' own RunDelay, the run
    // back starts moving as the run forward lands.
    private Wait? _waitBeforeRunBack;

    protected override void OnEnable()
    {
        if (Object.Get<ScrollView>() is { } view) StartSequence(AutoScrollRun(view, 0f, 1f, Duration));
    }

    protected override void Start() => StartSequence(BackAfterWait());

    private IEnumerator<Wait?> BackAfterWait()
    {
        yield return _waitBeforeRunBack ??= Wait.Seconds(Duration);
        if (Object.Get<ScrollView>() is { } view) StartSequence(AutoScrollRun(view, 1f, 0f, Duration));
    }

    private IEnumerator<Wait?> AutoScrollRun(ScrollView view, float startPosition, float endPosition, float duration)
    {
        yield return RunDelay;
        float t = 0f;
        do
        {
            t += Time.Delta / duration;
            SetPosition(view, startPosition + (endPosition - startPosition) * Math.Clamp(t, 0f, 1f));
            yield return null;
        } while (t < 1f);
    }
}
