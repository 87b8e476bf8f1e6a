/*
 * Builds small scenes and checks which of their parts reacts to a press and release at the origin.
 * Each entry of the Arrangements table fills a SceneBuilder and passes the journal to the buttons
 * and components that report. The theory looks an entry up by name, runs a frame, clears the
 * journal, taps, and compares what was written since. The names in the InlineData rows are
 * dictionary keys, so they must match the table to the letter. A separate fact brings a popup in
 * and out of view while the pointer is down, which a single tap can't show.
 */
using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.Input;

/// <summary>What takes a tap at the origin, for small arrangements of buttons, colliders, images and layers.</summary>
public class LayerRuleTests
{
    /// <summary>
    /// Placed at x = 0.4 it covers -0.1 to 0.9 and so still takes in the origin; placed at 5 it
    /// does not.
    /// </summary>
    private static readonly Sprite Square = Sprite.Missing("square"); // one unit a side

    /// <summary>
    /// The image carries the button's layer and sorting order. The name is written by the click,
    /// not by the press, so it reaches the journal only when a whole tap went to this button.
    /// </summary>
    private static void ClickableButton(SceneBuilder s, List<string> journal, string name, DrawLayer layer = DrawLayer.Interface,
        int order = 0, float x = 0f, float y = 0f)
    {
        s.Root(name).At(x, y).With(new Image { Sprite = Square, Layer = layer, SortingOrder = order }).Button(() => journal.Add(name));
    }

    /// <summary>
    /// Has no button and writes nothing, so a tap it swallows leaves the journal empty. The builder
    /// is returned so that a caller can scale the cover or keep hold of it.
    /// </summary>
    private static ObjectBuilder Cover(SceneBuilder s, DrawLayer layer, int order = 0, float x = 0f, bool blocks = true) =>
        s.Root("cover").At(x, 0f).With(new Image { Sprite = Square, Layer = layer, SortingOrder = order, BlocksPointer = blocks });

