/*
 * Checks what a frame hands over to be drawn: the order of the items, and the layer, place, clip
 * and mask setting each carries. Every test builds a small scene, runs a frame, collects the draws
 * and compares them, mostly through Order, which turns a list into one line of sprite keys. The
 * layer decides first and the sorting order only within a layer, so the scenes use sorting orders
 * that would give another result if layers were ignored.
 */
using System.Numerics;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.Rendering;

public class DrawLayerTests
{
    private static readonly Sprite Square = Sprite.Missing("square");

    /// <summary>
    /// Masks are named by kind, since they carry a sprite too. Any other item must have a sprite,
    /// so lists with text in them cannot go through here. DrawOrderTests uses it as well.
    /// </summary>
    internal static string Order(DrawList draws) =>
        string.Join(" ", Enumerable.Range(0, draws.Count).Select(i => draws[i].Kind == DrawKind.Mask ? "mask" : draws[i].Sprite!.Key));

    [Fact]
    public void Layers_draw_in_their_table_order_whatever_the_sorting_orders_and_a_new_order_takes_effect_next_frame()
    {
        var world = TestWorld.Run(s =>
        {
            s.Root("overlay").Add(new SpriteRenderer { Sprite = Sprite.Missing("overlay"), Layer = DrawLayer.Overlay, SortingOrder = -900 });
            s.Root("popup").Add(new Image { Sprite = Sprite.Missing("popup"), Layer = DrawLayer.Popup, SortingOrder = -500 });
            // No layer is set here: an Image goes to the interface layer by default, while a
            // SpriteRenderer goes to the world layer.
            s.Root("interface").Add(new Image { Sprite = Sprite.Missing("interface"), SortingOrder = 50 });
            s.Root("world").Add(new SpriteRenderer { Sprite = Sprite.Missing("world"), SortingOrder = 800 });
        });
        world.Frame();
        Assert.Equal("world interface popup overlay", Order(world.CollectDraws()));

        // The layer table is read anew at each collection, so the change shows without another
        // call to Frame.
        world.Runtime.Layers[DrawLayer.World].DrawOrder = 10;
        Assert.Equal("interface popup overlay world", Order(world.CollectDraws()));
    }

    [Fact]
    public void A_draw_offset_moves_the_picture_but_not_its_object_nor_its_bounds()
    {
        var world = TestWorld.Run(s => s.Root("piece").At(2f, 1f).Scale(2f)
            .Add(new SpriteRenderer { Sprite = Sprite.Missing("piece"), DrawOffset = new Vector2(-3f, 0.5f) }));
        world.Frame();

        var draws = world.CollectDraws();

        // (2, 1) + (-3, 0.5) = (-1, 1.5): the offset is in world units and is not doubled by the
        // object's scale, which would give (-4, 2).
        Assert.Equal(new Vector2(-1f, 1.5f), draws[0].World.Translation);
        Assert.Equal(new Vector2(2f, 1f), world.Get("piece").Get<SpriteRenderer>()!.Bounds.Center);
    }

    [Fact]
    public void Masks_come_first_in_their_layer_as_mask_items_and_masked_renderers_carry_how_masks_touch_them()
    {
        var world = TestWorld.Run(s =>
        {
            s.Root("food").Add(new SpriteRenderer { Sprite = Sprite.Missing("food"), SortingOrder = 3, MaskInteraction = MaskInteraction.VisibleOutsideMask });
            s.Root("table").Add(new SpriteRenderer { Sprite = Sprite.Missing("table"), SortingOrder = -10 });
            // Its order of 7 is above both pictures, yet it must come before the table at -10,
            // because a mask has to be known before the pictures it cuts are drawn.
            s.Root("bite").At(0.5f, 0.25f).Add(new SpriteMask { Sprite = Square, SortingOrder = 7 });
            s.Root("label").Add(new Image { Sprite = Sprite.Missing("label") });
            // A disabled mask must leave no item, so the expected order names just one.
            s.Root("hidden bite").Add(new SpriteMask { Sprite = Square, Enabled = false });
        });
        world.Frame();

        var draws = world.CollectDraws();

        Assert.Equal("mask table food label", Order(draws));
        Assert.Equal((DrawLayer.World, 7, new Vector2(0.5f, 0.25f)), (draws[0].Layer, draws[0].SortingOrder, draws[0].World.Translation));
        Assert.Same(Square, draws[0].Sprite);
        Assert.Equal([MaskInteraction.None, MaskInteraction.None, MaskInteraction.VisibleOutsideMask, MaskInteraction.None],
            draws.Items.ToArray().Select(item => item.MaskInteraction));
    }

