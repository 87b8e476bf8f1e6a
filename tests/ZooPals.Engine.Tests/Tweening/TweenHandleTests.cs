/*
 * Checks what a caller can do to a tween after starting it: pause, play, kill, complete, or lose
 * its target. Each test builds its own TweenRunner, starts tweens on fresh scene objects, moves
 * time on by hand with Tick, and then reads positions, IsActive and ActiveCount. No clock runs by
 * itself, so expected values follow from the summed ticks. Tests that need a value partway use a
 * linear ease, so half of a one-second move to Far reads 5.
 */
using System.Numerics;
using ZooPals.Engine.Tweening;
using static ZooPals.Engine.Tests.Tweening.TweenTestKit;

namespace ZooPals.Engine.Tests.Tweening;

public class TweenHandleTests
{
    /// <summary>
    /// The ways a tween can end and free its place. Landed has no branch in the switch that uses
    /// it, because the long tick there is what makes the tween land.
    /// </summary>
    public enum Ending { Landed, Killed, Completed, TargetDestroyed }

    private static readonly Vector3 Far = new(10f, 0f, 0f);

    [Fact]
    public void PlayById_plays_only_the_paused_tweens_with_that_id()
    {
        var tweens = new TweenRunner();
        var machine = ObjectAt(Vector3.Zero);
        var wheel = ObjectAt(Vector3.Zero);
        var other = ObjectAt(Vector3.Zero);
        var unnamed = ObjectAt(Vector3.Zero);
        tweens.Move(machine, Far, 1f).SetId("1").Paused();
        // The delay shows whether paused time counts. The full second ticked while paused must not
        // use up any of the 0.5 s.
        tweens.Move(wheel, Far, 1f).SetId("1").SetDelay(0.5f).Paused();
        tweens.Move(other, Far, 1f).SetId("2").Paused();
        tweens.Move(unnamed, Far, 1f).Paused();
        tweens.Tick(1f);
        Assert.All(new[] { machine, wheel, other, unnamed }, t => Assert.Equal(Vector3.Zero, t.Position));

        tweens.PlayById("1");
        tweens.Tick(0.5f);

        Assert.True(machine.Position.X > 0f);
        // The delay began only at PlayById, so this half second has just consumed it and the wheel
        // is still at its start.
        Assert.Equal(Vector3.Zero, wheel.Position);
        Assert.Equal(Vector3.Zero, other.Position);
        Assert.Equal(Vector3.Zero, unnamed.Position);
        tweens.Tick(0.5f);
        Assert.Equal(Far, machine.Position);
        Assert.True(wheel.Position.X > 0f);
        // Four tweens were started and only the machine's has landed. The wheel is halfway, and
        // the two that were not played still count as active although paused.
        Assert.Equal(3, tweens.ActiveCount);
    }

    [Fact]
    public void An_unscaled_tween_counts_its_delay_in_real_time_and_its_slot_serves_the_next_tween_on_game_time()
    {
        var tweens = new TweenRunner();
        var card = ObjectAt(Vector3.Zero);
        tweens.Move(card, Far, 1f).SetDelay(0.5f).SetEase(Ease.Linear).SetUnscaled();
        // Game time stands still while one real second passes: 0.5 s goes to the delay and 0.5 s
        // to the move, which gives 5.
        tweens.Tick(0f, 1f);
        Assert.Equal(5f, card.Position.X, 4);
        tweens.Tick(0f, 0.5f);
        Assert.Equal(Far, card.Position);
        Assert.Equal(0, tweens.ActiveCount);

        var piece = ObjectAt(Vector3.Zero);
        // Started once the runner is empty and without SetUnscaled. If the unscaled setting
        // carried over from the finished tween, the real second below would take the piece to Far.
        tweens.Move(piece, Far, 1f);
        tweens.Tick(0f, 1f);

        Assert.Equal(Vector3.Zero, piece.Position);
    }

    [Fact]
    public void Play_releases_one_paused_tween()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        var handle = tweens.Move(target, Far, 1f).Paused();
        tweens.Tick(0.5f);
        Assert.Equal(Vector3.Zero, target.Position);

        handle.Play();
        tweens.Tick(1f);

