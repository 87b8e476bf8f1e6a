using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;
using ZooPals.Engine.UI;

namespace ZooPals.Game.Activities;

/// <summary>
/// The lid over the final scene's food: tapped, it lifts up and away with a sound, its hint goes, and a
/// little later the forward button glides in (the child can go on biting as long as it likes).
/// </summary>
internal sealed class CoverLift : Component
{
    public Vector3 liftedPlace;
    public SceneObject? hint;
    public SceneObject? forward;
    public Vector3 forwardPlace;
    public float forwardDelay;

    public void Lift()
    {
        if (Object.Get<Button>() is { } button) button.Enabled = false;
        hint?.SetActive(false);
        Object.Get<AudioSource>()?.Play();
        Tweens.Move(Transform, liftedPlace, 0.7f).SetEase(Ease.InBack);
        if (forward is not null) Tweens.Move(forward.Transform, forwardPlace, 1f).SetDelay(forwardDelay).SetEase(Ease.OutBack);
    }
}
