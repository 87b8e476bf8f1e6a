using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Activities;

/// <summary>A treatment spot heals where the machine's probe touched it: it shrinks away, so the child sees it worked.</summary>
internal sealed class SpotHeal : Component
{
    private const float HealDelay = 0.4f;
    private const float HealSeconds = 0.6f;

    protected override void OnTriggerEnter(BoxCollider other)
    {
        if (other.Object.Get<pimlpleRemove>() is null) return;
        Tweens.Scale(Transform, Vector3.Zero, HealSeconds).SetDelay(HealDelay).SetEase(Ease.InBack);
    }
}
