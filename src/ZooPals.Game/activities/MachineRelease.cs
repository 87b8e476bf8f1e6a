using ZooPals.Engine.Core;
using ZooPals.Game.Input;

namespace ZooPals.Game.Activities;

/// <summary>
/// Lets go of the treatment machine once its probe has treated every spot, as a target takes a piece: its
/// draggable goes, so a player still holding it sees it leave and stay gone instead of having it put back
/// over the patient on release.
/// </summary>
internal sealed class MachineRelease : Component
{
    public pimlpleRemove? probe;

    protected override void Update()
    {
        if (probe is null || probe.counter < pimlpleRemove.SpotsToTreat) return;
        if (Object.Get<Drag>() is { } drag)
        {
            Destroy(drag);
            // Its release, which would show the cursor again, will not run now.
            Input.CursorVisible = true;
        }
        Enabled = false;
    }
}
