using System.Numerics;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// A sprite's world matrix turned into what SpriteBatch takes: a window position for the picture's
/// centre, a clockwise rotation in radians, a scale from texels to pixels and a mirror flag.
/// </summary>
internal readonly record struct SpritePlacement(Vector2 Position, float Rotation, Vector2 Scale, bool FlipHorizontally)
{
    private const float Tolerance = 1e-4f;

    /// <param name="world">Maps the picture's own space (world units, centred, y up) to the world.</param>
    /// <param name="unitsPerTexel">How many world units one texel of the picture covers.</param>
    public static SpritePlacement From(in Matrix3x2 world, float unitsPerTexel, in ScreenMapper mapper)
    {
        // The texel → window map: texels (y down) → picture units (y up) → world → window pixels (y down).
        float k = unitsPerTexel * mapper.PixelsPerUnit;
        float xx = k * world.M11, xy = -k * world.M12; // where one texel step right goes on screen
        float yx = -k * world.M21, yy = k * world.M22; // where one texel step down goes on screen
        float determinant = xx * yy - yx * xy;
        bool flip = determinant < 0f;
        if (flip)
        {
            // Mirroring the texels left-right takes the reflection out, leaving rotation and scale.
            xx = -xx;
            xy = -xy;
            determinant = -determinant;
        }
        float scaleX = MathF.Sqrt(xx * xx + xy * xy);
        float rotation = scaleX > 0f ? MathF.Atan2(xy, xx) : 0f;
        float scaleY = scaleX > 0f ? determinant / scaleX : 0f;
        var position = mapper.WorldToWindow(new Vector2(world.M31, world.M32));
        return new SpritePlacement(position, rotation, new Vector2(scaleX, scaleY), flip);
    }

    public bool IsVisible => Scale.X > 0f && Scale.Y > 0f;

    /// <summary>
    /// Unrotated at one texel a pixel, the picture's corner is put on a whole pixel so it is drawn
    /// texel for pixel, as sharp as it was rasterized.
    /// </summary>
    public SpritePlacement SnappedToPixels(Vector2 origin)
    {
        bool pixelExact = MathF.Abs(Rotation) < Tolerance
            && MathF.Abs(Scale.X - 1f) < Tolerance && MathF.Abs(Scale.Y - 1f) < Tolerance;
        if (!pixelExact) return this;
        var corner = Position - origin;
        return this with { Position = new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)) + origin, Rotation = 0f, Scale = Vector2.One };
    }
}
