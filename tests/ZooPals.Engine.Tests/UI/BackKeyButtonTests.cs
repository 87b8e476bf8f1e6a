/*
 * Checks when the back key (Escape) presses a button that carries a BackKeyButton. Each case
 * builds one small scene by name, holds the key for several frames, releases it, and compares the
 * journal of clicks with what is expected. The button should answer only while it is enabled,
 * visible and not shut off by an overlay.
 */
using ZooPals.Engine.Input;
using ZooPals.Engine.Rendering;
using ZooPals.Engine.Scenes;
using ZooPals.Engine.UI;

namespace ZooPals.Engine.Tests.UI;

public class BackKeyButtonTests
{
    private static readonly Sprite Square = Sprite.Missing("square"); // one unit a side

    /// <summary>
    /// Every click appends a word to the journal, so the journal shows both whether and how often
    /// the button was pressed.
    /// </summary>
    private static ObjectBuilder CloseButton(SceneBuilder s, List<string> journal, DrawLayer layer = DrawLayer.Popup) =>
        s.Root("close").With(new Image { Sprite = Square, Layer = layer }).Button(() => journal.Add("clicked")).With(new BackKeyButton());

    /// <summary>
    /// Attribute arguments must be constants, so a test case carries only a name and finds its
    /// scene builder here. A new case needs the same text in both places.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneBuilder, List<string>>> Arrangements = new()
    {
        ["a close button in view"] = (s, j) => CloseButton(s, j),
        ["a close button that does not react"] = (s, j) => CloseButton(s, j).Configure<Button>(b => b.Enabled = false),
        ["a close button scaled to nothing"] = (s, j) => CloseButton(s, j).Scale(0f),
        ["a close button out of view"] = (s, j) => CloseButton(s, j).At(-20f, 0f),
        ["a close button under an overlay"] = (s, j) =>
        {
            CloseButton(s, j);
            // The overlay is set four units aside and the squares are one unit wide. The button
            // loses the key because an overlay is showing, not because it is covered.
            s.Root("overlay").At(4f, 0f).With(new Image { Sprite = Square, Layer = DrawLayer.Overlay });
        },
        ["a close button on the overlay"] = (s, j) => CloseButton(s, j, DrawLayer.Overlay),
    };

    public static TheoryData<string> ArrangementNames() => new(Arrangements.Keys);

    [Theory]
    [InlineData("a close button in view", "clicked")]
    [InlineData("a close button that does not react", "")]
    [InlineData("a close button scaled to nothing", "")]
    [InlineData("a close button out of view", "")]
    [InlineData("a close button under an overlay", "")]
    [InlineData("a close button on the overlay", "clicked")]
    public void The_back_key_presses_a_close_button_once_per_press_while_it_reacts_and_shows(string arrangement, string reacted)
    {
        var journal = new List<string>();
        var world = TestWorld.Run(s => Arrangements[arrangement](s, journal));
        world.Frame();

        world.HoldKey(Key.Escape, true);
        // Held over five frames, the key must count as one press; a repeat would make the journal
        // read "clicked clicked".
        world.Frames(5);
        world.HoldKey(Key.Escape, false);
        world.Frame();

        Assert.Equal(reacted, string.Join(" ", journal));
    }
}
