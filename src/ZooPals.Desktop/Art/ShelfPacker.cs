namespace ZooPals.Desktop.Art;

/// <summary>Where a picture goes: a page and its top-left corner there.</summary>
internal readonly record struct PackedSpot(int Page, int X, int Y);

/// <summary>
/// Packs pictures into fixed-size pages in rows ("shelves"), with clear space around each picture so
/// filtering never blends in a neighbour. A picture too large for a page, or larger than the size
/// given for pictures that go alone, gets a page of its own size: a big picture on a shelf would
/// leave the room beside smaller ones empty.
/// A page can be shrunk to what it holds so far, so that a texture need not be larger than its pictures.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<Page> _pages = new();

    public ShelfPacker(int pageWidth, int pageHeight, int padding, int? alone = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(pageHeight, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        PageWidth = pageWidth;
        PageHeight = pageHeight;
        Padding = padding;
        Alone = alone ?? Math.Max(pageWidth, pageHeight);
    }

    public int PageWidth { get; }
    public int PageHeight { get; }
    public int Padding { get; }
    /// <summary>A picture wider or taller than this gets a page of its own.</summary>
    public int Alone { get; }
    public int PageCount => _pages.Count;

    public (int Width, int Height) PageSize(int page) => (_pages[page].Width, _pages[page].Height);

    public PackedSpot Pack(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (width + 2 * Padding > PageWidth || height + 2 * Padding > PageHeight || width > Alone || height > Alone)
        {
            var own = new Page(width + 2 * Padding, height + 2 * Padding, Padding) { IsFull = true };
            _pages.Add(own);
            return new PackedSpot(_pages.Count - 1, Padding, Padding);
        }
        for (int i = 0; i < _pages.Count; i++)
            if (_pages[i].TryPlace(width, height, out int x, out int y)) return new PackedSpot(i, x, y);
        var page = new Page(PageWidth, PageHeight, Padding);
        _pages.Add(page);
        page.TryPlace(width, height, out int newX, out int newY);
        return new PackedSpot(_pages.Count - 1, newX, newY);
    }

    public void Clear() => _pages.Clear();

    /// <summary>
    /// Shrinks the page to the pictures placed on it (and their clear border). Pictures placed later
    /// still go beside others on its shelves where they fit; no new shelf is opened on it.
    /// </summary>
    public void Shrink(int page) => _pages[page].Shrink();

    private sealed class Page
    {
        private readonly List<Shelf> _shelves = new();
        private readonly int _padding;
        private int _nextShelfY;

        public Page(int width, int height, int padding)
        {
            Width = width;
            Height = height;
            _padding = padding;
            _nextShelfY = padding;
        }

        public int Width { get; private set; }
        public int Height { get; private set; }
        public bool IsFull { get; init; }

        public void Shrink()
        {
            // A page of one picture's own is its size already (and has no shelves to measure).
            if (IsFull) return;
            int right = _padding;
            foreach (var shelf in _shelves) right = Math.Max(right, shelf.NextX);
            Width = Math.Min(Width, right);
            Height = Math.Min(Height, _nextShelfY);
        }

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            x = y = 0;
            if (IsFull) return false;
            for (int i = 0; i < _shelves.Count; i++)
            {
                var shelf = _shelves[i];
                if (height > shelf.Height || shelf.NextX + width + _padding > Width) continue;
                x = shelf.NextX;
                y = shelf.Y;
                _shelves[i] = shelf with { NextX = shelf.NextX + width + _padding };
                return true;
            }
            if (_nextShelfY + height + _padding > Height) return false;
            x = _padding;
            y = _nextShelfY;
            _shelves.Add(new Shelf(_nextShelfY, height, _padding + width + _padding));
            _nextShelfY += height + _padding;
            return true;
        }
    }

    private readonly record struct Shelf(int Y, int Height, int NextX);
}
