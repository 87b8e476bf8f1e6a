using System.Numerics;
using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Activities;

/// <summary>The skin-treatment button "Btn": it rolls the machine in to the patient and takes itself away.</summary>
internal sealed class MachineCall : Component
{
    public static readonly Vector3 WorkPlace = new(3.5f, -3.0f, 0f);
    public static readonly Vector3 ButtonAway = new(3.99f, 7f, 0f);

    public SceneObject? Machine;
    /// <summary>Switched on with the machine's arrival: the hand that shows how to bring the probe to a spot.</summary>
    public SceneObject? Hint;

    public void Bring()
    {
        if (Machine is not null) Tweens.Move(Machine.Transform, WorkPlace, 0.8f).SetEase(Ease.OutBack);
        Tweens.Move(Transform, ButtonAway, 0.5f).SetEase(Ease.InBack);
        Hint?.SetActive(true);
        Object.Get<AudioSource>()?.Play();
    }
}
