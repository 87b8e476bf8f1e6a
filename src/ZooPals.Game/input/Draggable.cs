using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Game.Flow;

namespace ZooPals.Game.Input;

/// <summary>
/// The press–follow–release skeleton. A press takes hold (the grab offset), sets the cursor and then
/// <see cref="Picked"/>; each frame while held the object follows the pointer plus the offset while
/// <see cref="Follows"/>, then <see cref="Followed"/>, then the move notification; the release shows the
/// cursor and <see cref="LetGo"/>. The family's own steps: the down notification, then the pick-up point
/// (read after it, as a callback may move the object) in <see cref="GameManager.oldPos"/>; the up
/// notification, then the object back at that point at depth 0 (with a <see cref="ReturnGlide"/> its picture
/// glides there). Targets accept a piece by removing this component mid-drag. While held, and while it
/// glides home, the piece is drawn in front of everything else in the scene, in every scene alike.
/// Other pieces build on the skeleton by overriding the steps where their rules differ.
/// </summary>
internal abstract class Draggable : Component
{
    private Vector3 offset;

    public ActionList ActionDownEvent { get; } = new();
    public ActionList ActionMoveEvent { get; } = new();
    public ActionList ActionUpEvent { get; } = new();

    /// <summary>Whether the system cursor shows while the object is held; the family hides it.</summary>
    protected virtual bool CursorShownWhileHeld => false;

    /// <summary>Whether the object follows the pointer on this frame of the hold.</summary>
    protected virtual bool Follows => true;

    protected sealed override void OnPointerDown()
    {
        TakeHold();
        Input.CursorVisible = CursorShownWhileHeld;
        Picked();
    }

    protected sealed override void OnPointerDrag()
    {
        if (!Follows) return;
        var position = Input.PointerWorld + offset;
        Transform.Position = position;
        Followed(position);
        ActionMoveEvent.Raise();
    }

    protected sealed override void OnPointerUp()
    {
        Input.CursorVisible = true;
        LetGo();
    }

    /// <summary>The grab offset; from now until it is put back the object is drawn in front of the scene.</summary>
    protected virtual void TakeHold()
    {
        Object.Get<ReturnGlide>()?.Stop();
        Object.HeldBy = this;
        offset = Transform.Position - Input.PointerWorld;
    }

    protected virtual void Picked()
    {
        ActionDownEvent.Raise();
        var position = Transform.Position;
        GameManager.Instance.oldPos = new Vector2(position.X, position.Y);
    }

    /// <summary>The object has just moved to this point with the pointer, before the move notification.</summary>
    protected virtual void Followed(Vector3 position) { }

    protected virtual void LetGo()
    {
        ActionUpEvent.Raise();
        var home = GameManager.Instance.oldPos;
        PutBack(new Vector3(home.X, home.Y, 0f));
    }

    /// <summary>Puts the object at its pick-up point at once; only its picture glides there from where it was let go.</summary>
    protected void PutBack(Vector3 home)
    {
        var letGo = Transform.Position;
        Transform.Position = home;
        Object.HeldBy = null;
        Object.Get<ReturnGlide>()?.From(letGo);
    }
}
