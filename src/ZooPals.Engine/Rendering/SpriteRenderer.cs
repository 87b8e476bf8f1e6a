using System.Numerics;
using ZooPals.Engine.Core;

namespace ZooPals.Engine.Rendering;

/// <summary>Draws a sprite centred on its object, tinted, in sorting order.</summary>
public class SpriteRenderer : Component, IDrawable
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    public DrawLayer Layer { get; set; } = DrawLayer.World;

    /// <summary>Mirrors the picture without touching the transform.</summary>
    public bool FlipX { get; set; }

    /// <summary>The picture actually drawn (an interface image may override it).</summary>
    public virtual Sprite? DrawnSprite => Sprite;

    /// <summary>World-space box of the picture, axis aligned (rotation widens it as it would a picture's bounds).</summary>
    public Bounds Bounds
    {
        get
        {
            var sprite = DrawnSprite;
            var position = Transform.Position;
            if (sprite is null) return new Bounds(new Vector2(position.X, position.Y), Vector2.Zero);
            var matrix = Transform.WorldMatrix;
            float hw = sprite.Width / 2f, hh = sprite.Height / 2f;
            var a = Vector2.Transform(new Vector2(-hw, -hh), matrix);
            var b = Vector2.Transform(new Vector2(hw, -hh), matrix);
            var c = Vector2.Transform(new Vector2(-hw, hh), matrix);
            var d = Vector2.Transform(new Vector2(hw, hh), matrix);
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return new Bounds((min + max) / 2f, max - min);
        }
    }

    public virtual void CollectDraws(DrawList list)
    {
        var sprite = DrawnSprite;
        if (sprite is null || Color.A <= 0f) return;
        var matrix = Transform.WorldMatrix;
        if (FlipX) matrix = Matrix3x2.CreateScale(-1, 1) * matrix;
        list.AddSprite(sprite, matrix, Color, Layer, SortingOrder);
    }
}

/// <summary>An axis-aligned box in world units.</summary>
public readonly record struct Bounds(Vector2 Center, Vector2 Size)
{
    public Vector2 Min => Center - Size / 2f;
    public Vector2 Max => Center + Size / 2f;
}
