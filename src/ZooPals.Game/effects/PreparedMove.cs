using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;

namespace ZooPals.Game.Effects;

/// <summary>A move made when the scene starts and held under an id until something plays the tweens of that id.</summary>
internal sealed class PreparedMove : Component
{
    public string id = "";
    public Vector3 pos;
    public float time;
    public Ease ease = Ease.OutBack;

    protected override void Start() => Tweens.Move(Transform, pos, time).SetEase(ease).SetId(id).Paused();
}
