/*
 * Checks where frame services stand in the runtime's frame: after component updates, before timed
 * sequences, in the order they were handed in. Recorder services and a Ticker component write to
 * one shared journal, so its lines show the order across all of them. Further tests cover a
 * service that throws and the lookup of services by type.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Device;
using ZooPals.Engine.Timing;
using ZooPals.Engine.Web;

namespace ZooPals.Engine.Tests.Core;

public class FrameServiceTests
{
    /// <summary>Notes its steps and resets in the shared journal; can be told to fail.</summary>
    private sealed class Recorder(List<string> journal, string name, bool fails = false) : IFrameService
    {
        public void Step(GameClock clock)
        {
            // Throws before writing, so a failing service leaves a gap in the journal and shows up
            // only in the log.
            if (fails) throw new InvalidOperationException("out of order");
            journal.Add($"{name}:Step {clock.Frame}");
        }

        public void ResetForRun() => journal.Add(name + ":Reset");
    }

    /// <summary>A component whose Update and timed sequence both write to the journal.</summary>
    private sealed class Ticker(List<string> journal) : Component
    {
        protected internal override void Awake() => journal.Add("ticker:Awake");

        protected internal override void Start() => StartSequence(EveryFrame());

        protected internal override void Update() => journal.Add("ticker:Update");

        private IEnumerator<Wait?> EveryFrame()
        {
            while (true)
            {
                // The first run stops here without a line; the journal gets one only on the next
                // frame, so two frames give a single "ticker:Sequence".
                yield return null;
                journal.Add("ticker:Sequence");
            }
        }
    }

    /// <summary>
    /// Puts three services and one ticker into a world. Starting it already writes four lines,
    /// three resets and the ticker's Awake, which the frame tests skip with Skip(4).
    /// </summary>
    private static (HeadlessRuntime World, List<string> Journal) Make(bool secondFails = false)
    {
        var journal = new List<string>();
        var world = TestWorld.Run(
            _ => [new Recorder(journal, "first"), new Recorder(journal, "second", secondFails), new Recorder(journal, "third")],
            s => s.Root("ticker").Add(new Ticker(journal)));
        return (world, journal);
    }

    [Fact]
    public void Services_are_reset_in_their_order_before_the_first_scene_wakes()
    {
        var (_, journal) = Make();
        Assert.Equal(["first:Reset", "second:Reset", "third:Reset", "ticker:Awake"], journal);
    }

    [Fact]
    public void Services_step_in_their_order_after_update_and_before_sequences()
    {
        var (world, journal) = Make();
        world.Frames(2);
        Assert.Equal(
            [
                "ticker:Update", "first:Step 1", "second:Step 1", "third:Step 1",
                "ticker:Update", "first:Step 2", "second:Step 2", "third:Step 2", "ticker:Sequence",
            ],
            journal.Skip(4));
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_frame_goes_on()
    {
        // Only Step fails, not the reset, so the four starting lines are the same as in a healthy
        // world.
        var (world, journal) = Make(secondFails: true);
        world.Frames(2);
        Assert.Equal(
            ["ticker:Update", "first:Step 1", "third:Step 1", "ticker:Update", "first:Step 2", "third:Step 2", "ticker:Sequence"],
            journal.Skip(4));
        // Two log lines for two frames: a service that failed is called again on the next frame
        // and not dropped.
        Assert.Equal(2, world.Log.Lines.Count(line =>
            line.Text.StartsWith("Frame service Recorder failed: System.InvalidOperationException: out of order", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_service_is_found_by_its_type_the_first_one_handed_in()
    {
        var journal = new List<string>();
        WebFetcher? fetcher = null;
        var first = new Recorder(journal, "first");
        // The services are built inside TestWorld.Run, which hands in the log that WebFetcher
        // needs; fetcher is therefore set only after this call.
        var world = TestWorld.Run(log => [first, fetcher = new WebFetcher(log), new Recorder(journal, "second")], _ => { });

        Assert.Same(first, world.Runtime.Service<Recorder>());
        Assert.Same(fetcher, world.Runtime.Service<WebFetcher>());
        // Lookup goes by assignable type, so the interface matches all three services and the
        // first handed in is the answer. A type that no service has gives null.
        Assert.Same(first, world.Runtime.Service<IFrameService>());
        Assert.Null(world.Runtime.Service<DeviceServices>());
    }
}
