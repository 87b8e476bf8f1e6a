/*
 * Checks PipelineWarmUp, which hands out one pair of stencil step and texture shape per call until
 * all have been drawn, and refuses while a frame is already busy. TakeAll drains it and reduces
 * each shape to whether its sides are powers of two. The checks on SpriteAtlas.PageSide and
 * FontLoader.PageSide tie those shapes to the pages really used.
 */
using System.Numerics;
using ZooPals.Desktop.Art;
using ZooPals.Desktop.Drawing;

namespace ZooPals.Desktop.Tests.Drawing;

public class PipelineWarmUpTests
{
    private static List<(StencilStep Step, bool WidthPowerOfTwo, bool HeightPowerOfTwo)> TakeAll(PipelineWarmUp warmUp, TimeSpan frameSoFar)
    {
        var taken = new List<(StencilStep, bool, bool)>();
        while (warmUp.TryTake(frameSoFar, out var step, out int shape))
        {
            var (width, height) = PipelineWarmUp.TextureShapes[shape];
            taken.Add((step, BitOperations.IsPow2(width), BitOperations.IsPow2(height)));
            // Stops the loop with a clear message if TryTake never returns false, instead of
            // letting the test run hang.
            Assert.True(taken.Count <= 100, "the warm-up never ends");
        }
        return taken;
    }

    [Fact]
    public void Every_stencil_step_is_drawn_once_with_the_atlas_pages_shape_and_the_plain_step_with_the_font_pages_shape()
    {
        var warmUp = new PipelineWarmUp();

        var taken = TakeAll(warmUp, TimeSpan.FromMilliseconds(1));

        (StencilStep, bool, bool)[] expected =
        [
            (StencilStep.None, false, false),
            (StencilStep.None, true, true),
            (StencilStep.WriteMask, false, false),
            (StencilStep.InsideMask, false, false),
            (StencilStep.OutsideMask, false, false),
        ];
        // Both sides are sorted because the order of warming is not part of the rule.
        Assert.Equal(expected.OrderBy(state => state), taken.OrderBy(state => state));
        Assert.True(warmUp.Done);
        // With no time spent, the refusal can only mean that nothing is left.
        Assert.False(warmUp.TryTake(TimeSpan.Zero, out _, out _));
        // The shapes warmed are the shapes drawn: the font's pages are a power of two both ways.
        Assert.True(BitOperations.IsPow2(FontLoader.PageSide));
    }

    /// <summary>
    /// A power of two goes up by one, as 4 to 5 and 2048 to 2049; other sizes stay. 1 gives 3,
    /// because 2 would be a power of two again.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 5)]
    [InlineData(1284, 1284)]
    [InlineData(2048, 2049)]
    public void An_atlas_page_is_never_a_power_of_two_on_a_side(int needed, int made)
    {
        Assert.Equal(made, SpriteAtlas.PageSide(needed));
    }

    [Theory]
    [InlineData(2.9, true)]
    [InlineData(3.1, false)]
    [InlineData(16.0, false)]
    public void Only_a_frame_that_has_spent_at_most_three_milliseconds_draws_a_state_and_a_busy_one_leaves_it_for_later(double frameMilliseconds, bool drawsOne)
    {
        var warmUp = new PipelineWarmUp();

        bool took = warmUp.TryTake(TimeSpan.FromMilliseconds(frameMilliseconds), out _, out _);

        Assert.Equal(drawsOne, took);
        // A refused call must not use up a state: all five are still there after it, and four
        // after a successful one.
        Assert.Equal(drawsOne ? 4 : 5, TakeAll(warmUp, TimeSpan.Zero).Count);
    }
}
