using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Effects;

/// <summary>
/// The animal an activity is for answers when it is done: it swaps its picture (itchy for happy, say) and
/// hops for joy, once.
/// </summary>
internal sealed class ReactsWhenDone : Component
{
    private const float HopSeconds = 0.9f;

    /// <summary>Asked every frame until it says the activity is done.</summary>
    public Func<bool>? done;
    public SpriteRenderer? before;
    public SpriteRenderer? after;
    public float hopHeight = 0.6f;
    public float delay;

    protected override void Update()
    {
        if (done is null || !done()) return;
        Enabled = false;
        if (before is not null) before.Enabled = false;
        if (after is not null) after.Enabled = true;
        Tweens.Jump(Transform, Transform.Position, hopHeight, numJumps: 2, HopSeconds).SetDelay(delay);
    }
}
