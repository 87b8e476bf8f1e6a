using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Physics;

/// <summary>
/// A box in the object's own space. It receives pointer presses and, when it or the other box is a
/// trigger, reports new overlaps to the components of both objects. Switching it off ends its contacts.
/// </summary>
public sealed class BoxCollider : Component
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
}
