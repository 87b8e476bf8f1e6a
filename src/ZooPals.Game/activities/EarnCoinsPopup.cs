using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Activities;

/// <summary>
/// The coins popup of the feeding round: each time it is switched on it celebrates with a sparkle and two
/// sounds and hides itself <see cref="PopUpScript.CoinsPopupSeconds"/> later. It shows the reward only; no balance changes.
/// </summary>
internal sealed class EarnCoinsPopup : Component
{
    private static readonly Wait Shown = Wait.Seconds(PopUpScript.CoinsPopupSeconds);

    protected override void OnEnable()
    {
        Find(FeedingNames.RewardShower)?.Get<ParticleSystem>()?.Play();
        Find(FeedingNames.CoinsSound)?.Get<AudioSource>()?.Play();
        Find(FeedingNames.LongSparkle)?.Get<AudioSource>()?.Play();
        StartSequence(Abc());
    }

    private IEnumerator<Wait?> Abc()
    {
        yield return Shown;
        Object.SetActive(false);
    }
}
