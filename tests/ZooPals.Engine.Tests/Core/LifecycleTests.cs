/*
 * Pins the order in which components get their events, from scene load to destruction. Probe
 * components write "name:event" into a journal, which the tests compare whole, so an extra event
 * fails them just as a missing one does. Some tests clear the journal after a first frame, to
 * leave the starting events out of the comparison.
 */
using ZooPals.Engine.Core;

namespace ZooPals.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void A_loaded_scene_wakes_every_object_before_any_start_and_starts_once_before_updates()
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s =>
        {
            s.Root("a").With(new Probe(journal, "a"));
            s.Root("b").With(new Probe(journal, "b"));
        });

        // Loading alone gives Awake and OnEnable, object by object; Start waits for the first
        // frame, where both objects start before either updates.
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable"], journal);
        world.Frames(2);
        Assert.Equal(["a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start", "b:Start", "a:Update", "b:Update", "a:Update", "b:Update"], journal);
    }

    [Fact]
    public void An_object_that_starts_switched_off_wakes_when_first_switched_on()
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s => s.Root("late").Inactive().With(new Probe(journal, "late")));
        world.Frames(3);
        Assert.Empty(journal);

        // Taken from the scene's root list, because Runtime.Find passes over objects that are
        // switched off.
        var late = world.Runtime.Scenes.Current!.RootObjects[0];
        late.SetActive(true);
        world.Frame();
        Assert.Equal(["late:Awake", "late:OnEnable", "late:Start", "late:Update"], journal);
    }

    [Fact]
    public void Switching_off_and_on_fires_disable_and_enable_only_on_real_changes()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var world = TestWorld.Run(s => s.Root("parent").Child("child", c => probe = c.Add(new Probe(journal, "c"))));
        world.Frame();
        var parent = world.Get("parent");
        journal.Clear();

        // Events follow the joint state of the component and its parents. Disabling the component
        // gives OnDisable; switching the parent off and on changes nothing while it stays
        // disabled; enabling it gives OnEnable.
        probe!.Enabled = false;
        parent.SetActive(false);   // already off: nothing more
        parent.SetActive(true);    // the component is still off: no OnEnable
        probe.Enabled = true;
        world.Frame();

        Assert.Equal(["c:OnDisable", "c:OnEnable", "c:Update"], journal);
        // Start ran in the first frame, before the journal was cleared, and enabling again does
        // not repeat it.
        Assert.Equal(0, probe.Count("Start"));
    }

    [Fact]
    public void Destroy_takes_effect_at_once_for_finding_and_at_frame_end_for_removal_children_first()
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s =>
        {
            var parent = s.Root("parent").With(new Probe(journal, "p"));
            parent.Child("kid").With(new Probe(journal, "k"));
        });
        world.Frame();
        journal.Clear();
        var parent = world.Get("parent");

        world.Runtime.Destroy(parent);

        // The child cannot be found as soon as its parent is destroyed, though the removal itself
        // waits for the end of the frame.
        Assert.Null(world.Runtime.Find("kid"));
        Assert.True(parent.IsDestroyed);
        world.Frame();
        // The two passes run in opposite directions: OnDisable goes from parent to child,
        // OnDestroy from child to parent, so a parent still exists while its children are torn
        // down.
        Assert.Equal(["p:OnDisable", "k:OnDisable", "k:OnDestroy", "p:OnDestroy"], journal);
        Assert.Empty(world.Runtime.Scenes.Current!.RootObjects);
    }

    [Fact]
    public void A_removed_component_gets_no_event_from_the_moment_of_removal()
    {
        var journal = new List<string>();
        Probe? probe = null;
        var world = TestWorld.Run(s => probe = s.Root("x").Add(new Probe(journal, "x")));
        world.Frame();
        journal.Clear();

        world.Runtime.RemoveComponent(probe!);
        world.Frames(3);

        // Not even OnDisable or OnDestroy comes, so a component cannot count on them for cleaning
        // up when it is removed by RemoveComponent.
        Assert.Empty(journal);
        Assert.Null(world.Get("x").Get<Probe>());
    }

    [Fact]
    public void A_failing_update_is_logged_as_an_error_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s =>
        {
            s.Root("bad").With(new Failing());
            s.Root("good").With(new Probe(journal, "good"));
        });
        world.Frames(2);
        // The good object comes after the failing one and still gets both updates; the exception
        // ends only the one component's call.
        Assert.Equal(2, journal.Count(l => l == "good:Update"));
        Assert.Contains(world.Log.Lines, l => l.Level == ZooPals.Engine.Logging.LogLevel.Error && l.Text.Contains("Failing on 'bad' failed in Update"));
    }

    /// <summary>
    /// The class name is part of the log line the test looks for, so renaming it means changing the
    /// expected text too.
    /// </summary>
    private sealed class Failing : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }
}
