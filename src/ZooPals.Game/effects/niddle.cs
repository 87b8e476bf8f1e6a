using ZooPals.Engine.Core;

namespace ZooPals.Game.Effects;

/// <summary>A needle's gentle rocking: ±<see cref="Degrees"/>°, <see cref="SwingSeconds"/> a swing.</summary>
internal sealed class niddle : Component
{
    private const float Degrees = 5f;
    private const float SwingSeconds = 0.7f;

    protected override void Start() => Rocking.Start(Tweens, Transform, Degrees, SwingSeconds);
}
