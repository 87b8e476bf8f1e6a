using ZooPals.Engine.Core;
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.UI;

public class BackKeyButtonTests
{
    private static readonly Sprite Square = Sprite.Missing("square"); // one unit a side

    private static ObjectBuilder CloseButton(SceneBuilder s, List<string> journal, DrawLayer layer = DrawLayer.Popup, string name = "close",
        int sortingOrder = 0) =>
        s.Root(name).With(new Image { Sprite = Square, Layer = layer, SortingOrder = sortingOrder })
            .Button(() => journal.Add(name == "close" ? "clicked" : name)).With(new BackKeyButton());

    private static readonly Dictionary<string, Action<SceneBuilder, List<string>>> Arrangements = new()
    {
        ["a close button in view"] = (s, j) => CloseButton(s, j),
        ["a close button that does not react"] = (s, j) => CloseButton(s, j).Configure<Button>(b => b.Enabled = false),
        ["a close button scaled to nothing"] = (s, j) => CloseButton(s, j).Scale(0f),
        ["a close button out of view"] = (s, j) => CloseButton(s, j).At(-20f, 0f),
        ["a close button under an overlay"] = (s, j) =>
        {
            CloseButton(s, j);
            s.Root("overlay").At(4f, 0f).With(new Image { Sprite = Square, Layer = DrawLayer.Overlay });
        },
        ["a close button on the overlay"] = (s, j) => CloseButton(s, j, DrawLayer.Overlay),
        ["two close buttons on the overlay, the later one in front by sorting order"] = (s, j) =>
        {
            CloseButton(s, j, DrawLayer.Overlay, "front", sortingOrder: 1000);
            CloseButton(s, j, DrawLayer.Overlay, "behind");
        },
        ["two close buttons on the overlay, alike but for scene order"] = (s, j) =>
        {
            CloseButton(s, j, DrawLayer.Overlay, "behind");
            CloseButton(s, j, DrawLayer.Overlay, "front");
        },
        ["two close buttons, the front one out of view"] = (s, j) =>
        {
            CloseButton(s, j, DrawLayer.Overlay, "front", sortingOrder: 5).At(-20f, 0f);
            CloseButton(s, j, DrawLayer.Overlay, "behind");
        },
        ["two close buttons, the front one not reacting"] = (s, j) =>
        {
            CloseButton(s, j, DrawLayer.Overlay, "front", sortingOrder: 5).Configure<Button>(b => b.Enabled = false);
            CloseButton(s, j, DrawLayer.Overlay, "behind");
        },
        ["a close button beside another listener of the key"] = (s, j) =>
        {
            CloseButton(s, j);
            s.Root("listener").With(new Image { Sprite = Square, Layer = DrawLayer.Popup }).With(new KeyListener(j));
        },
        ["another listener of the key, no close button"] = (s, j) =>
            s.Root("listener").With(new Image { Sprite = Square, Layer = DrawLayer.Popup }).With(new KeyListener(j)),
    };

    public static TheoryData<string> ArrangementNames() => new(Arrangements.Keys);

    [Theory]
    [InlineData("a close button in view", "clicked")]
    [InlineData("a close button that does not react", "")]
    [InlineData("a close button scaled to nothing", "")]
    [InlineData("a close button out of view", "")]
    [InlineData("a close button under an overlay", "")]
    [InlineData("a close button on the overlay", "clicked")]
    [InlineData("two close buttons on the overlay, the later one in front by sorting order", "front")]
    [InlineData("two close buttons on the overlay, alike but for scene order", "front")]
    [InlineData("two close buttons, the front one out of view", "behind")]
    [InlineData("two close buttons, the front one not reacting", "behind")]
    [InlineData("a close button beside another listener of the key", "clicked")]
    [InlineData("another listener of the key, no close button", "heard")]
    public void The_back_key_presses_the_front_most_close_button_once_per_press_while_it_reacts_and_shows_and_nothing_else_hears_that_press(
        string arrangement, string reacted)
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s => Arrangements[arrangement](s, journal));
        world.Frame();

        world.HoldKey(Key.Escape, true);
        world.Frames(5);
        world.HoldKey(Key.Escape, false);
        world.Frame();

        Assert.Equal(reacted, string.Join(" ", journal));
    }

    /// <summary>Notes "heard" once per press of the back key that reaches it.</summary>
    private sealed class KeyListener(List<string> journal) : Component
    {
        protected internal override void Update()
        {
            if (WasKeyPressed(Key.Escape)) journal.Add("heard");
        }
    }
}
