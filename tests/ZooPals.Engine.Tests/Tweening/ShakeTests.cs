using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Tweening;
using static ZooPals.Engine.Tests.Tweening.TweenTestKit;

namespace ZooPals.Engine.Tests.Tweening;

public class ShakeTests
{
    private static TweenHandle Shake(TweenRunner tweens, bool scale, Transform target, float duration, float strength, int vibrato, float randomness) =>
        (scale
            ? tweens.ShakeScale(target, duration, strength, vibrato, randomness)
            : tweens.ShakePosition(target, duration, strength, vibrato, randomness)).SetEase(Ease.Linear);

    private static Vector3 Driven(bool scale, Transform target) => scale ? target.LocalScale : target.Position;

    /// <summary>The offsets at the shake points, which lie at equal shares of the duration.</summary>
    private static Vector3[] OffsetsAtPoints(bool scale, int vibrato, float randomness, int seed = 3)
    {
        var tweens = new TweenRunner(seed);
        var target = ObjectAt(new Vector3(2f, -1f, 0f));
        var start = Driven(scale, target);
        Shake(tweens, scale, target, duration: 1f, strength: 1.5f, vibrato, randomness);
        var offsets = new Vector3[vibrato];
        float legTime = 1f / (vibrato + 1);
        for (int i = 0; i < vibrato; i++)
        {
            tweens.Tick(legTime);
            offsets[i] = Driven(scale, target) - start;
        }
        return offsets;
    }

    [Theory]
    [InlineData(false, 1, 90f)]
    [InlineData(false, 10, 0f)]
    [InlineData(true, 1, 90f)]
    [InlineData(true, 7, 180f)]
    public void A_shake_moves_away_and_ends_exactly_where_it_started(bool scale, int vibrato, float randomness)
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(new Vector3(0.37f, -2.1f, 0f));
        target.LocalScale = new Vector3(1.2f, 0.8f, 1f);
        var start = Driven(scale, target);

        var handle = Shake(tweens, scale, target, duration: 0.3f, strength: 1f, vibrato, randomness);
        tweens.Tick(0.3f / (vibrato + 1));
        Assert.True(Vector3.Distance(start, Driven(scale, target)) > 0.5f);
        tweens.Tick(0.3f);

        Assert.Equal(start, Driven(scale, target));
        Assert.False(handle.IsActive);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 4)]
    [InlineData(true, 10)]
    public void The_strength_fades_out_point_by_point(bool scale, int vibrato)
    {
        var offsets = OffsetsAtPoints(scale, vibrato, randomness: 90f);

        for (int i = 0; i < vibrato; i++)
            Assert.Equal(1.5f * (1f - i / (float)vibrato), offsets[i].Length(), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    public void Each_new_direction_turns_from_the_opposite_of_the_last_by_at_most_the_randomness(float randomness)
    {
        var offsets = OffsetsAtPoints(scale: false, vibrato: 12, randomness);

        for (int i = 1; i < offsets.Length; i++)
        {
            var previous = -offsets[i - 1];
            var next = offsets[i];
            float turn = AngleBetween(MathF.Atan2(previous.Y, previous.X) * 180f / MathF.PI, MathF.Atan2(next.Y, next.X) * 180f / MathF.PI);
            Assert.True(turn <= randomness + 0.05f, $"point {i} turned {turn} degrees");
        }
    }

    [Fact]
    public void The_same_seed_shakes_the_same_way_and_another_seed_differently()
    {
        var first = OffsetsAtPoints(scale: false, vibrato: 5, randomness: 90f, seed: 11);
        var again = OffsetsAtPoints(scale: false, vibrato: 5, randomness: 90f, seed: 11);
        var other = OffsetsAtPoints(scale: false, vibrato: 5, randomness: 90f, seed: 12);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void A_snapping_shake_stays_on_whole_units()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(new Vector3(3f, -2f, 0f));
        tweens.ShakePosition(target, 1f, strength: 2.5f, vibrato: 8, randomness: 90f, snapping: true);

        for (int frame = 0; frame < 19; frame++)
        {
            tweens.Tick(0.05f);
            var p = target.Position;
            Assert.Equal(new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), p);
        }
        tweens.Tick(0.1f);
        Assert.Equal(new Vector3(3f, -2f, 0f), target.Position);
    }
}
