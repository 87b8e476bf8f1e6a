using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Input;

/// <summary>
/// Delivers the pointer to objects. A press goes to the front-most hit (see <see cref="PointerHits"/>);
/// while held, the pressed object gets a drag step every frame wherever the pointer is; the release
/// goes to it when the button comes up, and a button clicks only if it is still the front-most hit
/// there. When a capturing layer comes into view over what is held, the hold ends at once: a
/// button springs back without its click, a collider gets its release, a scroll view stops.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Runtime _runtime;
    private readonly PointerHits _hits;
    private Button? _pressedButton;
    private SceneObject? _pressedObject;
    private ScrollView? _pressedScroll;
    private int _pressedDrawOrder;

    public PointerRouter(Runtime runtime, PointerHits hits)
    {
        _runtime = runtime;
        _hits = hits;
    }

    private bool Holding => _pressedButton is not null || _pressedObject is not null || _pressedScroll is not null;

    /// <summary>Lets go of whatever pressed thing was removed or destroyed; called at the end of a frame.</summary>
    public void ForgetDestroyed()
    {
        if (_pressedObject is { IsDestroyed: true }) _pressedObject = null;
        if (_pressedButton is { } button && (button.IsRemoved || button.Object.IsDestroyed)) _pressedButton = null;
        if (_pressedScroll is { } scroll && (scroll.IsRemoved || scroll.Object.IsDestroyed)) _pressedScroll = null;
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
        if (Holding && _hits.FindCaptureFloor() > _pressedDrawOrder) Cancel();
        if (input.PointerHeld) Hold(world);
        if (input.PointerReleasedThisFrame) Release(world);
    }

    private void Press(Vector2 world)
    {
        var hit = _hits.Find(world);
        _pressedDrawOrder = _hits.HitDrawOrder;
        switch (hit)
        {
            case Button button:
                _pressedButton = button;
                _runtime.Selection.Selected = button.Object;
                button.Press();
                break;
            case BoxCollider box:
                _pressedObject = box.Object;
                Send(box.Object, PointerStep.Down);
                break;
            case ScrollView scroll:
                _pressedScroll = scroll;
                scroll.BeginDrag(world);
                break;
        }
    }

    private void Hold(Vector2 world)
    {
        if (_pressedObject is { IsDestroyed: false } target) Send(target, PointerStep.Drag);
        _pressedScroll?.DragTo(world);
    }

    private void Release(Vector2 world)
    {
        if (_pressedButton is { } button)
        {
            _pressedButton = null;
            button.Release(ReferenceEquals(_hits.Find(world), button));
        }
        EndHold();
    }

    private void Cancel()
    {
        if (_pressedButton is { } button)
        {
            _pressedButton = null;
            button.Release(overButton: false);
        }
        EndHold();
    }

    private void EndHold()
    {
        if (_pressedObject is { } target)
        {
            _pressedObject = null;
            if (!target.IsDestroyed) Send(target, PointerStep.Up);
        }
        _pressedScroll = null;
    }

    private enum PointerStep { Down, Drag, Up }

    private static void Send(SceneObject target, PointerStep step)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (step)
            {
                case PointerStep.Down: component.OnPointerDown(); break;
                case PointerStep.Drag: component.OnPointerDrag(); break;
                default: component.OnPointerUp(); break;
            }
        }
    }
}
