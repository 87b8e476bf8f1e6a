using ZooPals.Engine.Core;
using ZooPals.Engine.Timing;

namespace ZooPals.Engine.Tests.Core;

public class SequenceTests
{
    private sealed class Waiter : Component
    {
        public readonly List<string> Steps = new();
        public SequenceHandle Handle;

        /// <summary>
        /// The body runs to its first wait inside this call, so "begin" is noted before any frame.
        /// Handle keeps only the latest sequence.
        /// </summary>
        public void Begin(float seconds) => Handle = StartSequence(Run(seconds));

        /// <summary>
        /// The method is looked up by name, so Ring must stay a method that Invoke can find.
        /// </summary>
        public void CallLater(float seconds) => Invoke(nameof(Ring), seconds);

        public void Ring() => Steps.Add("ring");

        public void StopMine() => StopAllSequences();

        public void WaitFor(Wait wait) => StartSequence(Once(wait));

        private IEnumerator<Wait?> Once(Wait wait)
        {
            yield return wait;
            Steps.Add("done");
        }

        private IEnumerator<Wait?> Run(float seconds)
        {
            Steps.Add("begin");
            yield return Wait.Seconds(seconds);
            Steps.Add("waited");
            yield return null;
            Steps.Add("next frame");
        }
    }

    private static (HeadlessRuntime World, Waiter Waiter) Make()
    {
        Waiter? waiter = null;
        var world = TestWorld.Run(s => waiter = s.Root("w").Add(new Waiter()));
        world.Frame();
        return (world, waiter!);
    }

    [Fact]
    public void A_wait_of_one_second_ends_after_sixty_frames_of_a_sixtieth_and_a_null_wait_after_one_more()
    {
        var (world, waiter) = Make();
        waiter.Begin(1f);
        Assert.Equal(["begin"], waiter.Steps);

        // 59 frames make 59/60 of a second, just short. The 60th completes the wait, and the null
        // wait takes one frame more.
        world.Frames(59);
        Assert.Equal(["begin"], waiter.Steps);
        world.Frame();
        Assert.Equal(["begin", "waited"], waiter.Steps);
        world.Frame();
        Assert.Equal(["begin", "waited", "next frame"], waiter.Steps);
        Assert.False(waiter.Handle.IsRunning);
    }

    [Fact]
    public void Time_scale_zero_stalls_waits_and_delayed_calls_until_time_runs_again()
    {
        var (world, waiter) = Make();
        waiter.Begin(0.5f);
        waiter.CallLater(0.5f);
        world.Runtime.Clock.TimeScale = 0f;
        // Five seconds is ten times both delays, so any progress under a zero time scale would
        // show.
        world.Step(5f);
        Assert.Equal(["begin"], waiter.Steps);

        world.Runtime.Clock.TimeScale = 1f;
        world.Step(0.5f);
        // Both fall due at the same moment, and the sequence goes on before the delayed call
        // rings.
        Assert.Equal(["begin", "waited", "ring"], waiter.Steps);
    }

    [Fact]
    public void A_sequence_survives_its_component_switched_off_but_not_its_object()
    {
        var (world, waiter) = Make();
        waiter.Begin(0.2f);
        waiter.Enabled = false;
        world.Step(0.25f);
        Assert.Contains("waited", waiter.Steps);

        waiter.Steps.Clear();
        waiter.Enabled = true;
        waiter.Begin(0.2f);
        // Off and on again with no frame between is enough to end the sequence for good. The 0.5
        // seconds that follow would have covered its 0.2 second wait.
        waiter.Object.SetActive(false);
        waiter.Object.SetActive(true);
        world.Step(0.5f);
        Assert.Equal(["begin"], waiter.Steps);
    }

    [Fact]
    public void A_delayed_call_runs_while_its_object_is_switched_off()
    {
        var (world, waiter) = Make();
        waiter.CallLater(0.3f);
        // A delayed call differs from a sequence here: switching its object off does not cancel
        // it.
        waiter.Object.SetActive(false);
        world.Step(0.3f);
        Assert.Equal(["ring"], waiter.Steps);
    }

    [Fact]
    public void Stopping_all_of_a_components_sequences_and_a_stale_handle_do_nothing_to_newer_ones()
    {
        var (world, waiter) = Make();
        waiter.Begin(0.1f);
        var stale = waiter.Handle;
        waiter.StopMine();
        Assert.False(stale.IsRunning);

        waiter.Begin(0.1f);
        // The old handle belongs to a sequence already stopped. Stopping it again must not touch
        // the one started since by the same component.
        stale.Stop();
        Assert.True(waiter.Handle.IsRunning);
        world.Step(0.1f);
        Assert.Contains("waited", waiter.Steps);
    }

    [Fact]
    public void The_clock_caps_a_stall_so_nothing_jumps()
    {
        var (world, _) = Make();
        // Hands the runtime one frame of ten seconds, which the clock cuts to a third of a second.
        world.Runtime.Step(10f, default);
        Assert.Equal(1f / 3f, world.Runtime.Clock.UnscaledDelta);
    }

    private sealed class Pending : IPendingOperation
    {
        public bool IsDone { get; set; }
    }

    [Fact]
    public void A_sequence_can_wait_for_a_condition_or_a_pending_operation_and_goes_on_the_frame_it_holds()
    {
        var (world, waiter) = Make();
        bool ready = false;
        var fetch = new Pending();
        waiter.WaitFor(Wait.Until(() => ready));
        waiter.WaitFor(Wait.For(fetch));
        world.Frames(10);
        Assert.Empty(waiter.Steps);

        ready = true;
        world.Frame();
        // Only one "done" so far: the fetch is still pending, and each sequence waits on its own
        // condition.
        Assert.Equal(["done"], waiter.Steps);
        fetch.IsDone = true;
        world.Frame();
        Assert.Equal(["done", "done"], waiter.Steps);
    }
}
