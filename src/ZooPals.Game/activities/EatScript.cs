using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Game.Input;

namespace ZooPals.Game.Activities;

/// <summary>The food of the final scene: every press asks its own mask placer for a bite at the pressed point.</summary>
internal sealed class EatScript : Component
{
    // The world point of the last press: recorded, not read.
    private Vector3 offset;
    private FinalScene fsScript = null!;

    public ActionList ActionDownEvent { get; } = new();
    public ActionList ActionMoveEvent { get; } = new();
    public ActionList ActionUpEvent { get; } = new();

    protected override void Awake() => fsScript = new FinalScene(Runtime);

    protected override void OnPointerDown()
    {
        offset = Input.PointerWorld;
        fsScript.AddMask(offset.X, offset.Y);
        Input.CursorVisible = false;
        ActionDownEvent.Raise();
    }

    // With a mouse the hidden cursor would otherwise stay hidden for good.
    protected override void OnPointerUp() => Input.CursorVisible = true;
}
