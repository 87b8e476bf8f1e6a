using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Ads;

/// <summary>
/// The reward for watching a video to the end: a sticker that pops in with a sparkle each time it is
/// switched on, stays a few seconds for the child to enjoy, and pops away again: a reward is a moment,
/// not something that covers the scene for the rest of the run.
/// </summary>
internal sealed class RewardSticker : Component
{
    private const float PopSeconds = 0.6f;
    private const float AwaySeconds = 0.4f;

    /// <summary>How big it shows (its scale).</summary>
    public float size = 1f;
    /// <summary>Seconds it stays, once it has popped in.</summary>
    public float showSeconds = 6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(Transform, new Vector3(size, size, 1f), PopSeconds).SetEase(Ease.OutBack);
        Object.Get<AudioSource>()?.Play();
        StartSequence(PopAway());
    }

    private IEnumerator<Wait?> PopAway()
    {
        yield return Wait.Seconds(PopSeconds + showSeconds);
        Tweens.Scale(Transform, Vector3.Zero, AwaySeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(AwaySeconds);
        Object.SetActive(false);
    }
}
