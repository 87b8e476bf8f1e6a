/*
 * Checks that PipelineWarmUp hands out every pairing of stencil step and texture shape once, and
 * only in frames with time to spare. TakeAll drains it by calling TryTake with the same frame time
 * until that returns false.
 */
using System.Numerics;
using ZooPals.Desktop;

namespace ZooPals.Desktop.Tests;

public class PipelineWarmUpTests
{
    private static List<(StencilStep Step, bool WidthPowerOfTwo, bool HeightPowerOfTwo)> TakeAll(PipelineWarmUp warmUp, TimeSpan frameSoFar)
    {
        var taken = new List<(StencilStep, bool, bool)>();
        while (warmUp.TryTake(frameSoFar, out var step, out int shape))
        {
            // Only whether each side is a power of two is kept, so the tests do not depend on the
            // exact texture sizes.
            var (width, height) = PipelineWarmUp.TextureShapes[shape];
            taken.Add((step, BitOperations.IsPow2(width), BitOperations.IsPow2(height)));
            // Makes a TryTake that keeps returning true fail the test instead of hanging it.
            Assert.True(taken.Count <= 100, "the warm-up never ends");
        }
        return taken;
    }

    [Fact]
    public void Every_stencil_step_is_drawn_once_with_a_texture_of_each_power_of_two_shape_and_then_nothing_more()
    {
        var warmUp = new PipelineWarmUp();

        var taken = TakeAll(warmUp, TimeSpan.FromMilliseconds(1));

        var expected = new List<(StencilStep, bool, bool)>();
        foreach (var step in new[] { StencilStep.None, StencilStep.WriteMask, StencilStep.InsideMask, StencilStep.OutsideMask })
            foreach (bool width in new[] { false, true })
                foreach (bool height in new[] { false, true })
                    expected.Add((step, width, height));
        // Sorting both lists leaves the order free, yet a missing or repeated state still fails.
        Assert.Equal(expected.OrderBy(state => state), taken.OrderBy(state => state));
        Assert.True(warmUp.Done);
        Assert.False(warmUp.TryTake(TimeSpan.Zero, out _, out _));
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
        // A refusal must not use up a state: 4 steps by 4 shapes make 16, so 15 remain after 2.9
        // ms and 16 after 3.1 ms.
        Assert.Equal(drawsOne ? 15 : 16, TakeAll(warmUp, TimeSpan.Zero).Count);
    }
}
