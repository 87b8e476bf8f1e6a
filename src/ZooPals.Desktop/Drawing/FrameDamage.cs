using Microsoft.Xna.Framework;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// What changed on screen since the frame drawn last: each draw that differs from the one in its
/// place last time (moved, turned, recoloured, another picture or text, come or gone) marks where it
/// was and where it is now. Everything else is on the canvas already. Keeps its own copy of the last
/// frame's draws, grown as needed, so comparing allocates nothing in steady frames.
/// </summary>
internal sealed class FrameDamage
{
    private DrawItem[] _last = new DrawItem[256];
    private Rectangle[] _lastBounds = new Rectangle[256];
    private int _lastCount;
    private bool _forgotten = true;

    public DamageRegion Region { get; } = new();

    /// <summary>The next frame is drawn whole (the canvas is new, or the pictures on the card changed).</summary>
    public void Forget() => _forgotten = true;

    /// <summary>
    /// Compares this frame's draws, with the window rectangle each covers, to the last frame's and
    /// remembers them; <see cref="Region"/> then holds what must be drawn again.
    /// </summary>
    public void Compare(ReadOnlySpan<DrawItem> items, ReadOnlySpan<Rectangle> bounds, int windowWidth, int windowHeight)
    {
        var region = Region;
        region.Clear(windowWidth, windowHeight);
        if (_forgotten) region.AddWhole();
        else
        {
            int both = Math.Min(items.Length, _lastCount);
            for (int i = 0; i < both; i++)
            {
                if (Same(items[i], _last[i]) && bounds[i] == _lastBounds[i]) continue;
                region.Add(_lastBounds[i]);
                region.Add(bounds[i]);
            }
            for (int i = both; i < _lastCount; i++) region.Add(_lastBounds[i]);
            for (int i = both; i < items.Length; i++) region.Add(bounds[i]);
        }
        _forgotten = false;
        Remember(items, bounds);
    }

    private void Remember(ReadOnlySpan<DrawItem> items, ReadOnlySpan<Rectangle> bounds)
    {
        if (_last.Length < items.Length)
        {
            _last = new DrawItem[items.Length * 2];
            _lastBounds = new Rectangle[items.Length * 2];
        }
        // The copies hold pictures and texts of the frame before: let go once the list shrinks.
        Array.Clear(_last, items.Length, Math.Max(0, _lastCount - items.Length));
        items.CopyTo(_last);
        bounds.CopyTo(_lastBounds);
        _lastCount = items.Length;
    }

    /// <summary>Whether two draws put the same pixels in the same place (the order in the list aside).</summary>
    public static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.Layer == b.Layer && a.World == b.World && a.Color == b.Color
        && ReferenceEquals(a.Sprite, b.Sprite) && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.TextSize == b.TextSize && a.Align == b.Align && a.OutlineColor == b.OutlineColor
        && a.MaskInteraction == b.MaskInteraction && a.Clip == b.Clip;
}
