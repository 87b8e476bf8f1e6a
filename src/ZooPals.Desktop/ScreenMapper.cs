using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop;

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
    public Microsoft.Xna.Framework.Rectangle ViewRectangle
    {
        get
        {
            var view = _camera.Viewport;
            int left = (int)MathF.Round(view.X);
            int top = (int)MathF.Round(_camera.WindowHeight - view.Top);
            int right = (int)MathF.Round(view.Right);
            int bottom = (int)MathF.Round(_camera.WindowHeight - view.Y);
            return new Microsoft.Xna.Framework.Rectangle(left, top, right - left, bottom - top);
        }
    }
}
