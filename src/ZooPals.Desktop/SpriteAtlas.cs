using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop;

/// <summary>
/// The sprites' pixels on the graphics card, packed into a few large pages so that a scene draws in
/// a handful of batches. A sprite is made the first time a frame needs it: everything a frame draws is
/// made before that frame is drawn. A new pixel scale (the window was resized) starts afresh.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Padding = 2;

    private static readonly byte[] ClearStrip = new byte[PageSize * 4 * 32];

    private readonly GraphicsDevice _device;
    private readonly SpritePixels _pixels;
    private readonly ShelfPacker _packer = new(PageSize, PageSize, Padding);
    private readonly List<Texture2D> _pages = new();
    private readonly Dictionary<Sprite, AtlasRegion> _regions = new();
    private readonly HashSet<Sprite> _wantedSet = new();
    private readonly List<Sprite> _wanted = new();

    public SpriteAtlas(GraphicsDevice device, SpritePixels pixels, float pixelScale)
    {
        _device = device;
        _pixels = pixels;
        PixelScale = pixelScale;
    }

    public float PixelScale { get; private set; }
    public int PageCount => _pages.Count;

    public bool TryGet(Sprite sprite, out AtlasRegion region) => _regions.TryGetValue(sprite, out region);

    /// <summary>Forgets every sprite; they are made again, at this scale, as frames need them.</summary>
    public void Reset(float pixelScale)
    {
        PixelScale = pixelScale;
        foreach (var page in _pages) page.Dispose();
        _pages.Clear();
        _packer.Clear();
        _regions.Clear();
    }

    /// <summary>Makes every sprite of the list that is not in the atlas yet.</summary>
    public void Prepare(DrawList list)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            if (items[i].Kind == DrawKind.Text || items[i].Sprite is not { } sprite) continue;
            if (!_regions.ContainsKey(sprite) && _wantedSet.Add(sprite)) _wanted.Add(sprite);
        }
        if (_wanted.Count == 0) return;
        Add(_wanted);
        _wanted.Clear();
        _wantedSet.Clear();
    }

    public void Dispose() => Reset(PixelScale);

    private void Add(List<Sprite> sprites)
    {
        // Rasterizing is the slow part and each picture stands alone, so they are made side by side.
        var images = new SpriteImage?[sprites.Count];
        float scale = PixelScale;
        Parallel.For(0, sprites.Count, i => images[i] = _pixels.Make(sprites[i], scale));

        // Tallest first keeps the shelves full.
        var order = new int[sprites.Count];
        var heights = new int[sprites.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            heights[i] = -(images[i]?.Image.Height ?? 0);
        }
        Array.Sort(heights, order);

        foreach (int i in order)
            _regions[sprites[i]] = images[i] is { } image ? Upload(image) : default;
    }

    private AtlasRegion Upload(SpriteImage sprite)
    {
        var image = sprite.Image;
        var spot = _packer.Pack(image.Width, image.Height);
        while (_pages.Count < _packer.PageCount) _pages.Add(NewPage(_packer.PageSize(_pages.Count)));
        var page = _pages[spot.Page];
        var source = new Rectangle(spot.X, spot.Y, image.Width, image.Height);
        page.SetData(0, source, image.Rgba, 0, image.Width * image.Height * 4);
        return new AtlasRegion(page, source, new Vector2(image.Width / 2f, image.Height / 2f), sprite.UnitsPerTexel);
    }

    private Texture2D NewPage((int Width, int Height) size)
    {
        var page = new Texture2D(_device, size.Width, size.Height, false, SurfaceFormat.Color);
        // The padding between pictures must be see-through, and a new texture's contents are not
        // defined: it is cleared a strip of rows at a time, from one small buffer of zeros.
        int rows = Math.Max(1, ClearStrip.Length / (size.Width * 4));
        for (int y = 0; y < size.Height; y += rows)
        {
            int height = Math.Min(rows, size.Height - y);
            page.SetData(0, new Rectangle(0, y, size.Width, height), ClearStrip, 0, size.Width * height * 4);
        }
        return page;
    }
}
