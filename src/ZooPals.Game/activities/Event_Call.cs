using ZooPals.Engine.Core;
using ZooPals.Engine.Effects;
using ZooPals.Engine.Timing;

namespace ZooPals.Game.Activities;

/// <summary>Lets an animation end cleanly: a second after it is started, the animator goes off and back to its first pose, ready to play again.</summary>
internal sealed class Event_Call : Component
{
    private static readonly Wait AnimationEnd = Wait.Seconds(1f);

    public void Rebined_Aime() => StartSequence(Rebind());

    private IEnumerator<Wait?> Rebind()
    {
        yield return AnimationEnd;
        if (Object.Get<Animator>() is not { } animator) yield break;
        animator.Enabled = false;
        animator.ResetToInitial();
    }
}
