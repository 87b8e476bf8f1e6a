/*
 * Checks when uploaded pictures exceed a fixed pixel budget: uploads after a ready frame add up
 * across frames, while StartAfresh clears the count and leaves uploads free until the next
 * FrameReady.
 */
using ZooPals.Desktop.Art;

namespace ZooPals.Desktop.Tests.Art;

public class RuntimePictureBudgetTests
{
    /// <summary>
    /// This is 16,777,216 pixels, exactly one 4096x4096 picture, so one such upload reaches the
    /// budget without spending it and a single further pixel does.
    /// </summary>
    private const long FourPages = 4L * 2048 * 2048;

    [Theory]
    [InlineData(new[] { 4096 }, false)]
    [InlineData(new[] { 4096, 4096 }, true)] // a new big icon each time
    [InlineData(new[] { 192, 192, 192, 192, 192, 192, 192 }, false)] // the seven promoted games' icons
    [InlineData(new[] { 2048, 2048, 2048, 2048, 1 }, true)]
    public void Pictures_uploaded_after_the_first_frame_spend_the_budget_once_past_it(int[] sides, bool spent)
    {
        var budget = new RuntimePictureBudget(FourPages);
        budget.FrameReady();

        foreach (int side in sides)
        {
            budget.Uploaded(side, side);
            budget.FrameReady();
        }

        Assert.Equal(spent, budget.Spent);
    }

    [Fact]
    public void What_the_first_frame_after_a_fresh_start_needs_stays_outside_the_budget()
    {
        var budget = new RuntimePictureBudget(FourPages);
        budget.FrameReady();
        budget.Uploaded(4096, 4096);
        budget.Uploaded(4096, 4096);
        Assert.True(budget.Spent);

        budget.StartAfresh();
        for (int i = 0; i < 3; i++) budget.Uploaded(4096, 4096); // three big icons in view at once
        budget.FrameReady();
        Assert.False(budget.Spent);

        budget.Uploaded(4096, 4096);
        budget.Uploaded(1, 1);
        Assert.True(budget.Spent);
    }
}
