using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;

namespace ZooPals.Game.Effects;

/// <summary>
/// Lets a one-shot animation play again each time its animator is switched on: once the clip has run to
/// its end, the animator goes back to its first pose and switches off.
/// </summary>
internal sealed class AnimationReplay : Component
{
    private Animator? _animator;

    protected override void Awake() => _animator = Object.Get<Animator>();

    protected override void Update()
    {
        if (_animator is { Enabled: true, IsPlaying: false } animator && animator.Clip is not null)
        {
            animator.ResetToInitial();
            animator.Enabled = false;
        }
    }
}
