using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Engine.Input;

/// <summary>
/// Delivers the pointer to its targets. A press goes to the front-most hit (see <see cref="PointerHits"/>);
/// while held, the pressed target gets a hold step every frame wherever the pointer is; the release goes
/// to it when the button comes up, saying whether it is still the front-most hit there (a button clicks
/// only then). When a capturing layer comes into view over what is held, the hold ends at once, as a
/// release that is not over it: a button springs back without its click, a collider's object gets its
/// release, a scroll view stops.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Runtime _runtime;
    private readonly PointerHits _hits;
    private IPointerTarget? _pressed;
    private int _pressedDrawOrder;

    public PointerRouter(Runtime runtime, PointerHits hits)
    {
        _runtime = runtime;
        _hits = hits;
    }

    /// <summary>Lets go of a pressed target that has gone; called at the end of a frame.</summary>
    public void ForgetDestroyed()
    {
        if (_pressed is { Gone: true }) _pressed = null;
    }

    public void Step()
    {
        var input = _runtime.Input;
        var pointer = input.PointerWorld;
        var world = new Vector2(pointer.X, pointer.Y);

        if (input.PointerPressedThisFrame)
        {
            Press(world);
            return;
        }
        if (_pressed is not null && _hits.FindCaptureFloor() > _pressedDrawOrder) EndHold(over: false);
        if (input.PointerHeld) _pressed?.Hold(world);
        if (input.PointerReleasedThisFrame && _pressed is { } held) EndHold(over: ReferenceEquals(_hits.Find(world), held));
    }

    private void Press(Vector2 world)
    {
        _pressed = _hits.Find(world);
        _pressedDrawOrder = _hits.HitDrawOrder;
        _pressed?.Press(world);
    }

    private void EndHold(bool over)
    {
        var held = _pressed;
        _pressed = null;
        held?.Release(over);
    }
}
