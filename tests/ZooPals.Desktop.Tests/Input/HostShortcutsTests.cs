/*
 * Feeds HostShortcuts two keyboard states in a row and checks that full screen and mute are
 * toggled by a key going down, not by one that stays down.
 */
using Microsoft.Xna.Framework.Input;
using ZooPals.Desktop.Input;

namespace ZooPals.Desktop.Tests.Input;

public class HostShortcutsTests
{
    [Theory]
    [InlineData(new Keys[0], new[] { Keys.F11 }, true, false)]
    [InlineData(new[] { Keys.LeftAlt }, new[] { Keys.LeftAlt, Keys.Enter }, true, false)]
    [InlineData(new[] { Keys.RightAlt }, new[] { Keys.RightAlt, Keys.Enter }, true, false)]
    [InlineData(new Keys[0], new[] { Keys.Enter }, false, false)]
    [InlineData(new Keys[0], new[] { Keys.M }, false, true)]
    [InlineData(new[] { Keys.M }, new[] { Keys.M }, false, false)] // held, not pressed again
    [InlineData(new[] { Keys.F11 }, new[] { Keys.F11 }, false, false)]
    [InlineData(new[] { Keys.Enter }, new[] { Keys.Enter, Keys.LeftAlt }, false, false)] // Alt after Enter is no press of Enter
    [InlineData(new Keys[0], new[] { Keys.Escape, Keys.Space }, false, false)]
    public void Each_shortcut_acts_once_per_press(Keys[] before, Keys[] now, bool fullscreen, bool mute)
    {
        var shortcuts = new HostShortcuts();
        // Sets the state the next read is compared with. M held in both reads gives no mute, while
        // M after an empty state does; what this first read toggles is not checked.
        shortcuts.Read(new KeyboardState(before));

        shortcuts.Read(new KeyboardState(now));

        Assert.Equal(fullscreen, shortcuts.ToggleFullscreen);
        Assert.Equal(mute, shortcuts.ToggleMute);
    }
}
