using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Effects;

/// <summary>Springs into place: overshoots the target and settles back.</summary>
internal sealed class Item_In_Spring : Component
{
    public Vector3 pos;
    public float time;
    public float delay;

    protected override void Start() => Tweens.Move(Transform, pos, time).SetDelay(delay).SetEase(Ease.Spring);
}
