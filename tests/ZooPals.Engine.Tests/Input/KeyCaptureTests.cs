/*
 * Checks which components hear Escape while pictures on capturing layers are in view. Each entry
 * of Arrangements builds a small scene around a KeyListener, which writes what it hears into the
 * journal passed in. The theory picks an entry by name, presses and releases the key, and compares
 * the journal. Two further tests change the covering layer while the key is down.
 */
using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.Input;

/// <summary>Who hears the back key, for small arrangements of listeners and capturing layers.</summary>
public class KeyCaptureTests
{
    private static readonly Sprite Square = Sprite.Missing("square"); // one unit a side

    /// <summary>
    /// At x 5 a picture is in view but clear of the origin; at -20 it is out of view.
    /// </summary>
    private static ObjectBuilder Picture(SceneBuilder s, string name, DrawLayer layer, float x = 0f) =>
        s.Root(name).At(x, 0f).With(new Image { Sprite = Square, Layer = layer });

    /// <summary>
    /// The theory looks scenes up by these names, so an InlineData text must match its key exactly
    /// or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneBuilder, List<string>>> Arrangements = new()
    {
        ["a world listener, nothing covering"] = (s, j) => s.Root("listener").With(new KeyListener(j)),
        ["an interface listener, nothing covering"] = (s, j) => Picture(s, "listener", DrawLayer.Interface).With(new KeyListener(j)),
        ["an interface listener under a popup in view"] = (s, j) =>
        {
            // The popup stands beside the listener, not over it: being in view is enough to hold
            // the key back.
            Picture(s, "listener", DrawLayer.Interface).With(new KeyListener(j));
            Picture(s, "popup", DrawLayer.Popup, x: 5f);
        },
        ["an interface listener under an overlay in view"] = (s, j) =>
        {
            Picture(s, "listener", DrawLayer.Interface).With(new KeyListener(j));
            Picture(s, "overlay", DrawLayer.Overlay, x: 5f);
        },
        ["a listener with no picture anywhere, under a popup in view"] = (s, j) =>
        {
            // Without a picture of its own or on a parent, the listener has no layer to lift it to
            // the popup, so it stays unheard.
            s.Root("listener").With(new KeyListener(j));
            Picture(s, "popup", DrawLayer.Popup);
        },
        ["an interface listener, a popup out of view"] = (s, j) =>
        {
            Picture(s, "listener", DrawLayer.Interface).With(new KeyListener(j));
            Picture(s, "popup", DrawLayer.Popup, x: -20f);
        },
        ["an interface listener under a popup that does not capture"] = (s, j) =>
        {
            // The switch sits on the popup's own object and changes the whole layer for this
            // runtime.
            Picture(s, "listener", DrawLayer.Interface).With(new KeyListener(j));
            Picture(s, "popup", DrawLayer.Popup).With(new NoCapture(DrawLayer.Popup));
        },
        ["the popup's own listener, the popup in view"] = (s, j) => Picture(s, "popup", DrawLayer.Popup).With(new KeyListener(j)),
        ["a listener on a bare child of the popup's picture"] = (s, j) =>
            Picture(s, "popup", DrawLayer.Popup).Child("owner", child => child.With(new KeyListener(j))),
        ["a listener whose object also has an overlay picture, under an overlay"] = (s, j) =>
        {
            // The second picture lifts the object to the overlay layer, so it ranks level with the
            // capturing one although its first picture lies below.
            Picture(s, "listener", DrawLayer.Interface).With(new Image { Sprite = Square, Layer = DrawLayer.Overlay }).With(new KeyListener(j));
            Picture(s, "overlay", DrawLayer.Overlay, x: 3f);
        },
        ["a popup listener under an overlay in view"] = (s, j) =>
        {
            // Capturing is not enough to hear the key; a capturing layer further in front takes it
            // away.
            Picture(s, "popup", DrawLayer.Popup).With(new KeyListener(j));
            Picture(s, "overlay", DrawLayer.Overlay, x: 5f);
        },
    };

    public static TheoryData<string> ArrangementNames() => new(Arrangements.Keys);

