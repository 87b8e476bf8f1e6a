using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using ZooPals.Desktop.Drawing;
using ZooPals.Engine.Images;
using ZooPals.Engine.Rendering;

namespace ZooPals.Desktop.Art;

/// <summary>
/// The sprites' pixels on the graphics card, packed into a few pages so that a scene draws in a
/// handful of batches. A sprite is made the first time a frame needs it: everything a frame draws is
/// made before that frame is drawn. Pictures come from the disk cache through one small buffer, so
/// no pixels stay behind on the heap once they are on the card; a page made for a set of pictures is
/// only as large as they need. A new pixel scale (the window was resized) starts afresh, and so do
/// downloaded pictures past their budget (<see cref="RuntimePictureBudget"/>).
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int Padding = 2;
    /// <summary>What the HiDef graphics profile the window asks for guarantees.</summary>
    public const int MaxTextureSize = 4096;
    /// <summary>Downloaded pictures may take four pages' worth of texels before the atlas starts afresh.</summary>
    public const long RuntimePictureTexels = 4L * PageSize * PageSize;

    /// <summary>Zeros for the clear border around a picture: the longest side of one, a border deep.</summary>
    private static readonly byte[] Zeros = new byte[(MaxTextureSize + 2 * Padding) * Padding * 4];

    private readonly GraphicsDevice _device;
    private readonly ArtPrefetcher _prefetcher;
    private readonly ShelfPacker _packer = new(PageSize, PageSize, Padding, alone: PageSize / 2);
    /// <summary>A page is made by the first picture copied onto it: making one clears its memory, which takes its time too.</summary>
    private readonly List<Texture2D?> _pages = new();
    private readonly Dictionary<Sprite, AtlasRegion> _regions = new();
    private readonly RuntimePictureBudget _runtimePictures = new(RuntimePictureTexels);
    private readonly HashSet<Sprite> _wantedSet = new();
    private readonly List<Sprite> _wanted = new();
    private readonly Queue<PendingUpload> _uploads = new();
    private readonly HashSet<Sprite> _uploading = new();
    /// <summary>Holds a band of a picture's rows on their way from the disk cache to the card: at least one row of the widest picture.</summary>
    private readonly byte[] _band = new byte[Math.Max(256 * 1024, MaxTextureSize * 4)];

    public SpriteAtlas(GraphicsDevice device, ArtPrefetcher prefetcher, float pixelScale)
    {
        _device = device;
        _prefetcher = prefetcher;
        PixelScale = pixelScale;
    }

    public float PixelScale { get; private set; }
    public int PageCount => _pages.Count;

    /// <summary>Counts the changes of what the pages hold: a picture copied on, or all of them let go.</summary>
    public int Version { get; private set; }

    /// <summary>Window pixels per reference pixel: the scale the art is rasterized at.</summary>
    public static float PixelScaleFor(Camera camera) => camera.Viewport.Height / Camera.ReferenceHeight;

    public bool TryGet(Sprite sprite, out AtlasRegion region) => _regions.TryGetValue(sprite, out region);

    /// <summary>Forgets every sprite; they are made again, at this scale, as frames need them.</summary>
    public void Reset(float pixelScale)
    {
        PixelScale = pixelScale;
        Version++;
        foreach (var page in _pages) page?.Dispose();
        _pages.Clear();
        _packer.Clear();
        _regions.Clear();
        _uploads.Clear();
        _uploading.Clear();
        _runtimePictures.StartAfresh();
    }

    /// <summary>What the pages take on the card, in bytes, those still to be made with them.</summary>
    public long PageBytes
    {
        get
        {
            long bytes = 0;
            for (int page = 0; page < _packer.PageCount; page++)
            {
                var (width, height) = _packer.PageSize(page);
                bytes += (long)width * height * 4;
            }
            return bytes;
        }
    }

    /// <summary>
    /// Makes every sprite and mask picture of the list that is not in the atlas yet and would show: one
    /// wholly see-through or outside the view (a dialog waiting off screen) is made once it would be seen.
    /// Copying to the card, making the pages it goes to with it, stops once <paramref name="budget"/> is spent (after one picture at least) and
    /// goes on at the next call; true once everything the list shows is on the card.
    /// </summary>
    public bool Prepare(DrawList list, Camera camera, TimeSpan budget)
    {
        long started = Stopwatch.GetTimestamp();
        if (_runtimePictures.Spent) Reset(PixelScale);
        var items = list.Items;
        var view = camera.WorldView;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Text || item.Sprite is not { } sprite || _regions.ContainsKey(sprite) || _uploading.Contains(sprite)) continue;
            // A mask draws no colour of its own, so only a picture's colour says whether it shows.
            if (item.Kind == DrawKind.Sprite && item.Color.A <= 0f) continue;
            if (!Bounds.OfPicture(item.World, sprite.Width, sprite.Height).Overlaps(view)) continue;
            if (_wantedSet.Add(sprite)) _wanted.Add(sprite);
        }
        if (_wanted.Count > 0)
        {
            Add(_wanted);
            _wanted.Clear();
            _wantedSet.Clear();
        }
        while (_uploads.Count > 0)
        {
            var upload = _uploads.Dequeue();
            _uploading.Remove(upload.Sprite);
            _regions[upload.Sprite] = Upload(upload);
            Version++;
            if (Stopwatch.GetElapsedTime(started) >= budget) break;
        }
        if (_uploads.Count > 0) return false;
        _runtimePictures.FrameReady();
        return true;
    }

    public void Dispose() => Reset(PixelScale);

    private void Add(List<Sprite> sprites)
    {
        var pixels = _prefetcher.Pixels;
        var plans = new SvgPlan?[sprites.Count];
        var drawn = new DecodedImage?[sprites.Count];
        var triedToDraw = new bool[sprites.Count];
        var svgPlans = new List<SvgPlan>();
        for (int i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].SvgPath is not { } path) continue;
            plans[i] = pixels.Plan(path, sprites[i].SvgSize, PixelScale);
            svgPlans.Add(plans[i]!.Value);
        }
        _prefetcher.Finish(svgPlans);
        // Rasterizing is the slow part and each picture stands alone, so those the cache lacks are drawn side by side.
        var missing = new List<int>();
        for (int i = 0; i < sprites.Count; i++)
            if (plans[i] is { } plan && !pixels.IsCached(plan)) missing.Add(i);
        Parallel.ForEach(missing, i =>
        {
            drawn[i] = pixels.Draw(plans[i]!.Value, sprites[i].Key, SpritePixels.UrgentBands);
            triedToDraw[i] = true;
        });

        // Tallest first keeps the shelves full.
        var order = new int[sprites.Count];
        var heights = new int[sprites.Count];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            heights[i] = -(plans[i]?.Height ?? sprites[i].Pixels?.Height ?? 0);
        }
        Array.Sort(heights, order);

        var spots = new PackedSpot?[sprites.Count];
        int oldPages = _packer.PageCount;
        foreach (int i in order)
            if (Size(sprites[i], plans[i]) is { } size) spots[i] = _packer.Pack(size.Width, size.Height);
        for (int page = oldPages; page < _packer.PageCount; page++)
        {
            _packer.Shrink(page);
            _pages.Add(null);
        }

        foreach (int i in order)
        {
            if (spots[i] is not { } spot)
            {
                _regions[sprites[i]] = default;
                continue;
            }
            _uploads.Enqueue(new PendingUpload(sprites[i], plans[i], drawn[i], triedToDraw[i], spot));
            _uploading.Add(sprites[i]);
        }
    }

    /// <summary>A picture placed on a page, waiting to be copied there.</summary>
    private readonly record struct PendingUpload(Sprite Sprite, SvgPlan? Plan, DecodedImage? Drawn, bool TriedToDraw, PackedSpot Spot);

    private static (int Width, int Height)? Size(Sprite sprite, SvgPlan? plan) =>
        plan is { } svg ? (svg.Width, svg.Height)
        : sprite.Pixels is { Width: > 0, Height: > 0 } image ? (image.Width, image.Height)
        : null;

    private AtlasRegion Upload(in PendingUpload upload)
    {
        var (sprite, plan, drawn, triedToDraw, spot) = upload;
        var (width, height) = Size(sprite, plan)!.Value;
        var page = _pages[spot.Page] ??= NewPage(_packer.PageSize(spot.Page));
        var source = new Rectangle(spot.X, spot.Y, width, height);
        float unitsPerTexel;
        if (plan is not { } svg)
        {
            page.SetData(0, source, sprite.Pixels!.Rgba, 0, width * height * 4);
            unitsPerTexel = sprite.Width / width;
            _runtimePictures.Uploaded(width, height);
        }
        else
        {
            unitsPerTexel = svg.UnitsPerTexel;
            if (drawn is null && (triedToDraw || !TryUploadFromCache(page, source, svg)))
            {
                // The cache could not be written, or its file went bad meanwhile: drawn here and now.
                drawn = triedToDraw ? null : _prefetcher.Pixels.Draw(svg, sprite.Key, SpritePixels.UrgentBands);
                if (drawn is null) return default;
            }
            if (drawn is not null) page.SetData(0, source, drawn.Rgba, 0, width * height * 4);
        }
        ClearBorder(page, source);
        return new AtlasRegion(page, source, new Vector2(width / 2f, height / 2f), unitsPerTexel);
    }

    /// <summary>Copies the picture from the disk cache onto the page a band of rows at a time, through one small buffer.</summary>
    private bool TryUploadFromCache(Texture2D page, Rectangle target, in SvgPlan svg)
    {
        using var picture = _prefetcher.Pixels.TryOpen(svg);
        if (picture is null) return false;
        int rowBytes = target.Width * 4;
        int rowsPerBand = Math.Max(1, _band.Length / rowBytes);
        try
        {
            for (int top = 0; top < target.Height; top += rowsPerBand)
            {
                int rows = Math.Min(rowsPerBand, target.Height - top);
                picture.Read(_band.AsSpan(0, rows * rowBytes));
                page.SetData(0, new Rectangle(target.X, target.Y + top, target.Width, rows), _band, 0, rows * rowBytes);
            }
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// A new texture's contents are not defined, and filtering reads just past a picture's edge: the
    /// border the packer leaves around it is cleared to see-through (the rest of the page is never read).
    /// </summary>
    private static void ClearBorder(Texture2D page, Rectangle picture)
    {
        int wide = picture.Width + 2 * Padding;
        Clear(page, new Rectangle(picture.X - Padding, picture.Y - Padding, wide, Padding));
        Clear(page, new Rectangle(picture.X - Padding, picture.Bottom, wide, Padding));
        Clear(page, new Rectangle(picture.X - Padding, picture.Y, Padding, picture.Height));
        Clear(page, new Rectangle(picture.Right, picture.Y, Padding, picture.Height));
    }

    private static void Clear(Texture2D page, Rectangle strip) => page.SetData(0, strip, Zeros, 0, strip.Width * strip.Height * 4);

    private Texture2D NewPage((int Width, int Height) size) => new(_device, PageSide(size.Width), PageSide(size.Height), false, SurfaceFormat.Color);

    /// <summary>
    /// A page's side as made: what its pictures need, or a texel or two more where that is a power of
    /// two. A driver may build its drawing code apart for each texture shape, so with one shape for
    /// every page there is one to build, and to warm up (<see cref="PipelineWarmUp"/>).
    /// </summary>
    public static int PageSide(int needed)
    {
        int side = needed;
        while (System.Numerics.BitOperations.IsPow2(side)) side++;
        return side;
    }
}
