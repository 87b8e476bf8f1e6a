/*
 * Checks how BatchPlan.Make cuts a sorted DrawList into runs that share a scissor rectangle and a
 * stencil step, and when a run must clear the stencil first. Frame gives a list tied to a
 * LayerTable, on which a test may set clips; Sprites fills the list, Plan sorts it and makes the
 * plan, and Batches turns the result into tuples that compare by value. A change of layer alone
 * starts no new batch.
 */
using System.Numerics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Rendering;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace ZooPals.Desktop.Tests.Drawing;

public class BatchPlanTests
{
    private static readonly Sprite Square = Sprite.Missing("square");
    /// <summary>
    /// Plan uses a camera that is never resized, and this is the view it gives; the scissor of
    /// unclipped batches depends on that default.
    /// </summary>
    private static readonly XnaRectangle WholeView = new(0, 0, 1920, 1080);

    private static (DrawList List, LayerTable Layers) Frame()
    {
        var layers = new LayerTable();
        var list = new DrawList();
        // Tests set clips on the table after this call, so the list has to see later changes to
        // it.
        list.Begin(layers);
        return (list, layers);
    }

    private static void Sprites(DrawList list, int count, DrawLayer layer = DrawLayer.World, MaskInteraction mask = MaskInteraction.None)
    {
        // The index serves as both the order within the layer and the sideways step. With 200
        // sprites the last one stands at x = 19.9, far outside the view, and is still counted: the
        // plan doesn't drop items for being out of sight.
        for (int i = 0; i < count; i++) list.AddSprite(Square, Matrix3x2.CreateTranslation(i * 0.1f, 0f), Color.White, layer, i, mask);
    }

    private static BatchPlan Plan(DrawList list)
    {
        // Make works on runs of neighbouring items, so the list must be sorted first; otherwise
        // layers and masks would stay in the order they were added.
        list.Sort();
        var plan = new BatchPlan();
        plan.Make(list, new ScreenMapper(new Camera()));
        return plan;
    }

    private static List<(int Count, XnaRectangle Scissor, StencilStep Stencil, bool Clear)> Batches(BatchPlan plan) =>
        Enumerable.Range(0, plan.Count).Select(i => (plan[i].Count, plan[i].Scissor, plan[i].Stencil, plan[i].ClearStencilFirst)).ToList();

    [Fact]
    public void Sprites_and_texts_of_several_layers_without_clips_or_masks_are_one_batch_that_leaves_the_stencil_alone()
    {
        var (list, _) = Frame();
        Sprites(list, 200);
        Sprites(list, 50, DrawLayer.Interface);
        list.AddText("Hi", Vector2.Zero, 1f, Color.White, Color.Clear, TextAlign.Center, DrawLayer.Popup, 0);
        Sprites(list, 3, DrawLayer.World, MaskInteraction.VisibleOutsideMask);

        var plan = Plan(list);

        // 200 + 50 + 1 + 3 = 254. The last three ask to be seen outside a mask, but their layer
        // has none, so they need no stencil test and join the rest.
        Assert.Equal([(254, WholeView, StencilStep.None, false)], Batches(plan));
        Assert.False(plan.UsesStencil);
    }

    [Fact]
    public void A_clipped_layer_starts_a_batch_with_its_scissor_and_the_next_layer_goes_back_to_the_whole_view()
    {
        var (list, layers) = Frame();
        // Two units square about the point one unit right of the centre: 108 px a unit on a 1920x1080 view.
        layers[DrawLayer.Interface].Clip = new Bounds(new Vector2(1f, 0f), new Vector2(2f, 2f));
        Sprites(list, 4);
        Sprites(list, 5, DrawLayer.Interface);
        Sprites(list, 2, DrawLayer.Popup);

        // The clip spans x 0 to 2 and y -1 to 1. Its left edge is at 960, its top at 540 - 108 =
        // 432, and its sides are 2 * 108 = 216 pixels.
        Assert.Equal(
            [(4, WholeView, StencilStep.None, false), (5, new XnaRectangle(960, 432, 216, 216), StencilStep.None, false), (2, WholeView, StencilStep.None, false)],
            Batches(Plan(list)));
    }

    [Fact]
    public void An_item_clipped_to_nothing_is_left_out()
    {
        var (list, layers) = Frame();
        // This clip spans x 39 to 41, while the view ends near 8.9, so nothing of it is left on
        // screen.
        layers[DrawLayer.Interface].Clip = new Bounds(new Vector2(40f, 0f), new Vector2(2f, 2f));
        Sprites(list, 3);
        Sprites(list, 5, DrawLayer.Interface);

        Assert.Equal([(3, WholeView, StencilStep.None, false)], Batches(Plan(list)));
    }

    [Fact]
    public void Masks_write_the_stencil_first_in_their_layer_and_masked_sprites_test_it_while_plain_ones_do_not()
    {
        var (list, _) = Frame();
        Sprites(list, 2);
        list.AddSprite(Square, Matrix3x2.Identity, Color.White, DrawLayer.World, 5, MaskInteraction.VisibleOutsideMask);
        list.AddMask(Square, Matrix3x2.Identity, DrawLayer.World, 9);
        list.AddMask(Square, Matrix3x2.CreateTranslation(1f, 0f), DrawLayer.World, 9);
        list.AddSprite(Square, Matrix3x2.Identity, Color.White, DrawLayer.World, 6, MaskInteraction.VisibleInsideMask);
        Sprites(list, 3, DrawLayer.Interface);

        var plan = Plan(list);

        // The masks have order 9, the highest in their layer, yet come first and share one batch.
        // Then follow the plain sprites (0 and 1), the outside one (5) and the inside one (6), and
        // the next layer goes back to no stencil step.
        Assert.Equal(
            [
                (2, WholeView, StencilStep.WriteMask, false),
                (2, WholeView, StencilStep.None, false),
                (1, WholeView, StencilStep.OutsideMask, false),
                (1, WholeView, StencilStep.InsideMask, false),
                (3, WholeView, StencilStep.None, false),
            ],
            Batches(plan));
        Assert.True(plan.UsesStencil);
    }

    [Fact]
    public void The_first_mask_of_a_later_layer_starts_from_a_cleared_stencil_and_sprites_seen_only_inside_a_mask_need_one()
    {
        var (list, _) = Frame();
        list.AddMask(Square, Matrix3x2.Identity, DrawLayer.World, 0);
        list.AddMask(Square, Matrix3x2.Identity, DrawLayer.Interface, 0);
        list.AddSprite(Square, Matrix3x2.Identity, Color.White, DrawLayer.Interface, 0, MaskInteraction.VisibleOutsideMask);
        list.AddSprite(Square, Matrix3x2.Identity, Color.White, DrawLayer.Popup, 0, MaskInteraction.VisibleInsideMask);

        // Four items give three batches: the Popup sprite is left out, since its layer has no mask
        // to be inside of. The Interface mask clears first because the stencil still holds the
        // World mask, which would otherwise hide sprites in the wrong layer.
        Assert.Equal(
            [(1, WholeView, StencilStep.WriteMask, false), (1, WholeView, StencilStep.WriteMask, true), (1, WholeView, StencilStep.OutsideMask, false)],
            Batches(Plan(list)));
    }
}
