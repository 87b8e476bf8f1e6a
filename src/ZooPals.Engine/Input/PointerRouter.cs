using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Input;

/// <summary>
/// Delivers the pointer to objects: a press goes to the front-most reacting button, else the
/// front-most collider, else a scroll view under it; while held, the pressed object gets a drag step
/// every frame wherever the pointer is; the release goes to it when the button comes up.
/// </summary>
internal sealed class PointerRouter
{
    private readonly Runtime _runtime;
    private Button? _pressedButton;
    private SceneObject? _pressedObject;
    private ScrollView? _pressedScroll;

    public PointerRouter(Runtime runtime)
    {
        _runtime = runtime;
        Buttons = new ComponentSet<Button>(left: button =>
        {
            if (ReferenceEquals(button, _pressedButton)) _pressedButton = null;
        });
        ScrollViews = new ComponentSet<ScrollView>(left: view =>
        {
            if (ReferenceEquals(view, _pressedScroll)) _pressedScroll = null;
        });
    }

    public ComponentSet<Button> Buttons { get; }
    public ComponentSet<ScrollView> ScrollViews { get; }

    /// <summary>Lets go of a pressed object that was destroyed; called at the end of a frame.</summary>
    public void ForgetDestroyed()
    {
        if (_pressedObject is { IsDestroyed: true }) _pressedObject = null;
    }

    public void Step()
    {
        var input = _runtime.Input;
        var screen = input.PointerPosition;
        var world3 = _runtime.Camera.ScreenToWorld(new Vector3(screen, 0f));
        var world = new Vector2(world3.X, world3.Y);

        if (input.PointerPressedThisFrame) Press(world);
        else if (input.PointerHeld) Hold(world);

        if (input.PointerReleasedThisFrame) Release(world);
    }

    private void Press(Vector2 world)
    {
        var button = PickButton(world);
        if (button is not null)
        {
            _pressedButton = button;
            _runtime.Selection.Selected = button.Object;
            button.Press();
            return;
        }
        var target = PickCollider(world);
        if (target is not null)
        {
            _pressedObject = target;
            Send(target, PointerStep.Down);
            return;
        }
        var scroll = PickScroll(world);
        if (scroll is not null)
        {
            _pressedScroll = scroll;
            scroll.BeginDrag(world);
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
            button.Release(button.Contains(world));
        }
        if (_pressedObject is { } target)
        {
            _pressedObject = null;
            if (!target.IsDestroyed) Send(target, PointerStep.Up);
        }
        _pressedScroll = null;
    }

    private Button? PickButton(Vector2 world)
    {
        Button? best = null;
        int bestOrder = int.MinValue;
        var buttons = Buttons.Members;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsActiveAndEnabled || !button.Contains(world)) continue;
            var renderer = button.Object.Get<SpriteRenderer>();
            if (renderer is { Enabled: false }) continue;
            int order = SortKey(renderer);
            if (order >= bestOrder)
            {
                best = button;
                bestOrder = order;
            }
        }
        return best;
    }

    private SceneObject? PickCollider(Vector2 world)
    {
        SceneObject? best = null;
        int bestOrder = int.MinValue;
        var colliders = _runtime.Contacts.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var box = colliders[i];
            if (!box.IsActiveAndEnabled || !box.Contains(world)) continue;
            int order = SortKey(box.Object.Get<SpriteRenderer>());
            if (order >= bestOrder)
            {
                best = box.Object;
                bestOrder = order;
            }
        }
        return best;
    }

    private ScrollView? PickScroll(Vector2 world)
    {
        var views = ScrollViews.Members;
        for (int i = views.Count - 1; i >= 0; i--)
            if (views[i].IsActiveAndEnabled && views[i].Contains(world)) return views[i];
        return null;
    }

    private static int SortKey(SpriteRenderer? renderer) =>
        renderer is null ? 0 : (int)renderer.Layer * 1_000_000 + renderer.SortingOrder;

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
