/*
 * Checks how InputReader.Read turns one frame's mouse, touches and keyboard into the engine's
 * snapshot. Each test varies one device and leaves the others idle, in the 1280x720 window that
 * Mapper sets up. Expected positions are in engine pixels, counted from the bottom, while the
 * window counts from the top.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using ZooPals.Desktop.Input;
using ZooPals.Engine.Input;
using static ZooPals.Desktop.Tests.Input.WindowInput;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace ZooPals.Desktop.Tests.Input;

public class InputReaderTests
{
    [Theory]
    [InlineData(100, 20, false, 100f, 700f, 0)]
    [InlineData(100, 20, true, 100f, 700f, 1)]
    [InlineData(0, 719, true, 0f, 1f, 1)]
    public void The_mouse_is_the_pointer_with_the_origin_at_the_bottom_left(int x, int y, bool held, float engineX, float engineY, int touches)
    {
        // Height is flipped within 720 pixels: 20 from the top becomes 700, and 719, the last row,
        // becomes 1.
        var snapshot = InputReader.Read(Mouse(x, y, held), NoTouches, new KeyboardState(), Mapper());

        Assert.Equal(new Vector2(engineX, engineY), snapshot.PointerPosition);
        Assert.Equal(held, snapshot.PointerHeld);
        Assert.Equal(touches, snapshot.TouchCount);
        // Without a held button there is no touch to ask for, so the position is compared only
        // when one is counted.
        if (touches > 0) Assert.Equal(snapshot.PointerPosition, snapshot.GetTouch(0));
    }

    [Fact]
    public void Fingers_are_touches_and_the_first_one_leads_the_pointer()
    {
        // The released finger must not count, so three locations give two touches.
        var touches = new TouchCollection([
            new TouchLocation(1, TouchLocationState.Pressed, new XnaVector2(300, 100)),
            new TouchLocation(2, TouchLocationState.Moved, new XnaVector2(500, 200)),
            new TouchLocation(3, TouchLocationState.Released, new XnaVector2(700, 300)),
        ]);

        // The mouse is up at another point, so a held pointer at 300, 620 can only have come from
        // the first finger.
        var snapshot = InputReader.Read(Mouse(10, 10, false), touches, new KeyboardState(), Mapper());

        Assert.Equal(2, snapshot.TouchCount);
        Assert.Equal(new Vector2(300, 620), snapshot.GetTouch(0));
        Assert.Equal(new Vector2(500, 520), snapshot.GetTouch(1));
        Assert.True(snapshot.PointerHeld);
        Assert.Equal(new Vector2(300, 620), snapshot.PointerPosition);
    }

    [Theory]
    [InlineData(new[] { Keys.Escape }, true, false, false)]
    [InlineData(new[] { Keys.Enter }, false, true, false)]
    [InlineData(new[] { Keys.LeftAlt, Keys.Enter }, false, false, false)] // Alt+Enter belongs to full screen
    [InlineData(new[] { Keys.Space, Keys.A }, false, false, true)]
    public void The_games_keys_are_passed_on(Keys[] held, bool escape, bool enter, bool space)
    {
        // All three keys are checked in every row, so a key reported as another one fails too.
        var snapshot = InputReader.Read(Mouse(0, 0, false), NoTouches, new KeyboardState(held), Mapper());

        Assert.Equal(escape, snapshot.IsKeyHeld(Key.Escape));
        Assert.Equal(enter, snapshot.IsKeyHeld(Key.Enter));
        Assert.Equal(space, snapshot.IsKeyHeld(Key.Space));
    }
}
