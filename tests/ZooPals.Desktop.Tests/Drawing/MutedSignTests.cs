/*
 * Checks that MutedSign.AddTo adds its picture to the draw list only while muted, and places it by
 * the camera's view. The camera is sized first, since the window's shape decides where the view
 * lies.
 */
using System.Numerics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Drawing;

public class MutedSignTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 800)]   // letterboxed: the corner is the view's, not the window's
    public void While_muted_the_sign_is_drawn_last_over_everything_in_the_bottom_right_corner_of_the_view(int width, int height)
    {
        var camera = new Camera();
        camera.ResizeWindow(width, height);
        var draws = new DrawList();
        draws.AddSprite(Sprite.Missing("scene"), Matrix3x2.Identity, Color.White, DrawLayer.Popup, 100);

        new MutedSign(Sprite.Missing("common/muted")).AddTo(draws, camera, muted: true);

        Assert.Equal(2, draws.Count);
        // The list is not sorted here, so index 1 shows only that the sign was added second; the
        // layer checked next puts it above Popup.
        var sign = draws[1];
        Assert.Equal(("common/muted", DrawLayer.Overlay), (sign.Sprite!.Key, sign.Layer));
        // A one-unit picture, 0.15 in from the view's bottom right corner at (8.889, -5).
        Assert.Equal(8.889f - 0.15f - 0.5f, sign.World.Translation.X, 3);
        // The centre comes to (8.239, -4.35) for both windows, because bars change the pixels but
        // not the view's size in world units.
        Assert.Equal(-5f + 0.15f + 0.5f, sign.World.Translation.Y, 3);
    }

    [Fact]
    public void With_the_sound_on_there_is_no_sign()
    {
        var draws = new DrawList();
        new MutedSign(Sprite.Missing("common/muted")).AddTo(draws, new Camera(), muted: false);
        Assert.Equal(0, draws.Count);
    }
}
