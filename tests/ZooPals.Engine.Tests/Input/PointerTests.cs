/*
 * Checks how a press, the held frames and the release travel to colliders, buttons and custom
 * pointer targets. Make builds a shared scene of two overlapping colliders whose Probes write to a
 * journal, and a test may add more objects through its callback. The tests run a frame first so
 * that the scene has started, then drive the pointer and compare the journal, a click count or a
 * scale. Their order of expected lines matters, because it stands for the order of the calls.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.Input;

public class PointerTests
{
    /// <summary>
    /// The back collider spans -2 to 2 and the front one 0.5 to 1.5, so x = 1 is over both and x =
    /// -1 only over the back. The sprite renderer is there for its sorting order of 5, which puts
    /// the front one ahead.
    /// </summary>
    private static HeadlessRuntime Make(List<string> journal, Action<SceneBuilder>? more = null) =>
        TestWorld.Run(s =>
        {
            var back = s.Root("back").At(0, 0);
            back.Add(new Probe(journal, "back"));
            back.Collider(size: new Vector2(4, 4));
            var front = s.Root("front").At(1, 0);
            front.Add(new Probe(journal, "front"));
            front.Object.Add(new ZooPals.Engine.Rendering.SpriteRenderer { SortingOrder = 5 });
            front.Collider(size: new Vector2(1, 1));
            more?.Invoke(s);
        });

    [Fact]
    public void Press_goes_to_the_front_most_collider_which_gets_drag_every_held_frame_wherever_the_pointer_is_then_release()
    {
        var journal = new List<string>();
        var world = Make(journal);
        world.Frame();
        journal.Clear();

        // Three frames of 1/60 second give three Drag lines, though the pointer ends at (8, 4),
        // far off both colliders.
        world.DragFrom(new Vector2(1, 0), new Vector2(8, 4), seconds: 3 / 60f);

        var pointerSteps = journal.Where(l => !l.EndsWith("Update")).ToList();
        Assert.Equal(["front:Down", "front:Drag", "front:Drag", "front:Drag", "front:Up"], pointerSteps);
    }

    [Fact]
    public void A_kind_of_target_the_engine_does_not_know_ranks_with_the_others_and_gets_its_press_each_held_frame_and_its_release()
    {
        var journal = new List<string>();
        var world = Make(journal, s =>
        {
            s.Root("pad").At(-1, 0).Add(new Pad(journal, sortingOrder: 1));
            // Order 9 outranks the front collider's 5, so this pad must win the tap at x = 1.
            s.Root("over").At(1, 0).Add(new Pad(journal, sortingOrder: 9));
        });
        world.Frame();
        journal.Clear();

        // Two frames move the pointer to -2 and then -3. The pad covers -1.5 to -0.5, so both
        // holds and the release happen off it.
        world.DragFrom(new Vector2(-1, 0), new Vector2(-3, 0), seconds: 2 / 60f);
        world.TapAt(new Vector2(-1, 0));
        world.TapAt(new Vector2(1, 0));

        // Probe lines have no space in them, so the filter keeps the pads' notes only; the check
        // below makes sure that no collider got a press as well.
        Assert.Equal(["pad press -1", "pad hold -2", "pad hold -3", "pad release off", "pad press -1", "pad release over",
            "over press 1", "over release over"], journal.Where(line => line.Contains(' ')));
        Assert.DoesNotContain(journal, line => line.EndsWith(":Down"));
    }

    /// <summary>A pressable thing of a kind the engine has never heard of: a square one unit wide on the world layer.</summary>
    private sealed class Pad(List<string> journal, int sortingOrder) : Component, IPointerTarget
    {
        /// <summary>
        /// Tells the engine what it needs to rank the pad: its area, its layer and its order.
        /// Returning true means that it can be hit now.
        /// </summary>
        public bool Meets(LayerTable layers, out Bounds area, out DrawLayer layer, out int order)
        {
            area = Transform.WorldBox(Vector2.One);
            layer = DrawLayer.World;
            order = sortingOrder;
            return true;
        }

        public void Press(Vector2 world) => Note($"press {world.X:0}");
        public void Hold(Vector2 world) => Note($"hold {world.X:0}");
        public void Release(bool over) => Note(over ? "release over" : "release off");

        private void Note(string step) => journal.Add(Object.Name + " " + step);
    }

    [Fact]
    public void A_reacting_button_takes_the_press_before_colliders_and_clicks_on_release_over_it()
    {
        var journal = new List<string>();
        int clicks = 0;
        // The button lies on the front collider, so the tap at x = 1 has to choose between them.
        var world = Make(journal, s => s.Root("ok").At(1, 0).Add(new Button { Size = new Vector2(1, 1) }).AddListener(() => clicks++));
        world.Frame();

        world.TapAt(new Vector2(1, 0));
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("front:Down", journal);
        Assert.Same(world.Get("ok"), world.Runtime.Selection.Selected);

        // Pressed on the button but released far away, so the count stays at 1.
        world.DragFrom(new Vector2(1, 0), new Vector2(-6, -4), seconds: 0.1f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_switched_off_button_is_inert_and_the_press_falls_through_to_the_world()
    {
        var journal = new List<string>();
        int clicks = 0;
        // Same place as a working button; only Enabled differs, and the press goes on to the front
        // collider.
        var world = Make(journal, s => s.Root("ok").At(1, 0).Add(new Button { Size = new Vector2(1, 1), Enabled = false }).AddListener(() => clicks++));
        world.Frame();

        world.TapAt(new Vector2(1, 0));

        Assert.Equal(0, clicks);
        Assert.Contains("front:Down", journal);
    }

    [Fact]
    public void A_button_squashes_while_pressed_and_springs_back_on_release()
    {
        var world = TestWorld.Run(s => s.Root("ok").Add(new Button { Size = new Vector2(1, 1) }));
        world.Frame();
        var ok = world.Get("ok");
        world.PointerDown(Vector2.Zero);
        // Checked with no frame in between: the press itself changes the scale, and so does the
        // release.
        Assert.True(ok.Transform.LocalScale.X < 1f);
        world.PointerUp();
        Assert.Equal(Vector3.One, ok.Transform.LocalScale);
    }
}
