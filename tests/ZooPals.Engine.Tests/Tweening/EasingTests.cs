using ZooPals.Engine.Tweening;

namespace ZooPals.Engine.Tests.Tweening;

public class EasingTests
{
    private static float Lowest(Ease ease) => Samples(ease).Min();
    private static float Highest(Ease ease) => Samples(ease).Max();

    private static IEnumerable<float> Samples(Ease ease) => Enumerable.Range(1, 999).Select(i => Easing.Evaluate(ease, i / 1000f));

    [Theory]
    [InlineData(Ease.Default)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InFlash)]
    [InlineData(Ease.InElastic)]
    [InlineData(Ease.Spring)]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Default, 0.5f, 0.75f)]
    [InlineData(Ease.InFlash, 0.5f, 0f)]
    [InlineData(Ease.InFlash, 1f / 3f, 1f / 9f)]
    public void Curves_pass_through_their_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void OutBack_overshoots_and_InBack_pulls_back_first()
    {
        Assert.True(Highest(Ease.OutBack) > 1.05f);
        Assert.True(Lowest(Ease.OutBack) >= 0f);
        Assert.True(Lowest(Ease.InBack) < -0.05f);
        Assert.True(Highest(Ease.InBack) <= 1f);
    }

    [Fact]
    public void InElastic_swings_below_the_start_before_reaching_the_end()
    {
        Assert.True(Lowest(Ease.InElastic) < -0.1f);
        Assert.True(MathF.Abs(Easing.Evaluate(Ease.InElastic, 0.3f)) < 0.02f);
    }

    [Fact]
    public void Spring_overshoots_then_settles_onto_1()
    {
        float peak = Highest(Ease.Spring);
        Assert.True(peak > 1.05f);
        float nearEnd = Easing.Evaluate(Ease.Spring, 0.95f);
        Assert.True(MathF.Abs(nearEnd - 1f) < MathF.Abs(peak - 1f) / 10f, $"at 0.95: {nearEnd}");
    }
}
