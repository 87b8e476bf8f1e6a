using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// Between the engine's screen (window pixels, origin bottom-left, y up) and MonoGame's (origin
/// top-left, y down), through the camera's letterboxed 16:9 view.
/// </summary>
internal readonly struct ScreenMapper
{
    private readonly Camera _camera;

    public ScreenMapper(Camera camera) => _camera = camera;

    public float PixelsPerUnit => _camera.PixelsPerUnit;

    /// <summary>A world point as window pixels from the top-left corner.</summary>
    public Vector2 WorldToWindow(Vector2 world)
    {
        var screen = _camera.WorldToScreen(world);
        return new Vector2(screen.X, _camera.WindowHeight - screen.Y);
    }

    /// <summary>A window pixel (top-left origin, as the mouse reports it) as the engine's screen position.</summary>
    public Vector2 WindowToEngineScreen(float x, float y) => new(x, _camera.WindowHeight - y);

    /// <summary>The 16:9 view in whole window pixels from the top-left corner: nothing is drawn outside it.</summary>
    public Microsoft.Xna.Framework.Rectangle ViewRectangle => WindowRectangle(_camera.WorldView);

    /// <summary>A world box in whole window pixels from the top-left corner.</summary>
    public Microsoft.Xna.Framework.Rectangle WindowRectangle(in Bounds world)
    {
        var topLeft = WorldToWindow(new Vector2(world.Min.X, world.Max.Y));
        var bottomRight = WorldToWindow(new Vector2(world.Max.X, world.Min.Y));
        int left = (int)MathF.Round(topLeft.X), top = (int)MathF.Round(topLeft.Y);
        int right = (int)MathF.Round(bottomRight.X), bottom = (int)MathF.Round(bottomRight.Y);
        return new Microsoft.Xna.Framework.Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