    private static readonly Dictionary<string, Action<SceneBuilder, List<string>>> Arrangements = new()
    {
        ["a button alone"] = (s, j) => ClickableButton(s, j, "button"),
        ["a button under an overlay image"] = (s, j) =>
        {
            // The orders are set against the layers on purpose: 500 below -500 shows that the
            // layer is compared before the sorting order.
            ClickableButton(s, j, "button", order: 500);
            Cover(s, DrawLayer.Overlay, order: -500);
        },
        ["a world collider under an overlay image"] = (s, j) =>
        {
            // A Probe writes its name with each step it gets, so a press that came through would
            // show as "collider:Down".
            s.Root("collider").With(new Probe(j, "collider")).Collider(size: Vector2.One);
            Cover(s, DrawLayer.Overlay);
        },
        ["a button beside a popup image, the popup capturing"] = (s, j) =>
        {
            ClickableButton(s, j, "button");
            // The popup covers 4.5 to 5.5 and never touches the origin. The button stays silent
            // because the popup layer captures input while it shows something.
            Cover(s, DrawLayer.Popup, x: 5f);
        },
        ["a button beside a popup that does not capture"] = (s, j) =>
        {
            ClickableButton(s, j, "button");
            Cover(s, DrawLayer.Popup, x: 5f);
            // Same scene as the one before, with only the capture turned off, so the two results
            // differ by that setting alone.
            s.Root("settings").With(new LayerSwitch(DrawLayer.Popup, layer => layer.CapturesInput = false));
        },
        ["a button with a popup out of view"] = (s, j) =>
        {
            ClickableButton(s, j, "button");
            // Far enough left to be outside the view: a popup nobody can see must not hold input
            // back.
            Cover(s, DrawLayer.Popup, x: -20f);
        },
        ["a button with a popup scaled to nothing"] = (s, j) =>
        {
            ClickableButton(s, j, "button");
            // It sits right on the origin, but at scale 0 it has no area, so it neither blocks the
            // tap nor makes its layer capture.
            Cover(s, DrawLayer.Popup).Scale(0f);
        },
        ["a button drawn by its popup panel's picture, over an interface button"] = (s, j) =>
        {
            ClickableButton(s, j, "interface", order: 100);
            // The panel's picture lets the pointer through, so it can't swallow the tap meant for
            // the zone inside it.
            var panel = s.Root("panel").With(new Image { Sprite = Square, Layer = DrawLayer.Popup, BlocksPointer = false });
            // The zone has no image of its own, so its size is given here. It is expected to rank
            // on the popup layer through its parent's picture, and so to beat the interface button
            // in spite of that one's order of 100.
            panel.Child("zone").Button(() => j.Add("zone")).Object.Get<Button>()!.Size = Vector2.One;
        },
        ["a button on the popup over one on the interface"] = (s, j) =>
        {
            ClickableButton(s, j, "interface", order: 100);
            // Order 0 on the popup layer wins over order 100 on the interface layer.
            ClickableButton(s, j, "popup", DrawLayer.Popup);
        },
        ["two overlapping buttons, the later one higher"] = (s, j) =>
        {
            ClickableButton(s, j, "back", order: 1);
            ClickableButton(s, j, "front", order: 2, x: 0.4f);
        },
        ["two overlapping buttons, the earlier one higher"] = (s, j) =>
        {
            // The higher button is built first here, so this and the arrangement before it
            // together show that the sorting order decides and not the order of building.
            ClickableButton(s, j, "front", order: 2);
            ClickableButton(s, j, "back", order: 1, x: 0.4f);
        },
        ["two overlapping buttons of one sorting order"] = (s, j) =>
        {
            ClickableButton(s, j, "earlier", order: 3);
            // With equal orders, the one built later is in front.
            ClickableButton(s, j, "later", order: 3, x: 0.4f);
        },
        ["an interface image over a button"] = (s, j) =>
        {
            ClickableButton(s, j, "button", order: 1);
            // Within one layer the image's order 2 beats the button's 1, and an image that blocks
            // the pointer ends the search even though it does nothing with the tap.
            Cover(s, DrawLayer.Interface, order: 2);
        },
        ["an interface image under a button"] = (s, j) =>
        {
            ClickableButton(s, j, "button", order: 2);
            Cover(s, DrawLayer.Interface, order: 1);
        },
        ["an image that lets the pointer through, over a button"] = (s, j) =>
        {
            ClickableButton(s, j, "button", order: 1);
            // Differs from the blocking cover only in BlocksPointer, so the tap reaches the button
            // of order 1 below it.
            Cover(s, DrawLayer.Interface, order: 2, blocks: false);
        },
        ["a world sprite over a collider"] = (s, j) =>
        {
            s.Root("collider").With(new Probe(j, "collider")).Collider(size: Vector2.One);
            // A sprite without a collider takes no pointer input, however high its sorting order.
            s.Root("sprite").Add(new SpriteRenderer { Sprite = Square, SortingOrder = 50 });
        },
        ["an interface button over a world collider of a higher sorting order"] = (s, j) =>
        {
            // Order 900 counts only inside the world layer; the interface layer is asked first.
            s.Root("collider").With(new Probe(j, "collider")).Sprite("square", sortingOrder: 900).Collider(size: Vector2.One);
            ClickableButton(s, j, "button");
        },
        ["a button outside its layer's clip"] = (s, j) =>
        {
            ClickableButton(s, j, "button");
            // The clip is centred on x = 3 and leaves the origin out, so the button can't be hit
            // there although its own square covers the point.
            s.Root("settings").With(new LayerSwitch(DrawLayer.Interface, layer => layer.Clip = new Bounds(new Vector2(3f, 0f), new Vector2(2f, 2f))));
        },
        ["a button inside its layer's clip"] = (s, j) =>
        {
            ClickableButton(s, j, "button");
            // Centred on x = 0.5, the clip is off the button's middle but still takes in the
            // origin.
            s.Root("settings").With(new LayerSwitch(DrawLayer.Interface, layer => layer.Clip = new Bounds(new Vector2(0.5f, 0f), new Vector2(2f, 2f))));
        },
        ["a held world collider under an interface image"] = (s, j) =>
        {
            HeldCollider(s, j);
            // Expected to get the tap all the same: being held lifts a piece over an interface
            // image that would stop it otherwise.
            Cover(s, DrawLayer.Interface, order: 2);
        },
        ["a held world collider under a popup image"] = (s, j) =>
        {
            HeldCollider(s, j);
            // Being held does not help against a capturing popup layer, so nothing is written
            // here.
            Cover(s, DrawLayer.Popup);
        },
        ["a held world collider of a scroll view's content, scrolled out of the viewport"] = (s, j) =>
        {
            var list = s.Root("list").At(3f, 0f);
            var content = list.Child("content");
            list.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(2, 2), ContentSize = new Vector2(2, 2) });
            // The list stands at 3 and the piece at -3 inside it, which puts the piece on the
            // origin, outside the two-unit viewport around x = 3.
            var piece = content.Child("collider").At(-3f, 0f).With(new Probe(j, "collider")).Collider(size: Vector2.One).Object;
            // Without a holder the viewport would cut the piece off, as it does the button in the
            // next arrangement.
            piece.HeldBy = piece.Get<Probe>();
        },
        ["a button of a scroll view's content, scrolled out of the viewport"] = (s, j) => ListWithButton(s, j, viewX: 3f),
        ["a button of a scroll view's content, inside the viewport"] = (s, j) => ListWithButton(s, j, viewX: 0.5f),
        ["a picture of a scroll view's content, over the view"] = (s, j) =>
        {
            var list = s.Root("list");
            var content = list.Child("content");
            // The content is four units wider than the viewport, which leaves room to scroll
            // sideways; only then can the small drag move it.
            list.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(4, 4), ContentSize = new Vector2(8, 4), Vertical = false });
            // Laid out at the start, the content sits two units right: the picture lands on the origin.
            content.Child("picture").At(-2f, 0f).With(new Image { Sprite = Square });
            // A scroll has no click to report, so a watcher turns the content's movement into a
            // journal line.
            s.Root("scrolled").With(new ScrollWatch(list.Object, j));
        },
    };

    /// <summary>
    /// Marks the collider's object as held by its own Probe. HeldBy needs a component that is
    /// already there, so the Probe is added first and then looked up.
    /// </summary>
    private static void HeldCollider(SceneBuilder s, List<string> journal)
    {
        var piece = s.Root("collider").With(new Probe(journal, "collider")).Collider(size: Vector2.One).Object;
        piece.HeldBy = piece.Get<Probe>();
    }

    /// <summary>
    /// Taken from the table's keys, so a new arrangement is included without a second list to keep
    /// up.
    /// </summary>
    public static TheoryData<string> ArrangementNames() => new(Arrangements.Keys);

    /// <summary>
    /// The item is moved back by as much as the list is moved out, so it lies on the origin for any
    /// viewX and only the viewport shifts. At 3 the viewport spans 2 to 4 and misses the tap; at
    /// 0.5 it spans -0.5 to 1.5 and takes it in.
    /// </summary>
    private static void ListWithButton(SceneBuilder s, List<string> journal, float viewX)
    {
        var list = s.Root("list").At(viewX, 0f);
        var content = list.Child("content");
        list.Add(new ScrollView { Content = content.Object, ViewportSize = new Vector2(2, 2), ContentSize = new Vector2(2, 2) });
        content.Child("item").At(-viewX, 0f).With(new Image { Sprite = Square, SortingOrder = 5 }).Button(() => journal.Add("button"));
    }

    /// <summary>
    /// The second value is the whole filtered journal joined by spaces. An empty one means that
    /// nothing reacted, so an unexpected extra reaction fails the row as surely as a missing one.
    /// </summary>
    [Theory]
    [InlineData("a button alone", "button")]
    [InlineData("a button under an overlay image", "")]
    [InlineData("a world collider under an overlay image", "")]
    [InlineData("a button beside a popup image, the popup capturing", "")]
    [InlineData("a button beside a popup that does not capture", "button")]
    [InlineData("a button with a popup out of view", "button")]
    [InlineData("a button with a popup scaled to nothing", "button")]
    [InlineData("a button on the popup over one on the interface", "popup")]
    [InlineData("a button drawn by its popup panel's picture, over an interface button", "zone")]
    [InlineData("two overlapping buttons, the later one higher", "front")]
    [InlineData("two overlapping buttons, the earlier one higher", "front")]
    [InlineData("two overlapping buttons of one sorting order", "later")]
    [InlineData("an interface image over a button", "")]
    [InlineData("an interface image under a button", "button")]
    [InlineData("an image that lets the pointer through, over a button", "button")]
    [InlineData("a world sprite over a collider", "collider:Down collider:Up")]
    [InlineData("an interface button over a world collider of a higher sorting order", "button")]
    [InlineData("a button outside its layer's clip", "")]
    [InlineData("a button inside its layer's clip", "button")]
    [InlineData("a held world collider under an interface image", "collider:Down collider:Up")]
    [InlineData("a held world collider under a popup image", "")]
    [InlineData("a held world collider of a scroll view's content, scrolled out of the viewport", "collider:Down collider:Up")]
    [InlineData("a button of a scroll view's content, scrolled out of the viewport", "")]
    [InlineData("a button of a scroll view's content, inside the viewport", "button")]
    [InlineData("a picture of a scroll view's content, over the view", "scrolled")]
    public void A_tap_goes_to_the_front_most_hit_and_nothing_under_a_capturing_layer_reacts(string arrangement, string reacted)
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s => Arrangements[arrangement](s, journal));
        // Lets the scene start and settle before the tap; what the components wrote meanwhile is
        // then dropped, so only the tap's own effects are compared.
        world.Frame();
        journal.Clear();

        // One frame long and 0.05 units to the left: small enough that a button still counts it as
        // a click, yet enough to move a scroll view's content.
        world.DragFrom(Vector2.Zero, new Vector2(-0.05f, 0f), seconds: 1 / 60f);

        // Update and Drag lines depend on how many frames ran, not on who took the tap, so they
        // are left out.
        Assert.Equal(reacted, string.Join(" ", journal.Where(line => !line.EndsWith(":Update") && !line.EndsWith(":Drag"))));
    }

    [Fact]
    public void A_popup_coming_into_view_ends_a_hold_under_it_at_once_and_a_held_button_does_not_click()
    {
        var journal = new List<string>();
        ObjectBuilder? popup = null;
        var world = TestWorld.Run(s =>
        {
            s.Root("collider").With(new Probe(journal, "collider")).Collider(size: Vector2.One);
            ClickableButton(s, journal, "button", x: 3f);
            // Off to the left and scaled to nothing, it shows nothing yet. Even at full size it
            // covers neither the collider nor the button, so whatever it stops is stopped by the
            // layer's capture.
            popup = Cover(s, DrawLayer.Popup, x: -6f).Scale(0f);
        });
        world.Frame();
        journal.Clear();

        world.PointerDown(Vector2.Zero);
        world.MovePointer(new Vector2(0.5f, 0f));
        world.Frame();
        // From here the hold must end by itself: the Up is due during the frames below, while the
        // pointer is still down and moving.
        popup!.Object.Transform.LocalScale = Vector3.One;
        world.MovePointer(new Vector2(1f, 0f));
        world.Frames(2);
        world.PointerUp();
        // One Drag from before the popup, then a single Up: no drags follow it, and the real
        // release adds no second Up.
        Assert.Equal(["collider:Down", "collider:Drag", "collider:Up"], journal.Where(line => !line.EndsWith(":Update")));

        // Hidden again so that the next press can reach the button at x = 3.
        popup.Object.Transform.LocalScale = Vector3.Zero;
        world.PointerDown(new Vector2(3f, 0f));
        popup.Object.Transform.LocalScale = Vector3.One;
        world.Frame();
        // The popup is gone before the release, so nothing covers the button at that moment. A
        // click could only be missing because the popup's one frame had already ended the press.
        popup.Object.Transform.LocalScale = Vector3.Zero;
        world.PointerUp();
        Assert.DoesNotContain("button", journal);
        // The ended press must also undo the squash that a pressed button shows.
        Assert.Equal(Vector3.One, world.Get("button").Transform.LocalScale);
    }

    /// <summary>Changes a layer of the table when the scene starts.</summary>
    private sealed class LayerSwitch(DrawLayer layer, Action<LayerSettings> change) : Component
    {
        /// <summary>
        /// Done in Awake, so the setting is in place before the theory's tap.
        /// </summary>
        protected internal override void Awake() => change(Runtime.Layers[layer]);
    }

    /// <summary>Notes "scrolled" once the list's content has moved.</summary>
    private sealed class ScrollWatch(SceneObject list, List<string> journal) : Component
    {
        /// <summary>
        /// Where the content stood at the start. The content is found as the list's first child, so
        /// it has to be added to the list before anything else.
        /// </summary>
        private float _start;

        /// <summary>
        /// Must be read after the scroll view has laid out its content; otherwise the layout itself
        /// would pass for a scroll.
        /// </summary>
        protected internal override void Start() => _start = list.Children[0].Transform.LocalPosition.X;

        protected internal override void Update()
        {
            // The content stays moved, so without the check on the journal the line would be added
            // again in every later frame.
            if (list.Children[0].Transform.LocalPosition.X != _start && !journal.Contains("scrolled")) journal.Add("scrolled");
        }
    }
}
