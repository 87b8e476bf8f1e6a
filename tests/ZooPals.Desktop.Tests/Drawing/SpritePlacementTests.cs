/*
 * Checks how SpritePlacement.From splits a world matrix into window position, clockwise rotation,
 * positive scale and a horizontal flip, and how SnappedToPixels moves plain pictures onto whole
 * pixels. From also takes the world size of a texel and a ScreenMapper made from a sized camera,
 * so a scale of 1 means one texel to a pixel. The snapping tests build placements directly and
 * need no camera.
 */
using System.Numerics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Tests.Drawing;

public class SpritePlacementTests
{
    // At 1920x1080 a world unit is 108 pixels; art rasterized for that scale has 1/108 unit a texel.
    private const float TexelAt1080 = 1f / 108f;

    /// <summary>
    /// In the second row x is 960 + 1 * 108 = 1068 and y is 540 - 2 * 108 = 324, since y points
    /// down in the window. There is no vertical flip in the result, so a negative y scale has to
    /// come out as a horizontal flip plus a half turn.
    /// </summary>
    [Theory]
    // x, y, degrees, scaleX, scaleY → window x, window y, clockwise radians, scale x, scale y, flipped
    [InlineData(0f, 0f, 0f, 1f, 1f, 960f, 540f, 0f, 1f, 1f, false)]
    [InlineData(1f, 2f, 0f, 1f, 1f, 1068f, 324f, 0f, 1f, 1f, false)]
    [InlineData(0f, 0f, 0f, 2f, 0.5f, 960f, 540f, 0f, 2f, 0.5f, false)]
    [InlineData(0f, 0f, 90f, 1f, 1f, 960f, 540f, -MathF.PI / 2f, 1f, 1f, false)] // counter-clockwise in the world
    [InlineData(0f, 0f, -30f, 1f, 1f, 960f, 540f, MathF.PI / 6f, 1f, 1f, false)]
    [InlineData(0f, 0f, 0f, -1f, 1f, 960f, 540f, 0f, 1f, 1f, true)] // mirrored
    [InlineData(0f, 0f, 0f, -0.5f, 2f, 960f, 540f, 0f, 0.5f, 2f, true)]
    [InlineData(0f, 0f, 0f, 1f, -1f, 960f, 540f, MathF.PI, 1f, 1f, true)] // upside down = mirrored and half turned
    public void A_world_matrix_becomes_position_rotation_scale_and_flip(
        float x, float y, float degrees, float scaleX, float scaleY,
        float windowX, float windowY, float rotation, float texelScaleX, float texelScaleY, bool flipped)
    {
        // Matrix3x2 applies the left factor first: scale, then turn, then move. With the move
        // first, the rotation and scale would change the position as well.
        var world = Matrix3x2.CreateScale(scaleX, scaleY)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(x, y);

        var placement = SpritePlacement.From(world, TexelAt1080, Mapper(1920, 1080));

        Assert.Equal(windowX, placement.Position.X, 0.01f);
        Assert.Equal(windowY, placement.Position.Y, 0.01f);
        // Comparing cosine and sine treats angles a full turn apart as equal, so a half turn may
        // come back as pi or -pi.
        Assert.Equal(MathF.Cos(rotation), MathF.Cos(placement.Rotation), 0.001f);
        Assert.Equal(MathF.Sin(rotation), MathF.Sin(placement.Rotation), 0.001f);
        Assert.Equal(texelScaleX, placement.Scale.X, 0.001f);
        Assert.Equal(texelScaleY, placement.Scale.Y, 0.001f);
        Assert.Equal(flipped, placement.FlipHorizontally);
    }

    [Fact]
    public void A_smaller_window_draws_texels_of_the_larger_scale_smaller()
    {
        var placement = SpritePlacement.From(Matrix3x2.Identity, TexelAt1080, Mapper(1280, 720));

        // A unit is 72 pixels in this window, so a texel of 1/108 unit covers 72 / 108 = 0.667
        // pixel.
        Assert.Equal(720f / 1080f, placement.Scale.X, 0.0001f);
        Assert.Equal(720f / 1080f, placement.Scale.Y, 0.0001f);
    }

    /// <summary>
    /// The corner is rounded, not the centre. In the first row it is 100.3 - 20 = 80.3, rounded to
    /// 80, which puts the centre at 100. With origin 20.5 it is 79.8, also rounded to 80, so the
    /// centre lands on 100.5.
    /// </summary>
    [Theory]
    [InlineData(100.3f, 50.6f, 20f, 10f, 100f, 51f)]
    [InlineData(100.3f, 50.6f, 20.5f, 10.5f, 100.5f, 50.5f)] // odd-sized picture: the centre sits on a half pixel
    public void An_unrotated_picture_at_one_texel_a_pixel_has_its_corner_on_a_whole_pixel(
        float x, float y, float originX, float originY, float snappedX, float snappedY)
    {
        var placement = new SpritePlacement(new Vector2(x, y), 0f, Vector2.One, false);

        var snapped = placement.SnappedToPixels(new Vector2(originX, originY));

        Assert.Equal(new Vector2(snappedX, snappedY), snapped.Position);
    }

    /// <summary>
    /// Either one is enough to prevent snapping: the first row is only rotated and the second only
    /// scaled. The position has fractions, so a snap would show.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1f)]
    [InlineData(0f, 1.5f)]
    public void A_rotated_or_scaled_picture_is_not_snapped(float rotation, float scale)
    {
        var placement = new SpritePlacement(new Vector2(100.3f, 50.6f), rotation, new Vector2(scale), false);

        Assert.Equal(placement, placement.SnappedToPixels(new Vector2(20, 10)));
    }

    [Fact]
    public void A_zero_scale_is_not_visible()
    {
        // Only the x scale is zero: a picture without width can't be seen, whatever its height.
        var placement = SpritePlacement.From(Matrix3x2.CreateScale(0f, 1f), TexelAt1080, Mapper(1920, 1080));

        Assert.False(placement.IsVisible);
    }

    private static ScreenMapper Mapper(int width, int height)
    {
        var camera = new Camera();
        camera.ResizeWindow(width, height);
        return new ScreenMapper(camera);
    }
}
