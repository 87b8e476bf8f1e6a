/*
 * Checks how FrameDamage compares the items of a frame with those of the frame before and marks
 * the places to draw again. The helper Damage hands a frame to Compare and reads the Region, and
 * that frame becomes the base for the next call, so the order of calls matters. With no earlier
 * frame, or after Forget, the whole window is marked. Bounds gives each item its own 10-pixel
 * square, so an expected rectangle points to one item.
 */
using System.Numerics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace ZooPals.Desktop.Tests.Drawing;

public class FrameDamageTests
{
    private static readonly Sprite Picture = Sprite.Missing("picture");
    private static readonly Sprite Other = Sprite.Missing("other");
    private static readonly XnaRectangle Window = new(0, 0, 1280, 720);

    /// <summary>
    /// A text makes the item a text draw without a sprite, even if a sprite is passed as well.
    /// </summary>
    private static DrawItem Item(float x, Sprite? sprite = null, Color? color = null, string? text = null) => new()
    {
        Kind = text is null ? DrawKind.Sprite : DrawKind.Text,
        Sprite = text is null ? sprite ?? Picture : null,
        Text = text,
        World = Matrix3x2.CreateTranslation(x, 0f),
        Color = color ?? Color.White,
    };

    /// <summary>Each item covers a 10-pixel square at ten times its x.</summary>
    private static XnaRectangle[] Bounds(DrawItem[] items) => items.Select(item => new XnaRectangle((int)(item.World.M31 * 10), 0, 10, 10)).ToArray();

    private static List<XnaRectangle> Damage(FrameDamage damage, DrawItem[] items)
    {
        damage.Compare(items, Bounds(items), Window.Width, Window.Height);
        return Enumerable.Range(0, damage.Region.Count).Select(i => damage.Region[i]).OrderBy(r => r.X).ToList();
    }

    private static readonly DrawItem[] Scene = [Item(0), Item(20), Item(40, text: "Hello")];

    /// <summary>
    /// Scene has its squares at x 0, 200 and 400. A moved picture marks two places, the old square
    /// to uncover what was behind it and the new one; a change in place marks just one. The string
    /// built from characters is a different object with equal content, so comparing references
    /// would wrongly mark it.
    /// </summary>
    public static TheoryData<string, DrawItem[], XnaRectangle[]> Changes() => new()
    {
        { "nothing changed", Scene, [] },
        { "a picture moved", [Item(0), Item(30), Scene[2]], [new(200, 0, 10, 10), new(300, 0, 10, 10)] },
        { "a picture swapped", [Item(0), Item(20, Other), Scene[2]], [new(200, 0, 10, 10)] },
        { "a picture faded", [Item(0), Item(20, color: Color.White.WithAlpha(0.5f)), Scene[2]], [new(200, 0, 10, 10)] },
        { "a text changed", [Item(0), Item(20), Item(40, text: "Hello!")], [new(400, 0, 10, 10)] },
        { "the same text in a new string", [Item(0), Item(20), Item(40, text: new string("Hello".ToCharArray()))], [] },
        { "a picture went", [Item(0), Item(20)], [new(400, 0, 10, 10)] },
        { "a picture came", [.. Scene, Item(90)], [new(900, 0, 10, 10)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_where_a_draw_changed_came_or_went_is_drawn_again(string what, DrawItem[] next, XnaRectangle[] expected)
    {
        var damage = new FrameDamage();
        // The first frame has nothing to be compared with, so all of it is drawn; it also makes
        // Scene the base for the frame under test.
        Assert.Equal([Window], Damage(damage, Scene));

        var found = Damage(damage, next);

        Assert.True(expected.SequenceEqual(found), $"{what}: {string.Join(" ", found)}");
    }

    [Fact]
    public void A_forgotten_frame_is_drawn_whole_once_and_then_compared_again()
    {
        var damage = new FrameDamage();
        // Without this earlier frame the whole window below would prove nothing, since a new
        // FrameDamage gives that anyway.
        Damage(damage, Scene);
        damage.Forget();

        Assert.Equal([Window], Damage(damage, Scene));
        // An empty result shows that the frame drawn whole was also remembered.
        Assert.Empty(Damage(damage, Scene));
    }
}
