using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Input;

namespace ZooPals.Desktop.Input;

/// <summary>
/// One frame's mouse, touches and keys as the engine's input snapshot: positions in the engine's
/// screen pixels (origin bottom-left). A held mouse with no touch counts as the first touch too, so
/// the game feels the same under a finger and under the mouse.
/// </summary>
internal static class InputReader
{
    public static InputSnapshot Read(in MouseState mouse, in TouchCollection touches, in KeyboardState keys, in ScreenMapper mapper)
    {
        var snapshot = new InputSnapshot();
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (touch.State is TouchLocationState.Pressed or TouchLocationState.Moved)
                snapshot.AddTouch(mapper.WindowToEngineScreen(touch.Position.X, touch.Position.Y));
        }

        bool mouseHeld = mouse.LeftButton == ButtonState.Pressed;
        var mousePosition = mapper.WindowToEngineScreen(mouse.X, mouse.Y);
        bool fingersOnly = !mouseHeld && snapshot.TouchCount > 0;
        if (mouseHeld && snapshot.TouchCount == 0) snapshot.AddTouch(mousePosition);
        snapshot.PointerHeld = mouseHeld || snapshot.TouchCount > 0;
        snapshot.PointerPosition = fingersOnly ? snapshot.GetTouch(0) : mousePosition;

        snapshot.SetKey(Key.Escape, keys.IsKeyDown(Keys.Escape));
        snapshot.SetKey(Key.Enter, keys.IsKeyDown(Keys.Enter) && !HostShortcuts.AltHeld(keys));
        snapshot.SetKey(Key.Space, keys.IsKeyDown(Keys.Space));
        return snapshot;
    }
}
