using Microsoft.Xna.Framework;

namespace ZooPals.Desktop.Drawing;

/// <summary>
/// The parts of the window a frame must draw again, as a few rectangles that never overlap: one
/// added over or beside another is joined with it, and past <see cref="MaxRectangles"/> the two whose
/// join adds least are joined. Once they would cover most of the window, the whole window is drawn:
/// drawing it all is then no dearer than drawing it in pieces. Reused frame to frame, so it allocates nothing.
/// </summary>
internal sealed class DamageRegion
{
    public const int MaxRectangles = 4;
    /// <summary>Past this share of the window, the frame is drawn whole.</summary>
    private const float WholeShare = 0.6f;

    private readonly Rectangle[] _rectangles = new Rectangle[MaxRectangles + 1];
    private Rectangle _window;

    public int Count { get; private set; }
    public Rectangle this[int index] => _rectangles[index];
    public bool IsEmpty => Count == 0;

    /// <summary>Nothing to draw again, in a window of this size.</summary>
    public void Clear(int windowWidth, int windowHeight)
    {
        _window = new Rectangle(0, 0, windowWidth, windowHeight);
        Count = 0;
    }

    /// <summary>The whole window is drawn again.</summary>
    public void AddWhole()
    {
        _rectangles[0] = _window;
        Count = 1;
    }

    public void Add(Rectangle area)
    {
        area = Rectangle.Intersect(area, _window);
        if (area.Width <= 0 || area.Height <= 0 || Count == 1 && _rectangles[0] == _window) return;
        // What touches the new area is taken into it, again and again, since the join may reach others.
        for (int i = 0; i < Count; i++)
        {
            if (!Touches(_rectangles[i], area)) continue;
            area = Rectangle.Union(area, _rectangles[i]);
            _rectangles[i] = _rectangles[--Count];
            i = -1;
        }
        _rectangles[Count++] = area;
        if (Count > MaxRectangles) JoinCheapestPair();
        long covered = 0;
        for (int i = 0; i < Count; i++) covered += (long)_rectangles[i].Width * _rectangles[i].Height;
        if (covered > WholeShare * _window.Width * _window.Height) AddWhole();
    }

    private static bool Touches(Rectangle a, Rectangle b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private void JoinCheapestPair()
    {
        int bestA = 0, bestB = 1;
        long bestGrowth = long.MaxValue;
        for (int a = 0; a < Count; a++)
            for (int b = a + 1; b < Count; b++)
            {
                long growth = Area(Rectangle.Union(_rectangles[a], _rectangles[b])) - Area(_rectangles[a]) - Area(_rectangles[b]);
                if (growth >= bestGrowth) continue;
                (bestA, bestB, bestGrowth) = (a, b, growth);
            }
        var joined = Rectangle.Union(_rectangles[bestA], _rectangles[bestB]);
        _rectangles[bestB] = _rectangles[--Count];
        _rectangles[bestA] = _rectangles[--Count];
        Add(joined);
    }

    private static long Area(Rectangle rectangle) => (long)rectangle.Width * rectangle.Height;
}
