using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Game.Activities;

/// <summary>
/// A recipe step that has gone into the bowl no longer looks pickable: the moment it locks, its picture
/// swaps to the same one without the glow.
/// </summary>
internal sealed class UsedLook : Component
{
    public DragForMixing? step;
    public Sprite? used;

    protected override void Update()
    {
        // A step switches itself off when it locks into the bowl.
        if (step is null || step.Enabled) return;
        if (used is not null && Object.Get<SpriteRenderer>() is { } picture) picture.Sprite = used;
        Enabled = false;
    }
}