        Assert.Equal(Far, target.Position);
    }

    [Fact]
    public void Kill_leaves_the_target_where_it_is()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        var handle = tweens.Move(target, Far, 1f).SetEase(Ease.Linear);
        tweens.Tick(0.5f);

        handle.Kill();
        tweens.Tick(1f);

        // Half of the linear move was done before Kill. A kill that finished the move would read
        // 10, and one that undid it would read 0.
        Assert.Equal(5f, target.Position.X, 4);
        Assert.False(handle.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
    }

    /// <summary>
    /// One leg ends at 10, and two ping-pong legs end back at 0. An endless loop has no last leg,
    /// so completing it lands on the end value 10. In the second case the 0.3 s tick is still
    /// inside the 0.5 s delay, so Complete must also work before the move has begun.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 10f)]
    [InlineData(2, 0.5f, 0f)]
    [InlineData(-1, 0.25f, 10f)]
    public void Complete_lands_on_the_end_of_the_last_loop_at_once(int pingPongLoops, float delay, float expectedX)
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(new Vector3(0f, 3f, 0f));
        var handle = tweens.Move(target, new Vector3(10f, 3f, 0f), 1f).SetDelay(delay).SetLoops(pingPongLoops, LoopMode.PingPong);
        tweens.Tick(0.3f);

        handle.Complete();

        Assert.Equal(new Vector3(expectedX, 3f, 0f), target.Position);
        Assert.False(handle.IsActive);
    }

    [Theory]
    [InlineData(Ending.Landed)]
    [InlineData(Ending.Killed)]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.TargetDestroyed)]
    public void A_stale_handle_does_nothing_to_the_tween_now_in_its_slot(Ending ending)
    {
        var tweens = new TweenRunner();
        var first = ObjectAt(Vector3.Zero);
        var stale = tweens.Move(first, Far, 1f);
        switch (ending)
        {
            case Ending.Killed: stale.Kill(); break;
            case Ending.Completed: stale.Complete(); break;
            case Ending.TargetDestroyed: first.Object.IsDestroyed = true; break;
        }
        // Two seconds land the untouched tween and let the runner notice a destroyed target. This
        // must come before the second tween starts, so that the first one's place is free to be
        // used again.
        tweens.Tick(2f);
        var second = ObjectAt(Vector3.Zero);
        var fresh = tweens.Move(second, Far, 1f).SetEase(Ease.Linear);

        // Each call would show in the result if it reached the fresh tween: the delay or pause
        // would hold it at 0, the ease would shift its midpoint, Complete would put it at 10 and
        // Kill would empty the runner.
        stale.SetDelay(5f).SetEase(Ease.InBack).SetLoops(-1).Paused();
        stale.Complete();
        stale.Kill();
        tweens.Tick(0.5f);

        Assert.False(stale.IsActive);
        Assert.True(fresh.IsActive);
        Assert.Equal(1, tweens.ActiveCount);
        Assert.Equal(5f, second.Position.X, 4);
    }

    [Fact]
    public void A_default_handle_is_inactive_and_harmless()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        // A live tween is needed here, since a default handle could otherwise be mistaken for the
        // first one started. A leaked delay, pause or kill would keep the target from reaching Far
        // after one second.
        tweens.Move(target, Far, 1f);
        TweenHandle none = default;

        none.SetDelay(1f).Paused().Kill();
        none.Complete();
        tweens.Tick(1f);

        Assert.False(none.IsActive);
        Assert.Equal(Far, target.Position);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_ends_quietly_even_when_paused()
    {
        var tweens = new TweenRunner();
        var target = ObjectAt(Vector3.Zero);
        var running = tweens.Move(target, Far, 1f).SetEase(Ease.Linear);
        var waiting = tweens.Scale(target, Vector3.Zero, 1f).Paused();
        tweens.Tick(0.5f);

        // Marking the object is not enough by itself; the next Tick is what drops its tweens,
        // including the paused one that would not otherwise advance.
        target.Object.IsDestroyed = true;
        tweens.Tick(0.1f);

        Assert.False(running.IsActive);
        Assert.False(waiting.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
        // Still the value from before the destruction. One more step of 0.1 s would have made it
        // 6.
        Assert.Equal(5f, target.Position.X, 4);
        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void KillTarget_ends_only_that_targets_tweens_and_KillAll_ends_the_rest()
    {
        var tweens = new TweenRunner();
        var doomed = ObjectAt(Vector3.Zero);
        var kept = ObjectAt(Vector3.Zero);
        var doomedMove = tweens.Move(doomed, Far, 1f);
        // A second kind of tween on the same target, so KillTarget has to find more than the first
        // match.
        var doomedShake = tweens.ShakeScale(doomed, 1f);
        var keptMove = tweens.Move(kept, Far, 1f);

        tweens.KillTarget(doomed);
        tweens.Tick(0.5f);

        Assert.False(doomedMove.IsActive);
        Assert.False(doomedShake.IsActive);
        // The kill came before any tick, so the half second that moves the kept object leaves this
        // one at its start.
        Assert.Equal(Vector3.Zero, doomed.Position);
        Assert.True(keptMove.IsActive);
        Assert.Equal(1, tweens.ActiveCount);
        tweens.KillAll();
        Assert.False(keptMove.IsActive);
        Assert.Equal(0, tweens.ActiveCount);
    }
}
