/*
 * Checks how tweens spend time: delays, ticks of zero length, loops and tweens that run forever.
 * Each test feeds a TweenRunner hand-picked ticks and compares the position with what the elapsed
 * time should give. Most moves are linear from 0 to 10 over one second, so the expected x is ten
 * times the fraction of the leg that has passed.
 */
using System.Numerics;
using ZooPals.Engine.Tweening;
using static ZooPals.Engine.Tests.Tweening.TweenTestKit;

namespace ZooPals.Engine.Tests.Tweening;

public class TweenTimelineTests
{
    [Fact]
    public void A_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        tweens.Move(target, new Vector3(10f, 0f, 0f), 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        tweens.Tick(0.25f);
        Assert.Equal(Vector3.Zero, target.Position);
        // Moved while the delay still runs. The next tick uses 0.25 s to finish the delay and 0.5
        // s to move, so the result is halfway from 4 to 10, which is 7. A start read at creation
        // would give 5.
        target.Position = new Vector3(4f, 0f, 0f);
        tweens.Tick(0.75f);

        Near(new Vector3(7f, 0f, 0f), target.Position);
    }

    [Fact]
    public void A_time_scale_of_0_stalls_delayed_and_running_tweens()
    {
        var tweens = new TweenRunner();
        var running = ObjectAt(Vector3.Zero);
        var delayed = ObjectAt(Vector3.Zero);
        tweens.Move(running, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear);
        tweens.Move(delayed, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetDelay(0.25f);
        tweens.Tick(0.5f);

        // A hundred empty frames must neither advance the move nor consume delay; the positions
        // are the ones the first 0.5 s produced.
        for (int frame = 0; frame < 100; frame++) tweens.Tick(0f);
        Near(new Vector3(5f, 0f, 0f), running.Position);
        Near(new Vector3(2.5f, 0f, 0f), delayed.Position);
        tweens.Tick(0.25f);

        Near(new Vector3(7.5f, 0f, 0f), running.Position);
        Near(new Vector3(5f, 0f, 0f), delayed.Position);
    }

    /// <summary>
    /// One loop is one leg, so ping-pong with 2 loops ends back at 0 and with 3 ends at 10. For
    /// 3.25 s of endless ping-pong, three legs end at 10 and the remaining 0.25 s runs back to 7.5.
    /// </summary>
    [Theory]
    [InlineData(LoopMode.Restart, 2, 1.25f, 2.5f, true)]
    [InlineData(LoopMode.Restart, 2, 2.25f, 10f, false)]
    [InlineData(LoopMode.Restart, 3, 2.75f, 7.5f, true)]
    [InlineData(LoopMode.PingPong, 2, 1.25f, 7.5f, true)]
    [InlineData(LoopMode.PingPong, 2, 2.25f, 0f, false)]
    [InlineData(LoopMode.PingPong, 3, 3.5f, 10f, false)]
    [InlineData(LoopMode.Restart, -1, 5.25f, 2.5f, true)]
    [InlineData(LoopMode.PingPong, -1, 1f, 10f, true)]
    [InlineData(LoopMode.PingPong, -1, 2f, 0f, true)]
    [InlineData(LoopMode.PingPong, -1, 3.25f, 7.5f, true)]
    public void Loops_carry_the_time_beyond_each_end_into_the_next(LoopMode mode, int loops, float seconds, float expectedX, bool stillActive)
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        var handle = tweens.Move(target, new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).SetLoops(loops, mode);

        // The whole time arrives in one tick, so a single step may have to cross several leg ends.
        tweens.Tick(seconds);

        Assert.Equal(expectedX, target.Position.X, 4);
        Assert.Equal(stillActive, handle.IsActive);
    }

    [Fact]
    public void Ping_pong_forever_is_back_exactly_at_the_start_after_two_legs()
    {
        var tweens = new TweenRunner();
        var start = new Vector3(0.3f, -1.7f, 0f);
        var target = ObjectAt(start);
        tweens.Scale(target, new Vector3(1.1f, 1.1f, 0f), 0.5f).SetLoops(-1, LoopMode.PingPong);
        tweens.Move(target, new Vector3(6.1f, 2.9f, 0f), 0.5f).SetLoops(-1, LoopMode.PingPong);

        // Four ticks of 0.25 s are exactly two legs of 0.5 s, with no rounding in the sum. The
        // exact comparison below then fails if the start is recomputed with a rounding error.
        for (int frame = 0; frame < 4; frame++) tweens.Tick(0.25f);

        Assert.Equal(start, target.Position);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void A_tween_looping_forever_never_ends()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        var handle = tweens.RotateBy(target, new Vector3(0f, 0f, 360f), 1f).SetEase(Ease.InFlash).SetLoops(-1);

        // Ten minutes at 60 frames a second. The angle must stay within one turn, so loops may not
        // pile up on each other.
        for (int frame = 0; frame < 60 * 600; frame++) tweens.Tick(1f / 60f);

        Assert.True(handle.IsActive);
        Assert.Equal(1, tweens.ActiveCount);
        Assert.InRange(target.EulerAngles.Z, 0f, 360f);
    }
}
