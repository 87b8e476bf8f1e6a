using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Effects;

/// <summary>Blinks its sprite for ever: <see cref="Hidden"/> invisible, <see cref="Shown"/> opaque white.</summary>
internal sealed class BlinkEffect : Component
{
    private static readonly Wait Hidden = Wait.Seconds(0.7f);
    private static readonly Wait Shown = Wait.Seconds(0.5f);

    protected override void Start() => StartSequence(Blink());

    // One sequence that repeats its cycle: the same as starting it anew each time, without a new one every cycle.
    private IEnumerator<Wait?> Blink()
    {
        var sprite = Object.Get<SpriteRenderer>();
        if (sprite is null) yield break;
        while (true)
        {
            sprite.Color = Color.Clear;
            yield return Hidden;
            sprite.Color = Color.White;
            yield return Shown;
        }
    }
}
