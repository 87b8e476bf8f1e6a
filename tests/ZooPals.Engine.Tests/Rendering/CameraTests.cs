/*
 * Checks that a new camera maps window pixels to world units and back through a 16:9 view, 10
 * units high and centred in the window.
 */
using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// At 1080 high a unit takes 108 pixels, so the right edge is 960 / 108 = 8.8889. A 1000 square
    /// window fits a view 562.5 high, leaving bars of 218.75; at 2000 by 720 the bars are (2000 -
    /// 1280) / 2 = 360.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 960, 540, 0, 0)]       // centre
    [InlineData(1920, 1080, 1920, 1080, 8.8889, 5)] // top-right corner of the view
    [InlineData(1280, 720, 0, 0, -8.8889, -5)]
    [InlineData(1000, 1000, 500, 218.75, 0, -5)]    // letterboxed: bars above and below
    [InlineData(2000, 720, 360, 360, -8.8889, 0)]   // pillarboxed: bars left and right
    public void Screen_points_map_to_world_through_the_letterboxed_view(int w, int h, float sx, float sy, float wx, float wy)
    {
        var camera = new Camera();
        camera.ResizeWindow(w, h);
        var world = camera.ScreenToWorld(new Vector3(sx, sy, 0));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        var back = camera.WorldToScreen(new Vector2(world.X, world.Y));
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void Depth_zero_lands_on_the_cameras_plane()
    {
        var camera = new Camera();
        Assert.Equal(-10f, camera.ScreenToWorld(new Vector3(5, 5, 0)).Z);
    }
}
