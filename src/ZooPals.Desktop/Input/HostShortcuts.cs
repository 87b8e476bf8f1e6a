using Microsoft.Xna.Framework.Input;

namespace ZooPals.Desktop.Input;

/// <summary>The host's own keys, each acting once per press: F11 or Alt+Enter for full screen, M for the sound.</summary>
internal sealed class HostShortcuts
{
    private KeyboardState _previous;

    public bool ToggleFullscreen { get; private set; }
    public bool ToggleMute { get; private set; }

    public void Read(in KeyboardState keys)
    {
        bool alt = AltHeld(keys);
        ToggleFullscreen = WentDown(keys, Keys.F11) || (alt && WentDown(keys, Keys.Enter));
        ToggleMute = !alt && WentDown(keys, Keys.M);
        _previous = keys;
    }

    /// <summary>Either Alt key is down: Enter is then the host's full-screen key, not the game's.</summary>
    public static bool AltHeld(in KeyboardState keys) => keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);

    private bool WentDown(in KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previous.IsKeyDown(key);
}
