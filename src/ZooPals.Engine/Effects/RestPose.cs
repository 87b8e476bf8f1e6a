using System.Numerics;
using ZooPals.Engine.Core;
using ZooPals.Engine.Rendering;

namespace ZooPals.Engine.Effects;

/// <summary>The pose an animated object had before its animator touched it.</summary>
internal readonly record struct RestPose(Vector3 Position, Vector3 EulerAngles, Vector3 Scale, Sprite? Sprite, Color Color, bool Shown)
{
    public static RestPose Capture(Transform transform, SpriteRenderer? renderer) => new(
        transform.LocalPosition,
        transform.LocalEulerAngles,
        transform.LocalScale,
        renderer?.Sprite,
        renderer?.Color ?? Color.White,
        renderer?.Enabled ?? false);

    /// <param name="showing">Whether to put back the renderer's on/off too (only a clip that shows it changes it).</param>
    public void Restore(Transform transform, SpriteRenderer? renderer, bool showing)
    {
        transform.LocalPosition = Position;
        transform.LocalEulerAngles = EulerAngles;
        transform.LocalScale = Scale;
        if (renderer is null) return;
        renderer.Sprite = Sprite;
        renderer.Color = Color;
        if (showing) renderer.Enabled = Shown;
    }
}
