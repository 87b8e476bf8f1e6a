using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Game.Effects;

/// <summary>One jump to a landing point, after a delay of whole seconds.</summary>
internal sealed class Jump : Component
{
    public float jumpx;
    public float jumpy;
    public float jumpz;
    public int jumppower = 1;
    public int No_ofJumps = 1;
    public int Delay = 1;
    public float time = 0.5f;

    protected override void Start() =>
        Tweens.Jump(Transform, new Vector3(jumpx, jumpy, jumpz), jumppower, No_ofJumps, time, snapping: false).SetDelay(Delay);
}
