using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.UI;

/// <summary>A line of text centred on its object; its height is in world units and follows the object's scale.</summary>
public sealed class Text : Component, IDrawable
{
    public string Value { get; set; } = "";
    public float Size { get; set; } = 0.6f;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Clear;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public DrawLayer Layer { get; set; } = DrawLayer.Interface;
    public int SortingOrder { get; set; }

    public void CollectDraws(DrawList list)
    {
        if (Value.Length == 0 || Color.A <= 0f) return;
        float height = Size * MathF.Abs(Transform.LossyScale.Y);
        if (height <= 0f) return;
        var position = Transform.Position;
        list.AddText(Value, new Vector2(position.X, position.Y), height, Color, OutlineColor, Align, Layer, SortingOrder);
    }
}
