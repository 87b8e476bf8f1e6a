/*
 * Checks the interface components Image, ScrollView and Text through a headless test world. Images
 * and text are judged by the draw list the world collects, and scroll views by their normalized
 * position and where their content sits. Components are captured while the scene is built, and the
 * first Frame is run before anything is read from them.
 */
using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.UI;

public class InterfaceTests
{
    private static readonly Sprite Picture = Sprite.Missing("picture");
    private static readonly Sprite Other = Sprite.Missing("other");

    [Fact]
    public void An_image_draws_its_override_while_set_on_the_interface_layer_over_the_world()
    {
        Image? image = null;
        var world = TestWorld.Run(s =>
        {
            // The sorting orders are deliberately the wrong way round, 999 against -5. The image
            // still comes second in the draw list, so the layer decides before the sorting order
            // does.
            s.Root("front").Add(new SpriteRenderer { Sprite = Other, SortingOrder = 999 });
            image = s.Root("icon").Add(new Image { Sprite = Picture, SortingOrder = -5 });
        });
        world.Frame();
        Assert.Same(Picture, world.CollectDraws()[1].Sprite);

        image!.OverrideSprite = Other;
        var draws = world.CollectDraws();
        Assert.Equal(DrawLayer.Interface, draws[1].Layer);
        Assert.Same(Other, draws[1].Sprite);
        image.OverrideSprite = null;
        Assert.Same(Picture, world.CollectDraws()[1].Sprite);
    }

    /// <summary>
    /// Content 8 wide in a viewport of 4 leaves 4 units to scroll, so the content sits at 2 - 4 *
    /// position: 2 at the left end, 0 in the middle, -2 at the right end. A position of 1.7 is held
    /// at 1 and -3 at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 0f)]
    [InlineData(1f, -2f)]
    [InlineData(1.7f, -2f)]
    [InlineData(-3f, 2f)]
    public void A_scroll_views_normalized_position_places_its_content_and_is_clamped(float position, float contentX)
    {
        ScrollView? view = null;
        var world = TestWorld.Run(s =>
        {
            var panel = s.Root("panel");
            view = panel.Add(new ScrollView { Content = panel.Child("content").Object, ViewportSize = new Vector2(4, 2), ContentSize = new Vector2(8, 2), Vertical = false });
        });
        world.Frame();
        view!.HorizontalNormalizedPosition = position;
        Assert.Equal(Math.Clamp(position, 0f, 1f), view.HorizontalNormalizedPosition);
        Assert.Equal(contentX, view.Content!.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Dragging_a_scroll_view_scrolls_it_unless_it_is_switched_off()
    {
        ScrollView? view = null;
        var world = TestWorld.Run(s =>
        {
            var panel = s.Root("panel");
            view = panel.Add(new ScrollView { Content = panel.Child("content").Object, ViewportSize = new Vector2(4, 2), ContentSize = new Vector2(8, 2), Vertical = false });
        });
        world.Frame();
        // Dragging two units left covers half of the four units that can scroll, so the position
        // goes from 0 to 0.5.
        world.DragFrom(new Vector2(1f, 0f), new Vector2(-1f, 0f), seconds: 0.1f);
        Assert.Equal(0.5f, view!.HorizontalNormalizedPosition, 3);

        view.Enabled = false;
        // The same drag would reach 1 if the view still listened.
        world.DragFrom(new Vector2(1f, 0f), new Vector2(-1f, 0f), seconds: 0.1f);
        Assert.Equal(0.5f, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Text_is_drawn_at_its_height_times_the_objects_scale()
    {
        var world = TestWorld.Run(s => s.Root("label").Scale(2f).Add(new Text { Value = "Hi", Size = 0.5f }));
        world.Frame();
        var draw = world.CollectDraws()[0];
        Assert.Equal(DrawKind.Text, draw.Kind);
        Assert.Equal("Hi", draw.Text);
        // A height of 0.5 on an object scaled by 2 gives 1; the size handed to drawing already
        // includes the scale.
        Assert.Equal(1f, draw.TextSize);
    }
}
