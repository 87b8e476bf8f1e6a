/*
 * Checks scene loading, finding objects, persistence, copying and building objects at run time. A
 * world is made from one builder function per scene, and the function's place in the list is the
 * scene's build index. Scenes.Load only records a request, which the next frame carries out at its
 * end, so the tests call Frame between asking and checking. Linker and Counter are small
 * components that make copied references and running sequences visible.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Physics;
using ZooPals.Engine.Timing;

namespace ZooPals.Engine.Tests.Core;

public class SceneTests
{
    [Fact]
    public void A_load_takes_effect_at_frame_end_and_the_last_request_of_a_frame_wins()
    {
        var world = TestWorld.Run(s => s.Root("zero"), s => s.Root("one"), s => s.Root("two"));
        world.Runtime.Scenes.Load(1);
        world.Runtime.Scenes.Load(2);
        // Both requests are pending, and until the frame ends the old scene stays current and its
        // objects can be found.
        Assert.Equal(0, world.Runtime.Scenes.CurrentIndex);
        Assert.NotNull(world.Runtime.Find("zero"));

        world.Frame();

        Assert.Equal(2, world.Runtime.Scenes.CurrentIndex);
        Assert.Null(world.Runtime.Find("zero"));
        Assert.NotNull(world.Runtime.Find("two"));
    }

    /// <summary>
    /// With three scenes the valid indexes are 0 to 2, so -1 and 3 are the nearest misses on each
    /// side. The current scene stays, and the warning names the index.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_build_index_the_table_lacks_loads_nothing_and_says_so(int index)
    {
        var world = TestWorld.Run(s => s.Root("zero"), s => s.Root("one"), s => s.Root("two"));
        world.Runtime.Scenes.Load(index);
        world.Frame();
        Assert.Equal(0, world.Runtime.Scenes.CurrentIndex);
        Assert.Contains(world.Log.Lines, l => l.Level == ZooPals.Engine.Logging.LogLevel.Warning && l.Text.Contains(index.ToString()));
    }

    [Fact]
    public void Loading_by_name_finds_the_build_index()
    {
        var world = TestWorld.Run(s => s.Root("zero"), s => s.Root("one"));
        // The test world names its scenes by index, so "Scene1" is the second builder.
        world.Runtime.Scenes.Load("Scene1");
        world.Frame();
        Assert.Equal(1, world.Runtime.Scenes.CurrentIndex);
    }

    [Fact]
    public void Persisted_objects_survive_loads_and_are_found_first()
    {
        var world = TestWorld.Run(s => s.Root("music").Child("s_bg"), s => s.Root("s_bg"));
        // Marks a child, yet it is the child's root that is kept: "music" goes into
        // PersistentRoots and takes "s_bg" along.
        world.Runtime.MarkPersistent(world.Get("s_bg"));
        var kept = world.Get("s_bg");

        world.Runtime.Scenes.Load(1);
        world.Frame();

        Assert.False(kept.IsDestroyed);
        // The new scene has an "s_bg" of its own, so this also shows that persistent objects are
        // searched before the scene's.
        Assert.Same(kept, world.Runtime.Find("s_bg"));
        Assert.Same(kept.Root, world.Runtime.PersistentRoots.Single());
    }

    [Fact]
    public void Find_sees_switched_on_objects_only()
    {
        var world = TestWorld.Run(s =>
        {
            s.Root("shown").Child("inner");
            s.Root("hidden").Inactive().Child("deep");
        });
        Assert.NotNull(world.Runtime.Find("inner"));
        Assert.Null(world.Runtime.Find("hidden"));
        // "deep" is not switched off itself; its switched-off parent is enough to hide it.
        Assert.Null(world.Runtime.Find("deep"));
        Assert.Null(world.Runtime.Find("nothing"));
    }

    [Fact]
    public void A_load_ends_the_old_scenes_sequences()
    {
        var counter = new Counter();
        var world = TestWorld.Run(s => s.Root("a").With(counter), s => s.Root("b"));
        world.Frame();
        // The sequence is started by hand before the load is asked for, so it is still waiting for
        // its first tick when its scene goes.
        counter.Begin();
        world.Runtime.Scenes.Load(1);
        world.Frames(120);
        // The test still holds the component after its scene is gone and can read that no tick
        // ever came.
        Assert.Equal(0, counter.Ticks);
        Assert.Equal(0, world.Runtime.Sequences.RunningCount);
    }

    [Fact]
    public void A_copy_carries_children_and_field_values_and_points_at_its_own_parts()
    {
        var world = TestWorld.Run(s =>
        {
            var template = s.Root("template").At(1, 1);
            template.Child("part").At(0.5f, 0);
            var linker = template.Add(new Linker { Value = 7 });
            // Points inside the template's own tree, which is the case the copy has to redirect to
            // its own child.
            linker.Part = template.Object.GetChild(0);
            template.Collider(trigger: true, size: new Vector2(2, 2));
        });
        var template = world.Get("template");

        var copy = world.Runtime.Instantiate(template, new Vector3(5, -2, 0), new Vector3(0, 0, 90));

        var linker = copy.Get<Linker>()!;
        Assert.Equal(7, linker.Value);
        // A plain field copy would leave the reference at the template's child; the copy's Part
        // has to be the copy's own.
        Assert.Same(copy.GetChild(0), linker.Part);
        Assert.NotSame(template.Get<BoxCollider>(), copy.Get<BoxCollider>());
        // The position given to Instantiate replaces the template's (1, 1) and is not added to it.
        Assert.Equal(new Vector3(5, -2, 0), copy.Transform.Position);
        Assert.Equal(90f, copy.Transform.EulerAngles.Z);
        Assert.Null(copy.Parent);
        Assert.True(linker.WokeUp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_root_built_at_run_time_goes_live_on_spawn_and_stays_across_a_load_only_when_persistent(bool persistent)
    {
        var world = TestWorld.Run(s => s.Root("zero"), s => s.Root("one"));
        var journal = new List<string>();
        var built = world.Runtime.Build("made");
        built.Child("part").With(new Probe(journal, "part"));
        built.Child("hidden").Inactive().With(new Probe(journal, "hidden"));
        // Until Spawn the built objects are outside the world: they cannot be found and have had
        // no event.
        Assert.Null(world.Runtime.Find("part"));
        Assert.Empty(journal);

        var root = world.Runtime.Spawn(built, persistent);
        // Awake and OnEnable come within Spawn itself, without a frame; Start follows in the next
        // one. The switched-off child gets none of them.
        Assert.Equal(["part:Awake", "part:OnEnable"], journal);
        Assert.Same(root.GetChild(0), world.Runtime.Find("part"));
        world.Frame();
        Assert.Contains("part:Start", journal);
        Assert.DoesNotContain(journal, line => line.StartsWith("hidden:"));

        world.Runtime.Scenes.Load(1);
        world.Frame();
        Assert.Equal(persistent, world.Runtime.Find("part") is not null);
        // A builder can be spawned once, even when a load has since removed its objects, and only
        // from its root: handing in a child's builder throws too.
        Assert.Throws<InvalidOperationException>(() => world.Runtime.Spawn(built));
        Assert.Throws<InvalidOperationException>(() => world.Runtime.Spawn(world.Runtime.Build("other").Child("child")));
    }

    private sealed class Linker : Component
    {
        public int Value;
        public SceneObject? Part;
        public bool WokeUp;
        protected internal override void Awake() => WokeUp = true;
    }

    /// <summary>
    /// Does nothing until Begin is called; each tick then comes after a wait, so Ticks is still 0
    /// right after the start.
    /// </summary>
    internal sealed class Counter : Component
    {
        private static readonly Wait Tick = Wait.Seconds(0.1f);
        public int Ticks;
        public void Begin() => StartSequence(Run());

        private IEnumerator<Wait?> Run()
        {
            while (true)
            {
                yield return Tick;
                Ticks++;
            }
        }
    }
}
