using ZooPals.Engine.Core;

namespace ZooPals.Game.Effects;

/// <summary>A needle's gentle rocking: ±5°, 0.7 s a swing.</summary>
internal sealed class niddle : Component
{
    protected override void Start() => Rocking.Start(Tweens, Transform, 5f, 0.7f);
}
