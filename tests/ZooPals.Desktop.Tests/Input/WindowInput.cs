using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Input;

/// <summary>What the window reads of the mouse and touches, as the input tests feed it, in a 1280x720 window.</summary>
internal static class WindowInput
{
    public static readonly TouchCollection NoTouches = new([]);

    public static MouseState Mouse(int x, int y, bool held) =>
        new(x, y, 0, held ? ButtonState.Pressed : ButtonState.Released, ButtonState.Released, ButtonState.Released,
            ButtonState.Released, ButtonState.Released);

    public static ScreenMapper Mapper()
    {
        var camera = new Camera();
        camera.ResizeWindow(1280, 720);
        return new ScreenMapper(camera);
    }
}
