using ZooPals.Engine.Audio;
using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Effects;

/// <summary>
/// The animal (or the thing) an activity is for answers when it is done: it swaps its picture (itchy for
/// happy, say) and hops for joy, once; where the scene gives them, confetti and a cheer go off at once.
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
    public ParticleSystem? confetti;
    public AudioSource? cheer;

    protected override void Update()
    {
        if (done is null || !done()) return;
        Enabled = false;
        if (before is not null) before.Enabled = false;
        if (after is not null) after.Enabled = true;
        confetti?.Play();
        cheer?.Play();
        Tweens.Jump(Transform, Transform.Position, hopHeight, numJumps: 2, HopSeconds).SetDelay(delay);
    }
}
