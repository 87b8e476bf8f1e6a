/*
 * Runs two headless worlds on two threads and counts events that would go wrong if activation or
 * contact state were shared between runtimes. Toggle builds one world, switches its objects off
 * and on in a loop and leaves its counts in a Run, which the test reads after joining both
 * threads.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;

namespace ZooPals.Engine.Tests.Core;

/// <summary>Each runtime keeps its own engine state, so runs on different threads cannot disturb each other.</summary>
public class ParallelRuntimeTests
{
    private const int Toggles = 100_000;

    /// <summary>Counts its enables; switching on, it also switches its partner on, a nested activation.</summary>
    private sealed class Counter : Component
    {
        public SceneObject? Partner { get; init; }
        public int Enables { get; private set; }

        protected internal override void OnEnable()
        {
            Enables++;
            // Runs while the branch is still being switched on, so one activation starts inside
            // another.
            Partner?.SetActive(true);
        }
    }

    /// <summary>
    /// Written by one thread only, and read by the test after Join. The scene builder in Toggle
    /// fills both counters before the loop uses them.
    /// </summary>
    private sealed class Run
    {
        public Counter Leaf = null!;
        public Counter Partner = null!;
        public int Contacts;
        public Exception? Failure;
    }

    private sealed class ContactCounter(Run run) : Component
    {
        protected internal override void OnTriggerEnter(BoxCollider other) => run.Contacts++;
    }

    private static void Toggle(Run run, Barrier start)
    {
        try
        {
            var world = TestWorld.Run(s =>
            {
                var partner = s.Root("partner").Inactive();
                run.Partner = partner.Add(new Counter());
                var branch = s.Root("branch");
                run.Leaf = branch.Child("leaf").Add(new Counter { Partner = partner.Object });
                branch.Collider(trigger: true);
                s.Root("bin").Collider().Add(new ContactCounter(run));
            });
            var branchObject = world.Get("branch");
            var partnerObject = world.Get("partner");
            // Both threads wait here with their worlds built, so that the loops overlap.
            start.SignalAndWait();
            for (int i = 0; i < Toggles; i++)
            {
                branchObject.SetActive(false);
                // The partner has to go off too: switching on an object that is already on fires
                // no OnEnable.
                partnerObject.SetActive(false);
                // Now and then a frame sees the branch off and then on again, so its box touches the bin anew.
                bool frames = i % 1000 == 0;
                if (frames) world.Frame();
                branchObject.SetActive(true);
                if (frames) world.Frame();
            }
        }
        catch (Exception error)
        {
            // An exception that escaped a thread would end the test process, so it is kept for the
            // assertion.
            run.Failure = error;
        }
    }

    [Fact]
    public void Two_runtimes_toggling_objects_on_two_threads_at_once_count_every_enable()
    {
        var runs = new[] { new Run(), new Run() };
        using var start = new Barrier(runs.Length);
        var threads = runs.Select(run => new Thread(() => Toggle(run, start))).ToArray();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();

        Assert.All(runs, run =>
        {
            Assert.Null(run.Failure);
            // 100,000 toggles and one enable at load. The partner starts inactive, but the leaf's
            // first OnEnable switches it on.
            Assert.Equal(100_001, run.Leaf.Enables);
            Assert.Equal(100_001, run.Partner.Enables);
            // Frames run at i = 0, 1000, up to 99,000: 100 rounds, each with one new contact.
            Assert.Equal(100, run.Contacts);
        });
    }
}
