using Microsoft.Xna.Framework.Input;
using ZooPals.Desktop.Input;
using ZooPals.Engine.Input;
using static ZooPals.Desktop.Tests.Input.WindowInput;

namespace ZooPals.Desktop.Tests.Input;

public class KeyLatchTests
{
    // Each row: keys pressed between the frames, keys held when the first frame reads the keyboard,
    // then keys held at the second read; whether Escape reaches the engine in each frame.
    [Theory]
    [InlineData(new[] { Keys.Escape }, new Keys[0], new Keys[0], true, false)] // a tap shorter than a frame
    [InlineData(new[] { Keys.Escape }, new[] { Keys.Escape }, new[] { Keys.Escape }, true, true)] // held on
    [InlineData(new Keys[0], new[] { Keys.Escape }, new Keys[0], true, false)] // pressed before the window saw it
    [InlineData(new[] { Keys.Space }, new Keys[0], new Keys[0], false, false)] // another key's tap
    [InlineData(new Keys[0], new Keys[0], new Keys[0], false, false)]
    public void A_key_tapped_between_frames_reaches_the_engine_held_for_one_frame(
        Keys[] tapped, Keys[] heldFirst, Keys[] heldSecond, bool escapeFirst, bool escapeSecond)
    {
        var latch = new KeyLatch();
        foreach (var key in tapped) latch.Press(key);

        var first = Read(latch.Take(new KeyboardState(heldFirst)));
        var second = Read(latch.Take(new KeyboardState(heldSecond)));

        Assert.Equal((escapeFirst, escapeSecond), (first.IsKeyHeld(Key.Escape), second.IsKeyHeld(Key.Escape)));
    }

    [Fact]
    public void A_tapped_shortcut_acts_once_and_keys_held_meanwhile_stay_held()
    {
        var latch = new KeyLatch();
        var shortcuts = new HostShortcuts();
        latch.Press(Keys.F11);
        latch.Press(Keys.F11); // the key repeats while held

        var frame = latch.Take(new KeyboardState(Keys.Space));
        shortcuts.Read(frame);
        Assert.True(shortcuts.ToggleFullscreen);
        Assert.True(frame.IsKeyDown(Keys.Space));

        shortcuts.Read(latch.Take(new KeyboardState()));
        Assert.False(shortcuts.ToggleFullscreen);
    }

    private static InputSnapshot Read(KeyboardState keys) => InputReader.Read(new MouseState(), NoTouches, keys, Mapper());
}
