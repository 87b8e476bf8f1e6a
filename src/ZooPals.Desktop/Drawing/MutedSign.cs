using System.Numerics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// While the sound is off (M, or --mute), a small crossed-out speaker sits in the bottom right corner of the
/// view, over everything the game draws.
/// </summary>
internal sealed class MutedSign(Sprite picture)
{
    public const string SpriteKey = "common/muted";
    private const float Margin = 0.15f;

    /// <summary>Adds the sign after the frame's sorted draws, so it comes last and on top.</summary>
    public void AddTo(DrawList draws, Camera camera, bool muted)
    {
        if (!muted) return;
        var view = camera.WorldView;
        var centre = new Vector2(view.Max.X - Margin - picture.Width / 2f, view.Min.Y + Margin + picture.Height / 2f);
        draws.AddSprite(picture, Matrix3x2.CreateTranslation(centre), Color.White, DrawLayer.Overlay, int.MaxValue);
    }
}
