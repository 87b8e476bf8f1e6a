using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Effects;

/// <summary>The pointing-hand hint: shown and animated for <see cref="Pause"/>, after <see cref="Pause"/>.</summary>
internal sealed class onnn : Component
{
    /// <summary>The pointing hand, also the skin treatment's first hint.</summary>
    public const string HandName = "hand";
    private static readonly Wait Pause = Wait.Seconds(1.5f);

    protected override void Start() => StartSequence(Hint());

    private IEnumerator<Wait?> Hint()
    {
        yield return Pause;
        ShowHand(true);
        yield return Pause;
        ShowHand(false);
    }

    private void ShowHand(bool on)
    {
        var hand = Find(HandName);
        if (hand is null) return;
        if (hand.Get<Animator>() is { } animator) animator.Enabled = on;
        if (hand.Get<SpriteRenderer>() is { } sprite) sprite.Enabled = on;
    }
}
