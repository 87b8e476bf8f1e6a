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

    /// <summary>Whether the masks of its layer hide or reveal it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Mirrors the picture without touching the transform.</summary>
    public bool FlipX { get; set; }

    /// <summary>
    /// Draws the picture this far from its object, in world units, without moving the object: a look that
    /// trails behind where the object already is. Its bounds stay on the object.
    /// </summary>
    public Vector2 DrawOffset { get; set; }

    /// <summary>The picture actually drawn (an interface image may override it).</summary>
    public virtual Sprite? DrawnSprite => Sprite;

    /// <summary>World-space box of the picture, axis aligned (rotation widens it as it would a picture's bounds).</summary>
    public Bounds Bounds
    {
        get
        {
            if (DrawnSprite is not { } sprite)
            {
                var position = Transform.Position;
                return new Bounds(new Vector2(position.X, position.Y), Vector2.Zero);
            }
            return Bounds.OfPicture(Transform.WorldMatrix, sprite.Width, sprite.Height);
        }
    }

    public virtual void CollectDraws(DrawList list)
    {
        var sprite = DrawnSprite;
        if (sprite is null || Color.A <= 0f) return;
        var matrix = Transform.WorldMatrix;
        if (FlipX) matrix = Matrix3x2.CreateScale(-1, 1) * matrix;
        matrix.Translation += DrawOffset;
        list.AddSprite(sprite, matrix, Color, Layer, SortingOrder, MaskInteraction);
    }
}