    [Theory]
    [InlineData("a world listener, nothing covering", "pressed held")]
    [InlineData("an interface listener, nothing covering", "pressed held")]
    [InlineData("an interface listener under a popup in view", "")]
    [InlineData("an interface listener under an overlay in view", "")]
    [InlineData("a listener with no picture anywhere, under a popup in view", "")]
    [InlineData("an interface listener, a popup out of view", "pressed held")]
    [InlineData("an interface listener under a popup that does not capture", "pressed held")]
    [InlineData("the popup's own listener, the popup in view", "pressed held")]
    [InlineData("a listener on a bare child of the popup's picture", "pressed held")]
    [InlineData("a listener whose object also has an overlay picture, under an overlay", "pressed held")]
    [InlineData("a popup listener under an overlay in view", "")]
    public void The_back_key_reaches_only_behaviours_drawn_on_the_front_most_capturing_layer_in_view_or_above(string arrangement, string heard)
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s => Arrangements[arrangement](s, journal));
        // Runs the scene once before the key goes down, so that the layers in view are settled.
        world.Frame();

        // The key is down for exactly one frame, so a listener that hears it notes "pressed" and
        // "held" once each; the frame after the release must add nothing.
        world.HoldKey(Key.Escape, true);
        world.Frame();
        world.HoldKey(Key.Escape, false);
        world.Frame();

        Assert.Equal(heard, string.Join(" ", journal));
    }

    [Fact]
    public void A_press_an_overlay_took_stays_held_back_after_the_overlay_goes_until_the_key_comes_up()
    {
        var journal = new List<string>();
        // Assigned inside the scene builder, so that the test can switch the overlay off later.
        ObjectBuilder? overlay = null;
        var world = TestWorld.Run(s =>
        {
            s.Root("listener").With(new KeyListener(journal));
            overlay = Picture(s, "overlay", DrawLayer.Overlay);
        });
        world.Frame();

        world.HoldKey(Key.Escape, true);
        world.Frame();
        overlay!.Object.SetActive(false);
        // With the overlay gone and the key still down, these frames would note "held" if the
        // press were handed on to the listener.
        world.Frames(3);
        world.HoldKey(Key.Escape, false);
        world.Frame();
        Assert.Empty(journal);

        world.HoldKey(Key.Escape, true);
        world.Frame();
        // Only a fresh press, after the key has come up, is heard again.
        Assert.Equal(["pressed", "held"], journal);
    }

    [Fact]
    public void A_popup_coming_into_view_while_the_key_is_held_holds_it_back_from_then_on()
    {
        var journal = new List<string>();
        ObjectBuilder? popup = null;
        var world = TestWorld.Run(s =>
        {
            s.Root("listener").With(new KeyListener(journal));
            // Scaled to nothing, the popup is not in view and captures nothing until its scale is
            // set to one.
            popup = Picture(s, "popup", DrawLayer.Popup).Scale(0f);
        });
        world.Frame();

        world.HoldKey(Key.Escape, true);
        world.Frame();
        popup!.Object.Transform.LocalScale = System.Numerics.Vector3.One;
        world.Frames(3);

        // The single "held" is from the frame before the popup showed; the three frames after it
        // add none.
        Assert.Equal(["pressed", "held"], journal);
    }

    /// <summary>Notes "pressed" when the back key went down and "held" for each frame it is down, as far as it hears them.</summary>
    private sealed class KeyListener(List<string> journal) : Component
    {
        protected internal override void Update()
        {
            // Asks through the component's own methods, because the answer depends on where the
            // asking object is drawn, not just on the key.
            if (WasKeyPressed(Key.Escape)) journal.Add("pressed");
            if (IsKeyHeld(Key.Escape)) journal.Add("held");
        }
    }

    private sealed class NoCapture(DrawLayer layer) : Component
    {
        /// <summary>
        /// Set on waking, so the change is in force before the test presses a key.
        /// </summary>
        protected internal override void Awake() => Runtime.Layers[layer].CapturesInput = false;
    }
}
