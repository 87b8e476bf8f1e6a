using System.Numerics;
using ZooPals.Game.Input;

namespace ZooPals.Game.Activities;

/// <summary>
/// The food of the final scene: every press asks its own mask placer for a bite at the pressed point. It takes
/// the draggable's press and release but holds nothing: the food stays where it is, drawn where it is, and
/// only the down notification is ever raised.
/// </summary>
internal sealed class EatScript : Draggable
{
    // The world point of the last press: recorded, not read.
    private Vector3 offset;
    private FinalScene fsScript = null!;

    protected override bool Follows => false;

    protected override void Awake() => fsScript = new FinalScene(Runtime);

    protected override void TakeHold()
    {
        offset = Input.PointerWorld;
        fsScript.AddMask(offset.X, offset.Y);
    }

    protected override void Picked() => ActionDownEvent.Raise();

    // Nothing goes back; the skeleton shows the cursor again, which with a mouse would otherwise stay hidden for good.
    protected override void LetGo() { }
}
