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
    /// <summary>Names the box within its runtime's contact pairs; given when it joins the runtime.</summary>
    internal int Id { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    /// <summary>The world box: position plus scaled offset, size times the absolute world scale.</summary>
    public Bounds WorldBounds => Transform.WorldBox(Size, Offset);
}
