using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Ads;

/// <summary>The reward for watching a video to the end: a sticker that pops in with a sparkle each time it is switched on.</summary>
internal sealed class RewardSticker : Component
{
    private const float PopSeconds = 0.6f;

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(Transform, Vector3.One, PopSeconds).SetEase(Ease.OutBack);
        Object.Get<AudioSource>()?.Play();
    }
}
