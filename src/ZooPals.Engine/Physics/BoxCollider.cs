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
    public Bounds WorldBounds
    {
        get
        {
            var position = Transform.Position;
            var scale = Transform.LossyScale;
            var center = new Vector2(position.X + Offset.X * scale.X, position.Y + Offset.Y * scale.Y);
            return new Bounds(center, new Vector2(MathF.Abs(Size.X * scale.X), MathF.Abs(Size.Y * scale.Y)));
        }
    }

    public bool Contains(Vector2 point)
    {
        var bounds = WorldBounds;
        var min = bounds.Min;
        var max = bounds.Max;
        return bounds.Size.X > 0 && bounds.Size.Y > 0
               && point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;
    }

    public bool Overlaps(BoxCollider other)
    {
        var a = WorldBounds;
        var b = other.WorldBounds;
        if (a.Size.X <= 0 || a.Size.Y <= 0 || b.Size.X <= 0 || b.Size.Y <= 0) return false;
        return a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
    }
}