    [Fact]
    public void A_scroll_views_content_is_clipped_to_its_viewport_and_its_layer_clip_cuts_it_further()
    {
        var world = TestWorld.Run(s =>
        {
            var list = s.Root("list").At(1f, 0f);
            var content = list.Child("content");
            list.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(4, 2), ContentSize = new Vector2(4, 2) });
            content.Child("item").With(new Image { Sprite = Square });
            list.Child("frame").With(new Image { Sprite = Square, SortingOrder = -1 });
            s.Root("free").With(new Image { Sprite = Square, SortingOrder = 1 });
        });
        world.Frame();

        var draws = world.CollectDraws();
        // Sorted by -1, 0 and 1 the items are frame, item and free. Only the item lies under the
        // content object; the frame is a child of the list itself and stays uncut.
        Assert.Equal([null, new Bounds(new Vector2(1f, 0f), new Vector2(4f, 2f)), null], draws.Items.ToArray().Select(item => item.Clip));

        var layerClip = new Bounds(new Vector2(3f, 0f), new Vector2(2f, 1f));
        world.Runtime.Layers[DrawLayer.Interface].Clip = layerClip;
        draws = world.CollectDraws();
        // The viewport spans -1 to 3 by -1 to 1 and the layer clip 2 to 4 by -0.5 to 0.5. They
        // share 2 to 3 by -0.5 to 0.5, centred on (2.5, 0); items without a clip of their own take
        // the layer's.
        Assert.Equal([layerClip, new Bounds(new Vector2(2.5f, 0f), new Vector2(1f, 1f)), layerClip], draws.Items.ToArray().Select(item => item.Clip));
    }

    /// <summary>How the holder of the held piece is let go, or not.</summary>
    public enum Holder { Holds, SwitchedOff, Removed, Cleared }

    /// <summary>
    /// Held, the piece and its shadow leave the world layer for one between interface and popup,
    /// keeping their own order of 4 before 5. Let go in any of the three ways, they sort in the
    /// world again, between grass at -10 and shelf at 900.
    /// </summary>
    [Theory]
    [InlineData(Holder.Holds, "grass shelf cover piece_shadow piece popup", true)]
    [InlineData(Holder.SwitchedOff, "grass piece_shadow piece shelf cover popup", false)]
    [InlineData(Holder.Removed, "grass piece_shadow piece shelf cover popup", false)]
    [InlineData(Holder.Cleared, "grass piece_shadow piece shelf cover popup", false)]
    public void What_is_held_draws_with_its_children_in_front_of_the_world_and_the_interface_uncut_by_its_list_and_under_popups(
        Holder holder, string order, bool uncut)
    {
        var world = TestWorld.Run(s =>
        {
            s.Root("grass").Add(new SpriteRenderer { Sprite = Sprite.Missing("grass"), SortingOrder = -10 });
            var list = s.Root("list");
            var content = list.Child("content");
            list.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(4, 2), ContentSize = new Vector2(4, 2) });
            var piece = content.Child("piece").With(new SpriteRenderer { Sprite = Sprite.Missing("piece"), SortingOrder = 5 });
            piece.Child("piece_shadow").Add(new SpriteRenderer { Sprite = Sprite.Missing("piece_shadow"), SortingOrder = 4 });
            s.Root("shelf").Add(new SpriteRenderer { Sprite = Sprite.Missing("shelf"), SortingOrder = 900 });
            s.Root("cover").Add(new Image { Sprite = Sprite.Missing("cover"), SortingOrder = -50 });
            s.Root("popup").Add(new Image { Sprite = Sprite.Missing("popup"), Layer = DrawLayer.Popup, SortingOrder = -500 });
        });
        world.Frame();
        var piece = world.Get("piece");
        // Any component can be the holder; this probe's journal is thrown away.
        var holding = piece.Add(new Probe([], "holder"));
        piece.HeldBy = holding;
        switch (holder)
        {
            case Holder.SwitchedOff: holding.Enabled = false; break;
            // HeldBy still refers to the holder after this, so the hold has to end because the
            // component is gone, not because the field was cleared.
            case Holder.Removed: world.Runtime.RemoveComponent(holding); break;
            case Holder.Cleared: piece.HeldBy = null; break;
        }
        world.Frame();

        var draws = world.CollectDraws();

        Assert.Equal(order, Order(draws));
        // The prefix picks both the piece and its shadow. The order compared above proves that
        // they are present, without which the checks on all held items would pass on an empty
        // array.
        var held = draws.Items.ToArray().Where(item => item.Sprite!.Key.StartsWith("piece")).ToArray();
        Assert.All(held, item => Assert.Equal(uncut ? DrawLayer.Held : DrawLayer.World, item.Layer));
        // Once let go, the piece is again content of the scroll view and carries its viewport as
        // clip.
        Assert.All(held, item => Assert.Equal(uncut, item.Clip is null));
    }
}
