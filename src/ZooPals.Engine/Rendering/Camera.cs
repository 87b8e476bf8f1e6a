using System.Numerics;

namespace ZooPals.Engine.Rendering;

/// <summary>
/// The orthographic main camera: half-height 5 world units over a 16:9 view, letterboxed into the
/// window. Screen positions are window pixels, origin bottom-left, y up.
/// </summary>
public sealed class Camera
{
    public const float ReferenceAspect = 16f / 9f;
    public const float ReferencePixelsPerUnit = 108f;
    /// <summary>The reference view in pixels, the size the art is drawn for: 1080p.</summary>
    public const int ReferenceWidth = 1920;
    public const int ReferenceHeight = 1080;

    public Vector3 Position { get; set; } = new(0, 0, -10);
    public float OrthographicSize { get; set; } = 5f;

    public int WindowWidth { get; private set; } = ReferenceWidth;
    public int WindowHeight { get; private set; } = ReferenceHeight;

    /// <summary>The 16:9 view inside the window (pixels, bottom-left origin).</summary>
    public RectangleF Viewport { get; private set; } = new(0, 0, ReferenceWidth, ReferenceHeight);

    public float HalfWidth => OrthographicSize * ReferenceAspect;
    public float PixelsPerUnit => Viewport.Height / (2f * OrthographicSize);

    public void ResizeWindow(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
        float viewWidth = WindowWidth;
        float viewHeight = WindowWidth / ReferenceAspect;
        if (viewHeight > WindowHeight)
        {
            viewHeight = WindowHeight;
            viewWidth = WindowHeight * ReferenceAspect;
        }
        Viewport = new RectangleF((WindowWidth - viewWidth) / 2f, (WindowHeight - viewHeight) / 2f, viewWidth, viewHeight);
    }

    /// <summary>What the camera sees, in world units.</summary>
    public Bounds WorldView => new(new Vector2(Position.X, Position.Y), new Vector2(2f * HalfWidth, 2f * OrthographicSize));

    /// <summary>Screen point to world; the depth is given in z (the distance in front of the camera) and kept as the
    /// world depth the camera looks along, so depth 0 lands on the camera's own plane offset.</summary>
    public Vector3 ScreenToWorld(Vector3 screen)
    {
        float ppu = PixelsPerUnit;
        float x = Position.X + (screen.X - (Viewport.X + Viewport.Width / 2f)) / ppu;
        float y = Position.Y + (screen.Y - (Viewport.Y + Viewport.Height / 2f)) / ppu;
        return new Vector3(x, y, Position.Z + screen.Z);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        float ppu = PixelsPerUnit;
        return new Vector2(
            Viewport.X + Viewport.Width / 2f + (world.X - Position.X) * ppu,
            Viewport.Y + Viewport.Height / 2f + (world.Y - Position.Y) * ppu);
    }
}

/// <summary>A rectangle of screen pixels, origin bottom-left.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height);
