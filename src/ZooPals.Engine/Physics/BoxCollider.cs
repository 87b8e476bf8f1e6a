using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Physics;

/// <summary>
/// A box in the object's own space. It receives pointer presses and, when it or the other box is a
/// trigger, reports new overlaps to the components of both objects. Switching it off ends its contacts.
/// A press on it goes to its object's behaviours (down, a drag step each frame while held, up), and the
/// hold is its object's: it goes on if the box is switched off or removed, until the object goes.
/// It ranks by a picture on its object, else on the layer its parent is drawn on, else on the world layer.
/// </summary>
public sealed class BoxCollider : Component, IPointerTarget
{
    private bool _isTrigger;

    /// <summary>Names the box within its runtime's contact pairs; given when it joins the runtime.</summary>
    internal int Id { get; set; }

    /// <summary>Its place in the list of boxes the contact step is working through.</summary>
    internal int Slot { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (value && IsActiveAndEnabled) Object.Runtime?.Contacts.Gained(this);
        }
    }

    /// <summary>The world box: position plus scaled offset, size times the absolute world scale.</summary>
    public Bounds WorldBounds => Transform.WorldBox(Size, Offset);

    protected internal override void OnEnable() => Object.Runtime?.Contacts.Gained(this);

    bool IPointerTarget.Meets(LayerTable layers, out Bounds area, out DrawLayer layer, out int sortingOrder)
    {
        (layer, sortingOrder) = layers.ReactingPlaceOf(Object, DrawLayer.World, 0);
        area = WorldBounds;
        return true;
    }

    bool IPointerTarget.Gone => Object.IsDestroyed;

    void IPointerTarget.Press(Vector2 world) => Send(Object, PointerStep.Down);

    void IPointerTarget.Hold(Vector2 world)
    {
        if (!Object.IsDestroyed) Send(Object, PointerStep.Drag);
    }

    void IPointerTarget.Release(bool over)
    {
        if (!Object.IsDestroyed) Send(Object, PointerStep.Up);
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
