using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Input;

/// <summary>
/// The press–follow–release skeleton: a press takes the grab offset and records the pick-up point
/// in <see cref="GameManager.oldPos"/>; the object follows the pointer while held; the release puts
/// it back at the pick-up point, at depth 0 (with a <see cref="ReturnGlide"/> its picture glides there). Targets
/// accept a piece by removing this component mid-drag. While held, and while it glides home, the piece is
/// drawn in front of everything else in the scene, in every scene alike.
/// </summary>
internal abstract class Draggable : Component
{
    private Vector3 offset;

    public ActionList ActionDownEvent { get; } = new();
    public ActionList ActionMoveEvent { get; } = new();
    public ActionList ActionUpEvent { get; } = new();

    protected override void OnPointerDown()
    {
        Object.Get<ReturnGlide>()?.Stop();
        Object.HeldBy = this;
        var picked = Transform.Position;
        offset = picked - Input.PointerWorld;
        Input.CursorVisible = false;
        ActionDownEvent.Raise();
        // Read again: a down callback may have moved the object.
        var position = Transform.Position;
        GameManager.Instance.oldPos = new Vector2(position.X, position.Y);
        OnPicked();
    }

    protected override void OnPointerDrag()
    {
        Transform.Position = Input.PointerWorld + offset;
        ActionMoveEvent.Raise();
    }

    protected override void OnPointerUp()
    {
        Input.CursorVisible = true;
        ActionUpEvent.Raise();
        var letGo = Transform.Position;
        var home = GameManager.Instance.oldPos;
        Transform.Position = new Vector3(home.X, home.Y, 0f);
        Object.HeldBy = null;
        Object.Get<ReturnGlide>()?.From(letGo);
        OnDropped();
    }

    protected virtual void OnPicked() { }
    protected virtual void OnDropped() { }
}
