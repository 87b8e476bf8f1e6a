/*
 * Checks ScreenMapper, which converts between world units with y up, window pixels with y down
 * from the top left, and engine screen pixels with y up from the bottom left. Each test sizes a
 * Camera to a window and builds the mapper from it. The view stays 10 units high at 16:9, so the
 * window's shape decides the scale and where the bars go.
 */
using System.Numerics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Drawing;

public class ScreenMapperTests
{
    // The view's half size in world units: half-height 5, 16:9.
    private const float HalfWidth = 5f * 16f / 9f;
    /// <summary>
    /// World y runs from -5 at the bottom of the view to 5 at the top.
    /// </summary>
    private const float HalfHeight = 5f;

    /// <summary>
    /// At 900x800 the width is the limit: the view is 900 * 9 / 16 = 506 pixels high, with (800 -
    /// 506) / 2 = 147 above it. At 1400x500 the height is: the view is 888.9 wide and starts near
    /// 256.
    /// </summary>
    [Theory]
    // window       view left, top, width, height (pixels from the top-left corner)
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(900, 800, 0, 147, 900, 506)] // taller than 16:9: bars above and below
    [InlineData(1400, 500, 256, 0, 888, 500)] // wider than 16:9: bars left and right
    [InlineData(1080, 1920, 0, 656, 1080, 608)] // a phone held upright
    public void The_view_is_the_16_by_9_rectangle_centred_in_the_window(int windowWidth, int windowHeight, int left, int top, int width, int height)
    {
        var mapper = Mapper(windowWidth, windowHeight);

        var view = mapper.ViewRectangle;

        // A tolerance of one pixel leaves open which way fractional edges are rounded.
        Assert.Equal(left, view.X, 1f);
        Assert.Equal(top, view.Y, 1f);
        Assert.Equal(width, view.Width, 1f);
        Assert.Equal(height, view.Height, 1f);
        // The view is 10 units high, so a unit is a tenth of its height in pixels.
        Assert.Equal(height / 10f, mapper.PixelsPerUnit, 0.1f);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(900, 800)]
    [InlineData(1400, 500)]
    [InlineData(1080, 1920)]
    public void The_views_corners_land_on_the_view_rectangles_corners(int windowWidth, int windowHeight)
    {
        var mapper = Mapper(windowWidth, windowHeight);
        var view = mapper.ViewRectangle;

        // The top left has positive y in the world but the smaller y in the window, so a missing
        // flip would swap top and bottom here.
        var topLeft = mapper.WorldToWindow(new Vector2(-HalfWidth, HalfHeight));
        var bottomRight = mapper.WorldToWindow(new Vector2(HalfWidth, -HalfHeight));
        var centre = mapper.WorldToWindow(Vector2.Zero);

        Assert.Equal(view.Left, topLeft.X, 1f);
        Assert.Equal(view.Top, topLeft.Y, 1f);
        Assert.Equal(view.Right, bottomRight.X, 1f);
        Assert.Equal(view.Bottom, bottomRight.Y, 1f);
        // The bars are equal on both sides, so the world's origin falls on the middle of the
        // window, not only of the view.
        Assert.Equal(windowWidth / 2f, centre.X, 0.01f);
        Assert.Equal(windowHeight / 2f, centre.Y, 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, 2f, 1f)]
    [InlineData(900, 800, -3f, 4f)]
    [InlineData(1400, 500, 8f, -4.5f)]
    public void A_mouse_pixel_maps_back_to_the_world_point_drawn_there(int windowWidth, int windowHeight, float worldX, float worldY)
    {
        var camera = Camera(windowWidth, windowHeight);
        var mapper = new ScreenMapper(camera);

        var pixel = mapper.WorldToWindow(new Vector2(worldX, worldY));
        // The pixel passes through the engine's bottom-left coordinates before the camera turns it
        // back into a world point. Without that flip y would come back with the wrong sign.
        var back = camera.ScreenToWorld(new Vector3(mapper.WindowToEngineScreen(pixel.X, pixel.Y), 0));

        Assert.Equal(worldX, back.X, 0.001f);
        Assert.Equal(worldY, back.Y, 0.001f);
    }

    [Fact]
    public void Window_pixels_are_flipped_to_the_engines_bottom_left_origin()
    {
        var mapper = Mapper(1280, 720);

        // The flip is height minus y, so the top row 0 gives 720 and the last row 719 gives 1, not
        // 0; x is unchanged.
        Assert.Equal(new Vector2(10, 720), mapper.WindowToEngineScreen(10, 0));
        Assert.Equal(new Vector2(1279, 1), mapper.WindowToEngineScreen(1279, 719));
    }

    [Fact]
    public void The_camera_position_shifts_the_view()
    {
        var camera = Camera(1920, 1080);
        camera.Position = new Vector3(2, 1, -10);
        var mapper = new ScreenMapper(camera);

        Assert.Equal(new Vector2(960, 540), mapper.WorldToWindow(new Vector2(2, 1)));
        // The point lies one unit left of and one below the camera, and a unit is 108 pixels here,
        // so it lands at (852, 648).
        Assert.Equal(new Vector2(960 - 108, 540 + 108), mapper.WorldToWindow(new Vector2(1, 0)));
    }

    /// <summary>
    /// The method shares its name with the type; after new, the name can only mean the type.
    /// </summary>
    private static Camera Camera(int width, int height)
    {
        var camera = new Camera();
        camera.ResizeWindow(width, height);
        return camera;
    }

    private static ScreenMapper Mapper(int width, int height) => new(Camera(width, height));
}
