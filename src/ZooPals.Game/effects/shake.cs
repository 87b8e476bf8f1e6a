using ZooPals.Engine.Core;

namespace ZooPals.Game.Effects;

/// <summary>A position shake and a scale shake, started together, once.</summary>
internal sealed class shake : Component
{
    public int time;
    public float strengt;
    public int vibrato;
    public float randomness;

    protected override void Start()
    {
        Tweens.ShakePosition(Transform, time, strengt, vibrato, randomness, snapping: false);
        Tweens.ShakeScale(Transform, time, strengt, vibrato, randomness);
    }
}
